using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The engine's input as steering: the pointer, and the steering direction the platform hands the
/// engine each frame. A press that lands on a button (the HUD's) does not start a drag.
/// </summary>
public sealed class EngineSteeringInput : ISteeringInput
{
    public static readonly EngineSteeringInput Instance = new();

    public bool pointerPressed => Input.GetMouseButtonDown(0) && !GameEngine.Current.Ui.IsPointerOverGameObject();

    public bool pointerHeld => Input.GetMouseButton(0);

    public bool pointerReleased => Input.GetMouseButtonUp(0);

    public Vector2 pointerScreen => Input.mousePosition;

    public Vector2 steer => Input.steerAxis;
}
