using Raylib_cs;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Window;

/// <summary>Which keyboard keys reach the game as which keys.</summary>
internal static class DesktopKeyMap
{
    /// <summary>Keys sent once per press (holding Enter must not confirm twice).</summary>
    public static readonly (KeyboardKey Key, KeyCode Code)[] Pressed =
    {
        (KeyboardKey.Escape, KeyCode.Back),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Enter),
        (KeyboardKey.KpEnter, KeyCode.Enter),
        (KeyboardKey.Tab, KeyCode.Tab),
    };

    /// <summary>Editing and navigation keys, which also repeat while held.</summary>
    public static readonly (KeyboardKey Key, KeyCode Code)[] Repeating =
    {
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Left, KeyCode.Left),
        (KeyboardKey.Right, KeyCode.Right),
        (KeyboardKey.Up, KeyCode.Up),
        (KeyboardKey.Down, KeyCode.Down),
        (KeyboardKey.Home, KeyCode.Home),
        (KeyboardKey.End, KeyCode.End),
    };

    /// <summary>Below this a stick's tilt counts as resting (worn sticks drift).</summary>
    private const float StickDeadZone = 0.2f;

    /// <summary>
    /// The held steering direction: arrow keys or WASD (x right, y up, diagonals included), else
    /// the first gamepad's left stick past its dead zone.
    /// </summary>
    public static System.Numerics.Vector2 Steer()
    {
        var x = 0f;
        var y = 0f;
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) x -= 1f;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) x += 1f;
        if (Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W)) y += 1f;
        if (Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S)) y -= 1f;
        if (x != 0f || y != 0f) return new System.Numerics.Vector2(x, y);
        if (!Raylib.IsGamepadAvailable(0)) return System.Numerics.Vector2.Zero;
        // Raylib's stick y grows downwards.
        var stick = new System.Numerics.Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return stick.Length() < StickDeadZone ? System.Numerics.Vector2.Zero : stick;
    }
}
