using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// What steers the run's creature in a frame: the finger (the mouse on the desktop) for the
/// relative drag, and a held direction (arrow keys, WASD, a gamepad's left stick, or the automatic
/// player) that moves it at a steady speed. The creature reads only this, so a test or the
/// automatic player can steer it without a window.
/// </summary>
public interface ISteeringInput
{
    /// <summary>The finger went down this frame (not on a button).</summary>
    bool pointerPressed { get; }

    bool pointerHeld { get; }

    bool pointerReleased { get; }

    /// <summary>The finger in screen reference pixels (origin bottom-left).</summary>
    Vector2 pointerScreen { get; }

    /// <summary>The held direction, each axis −1..1 (x right, y up); zero when nothing is held.</summary>
    Vector2 steer { get; }
}
