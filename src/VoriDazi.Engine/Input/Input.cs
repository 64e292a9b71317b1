using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Static access to the current frame's pointer and keys.</summary>
public static class Input
{
    private static InputState State => GameEngine.Current.Input;

    /// <summary>Pointer position in screen reference pixels (origin bottom-left).</summary>
    public static Vector2 mousePosition => State.pointerPosition;

    /// <summary>Button 0 is the pointer; other buttons never press.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.pointerPressedThisFrame;

    public static bool GetMouseButton(int button) => button == 0 && State.pointerHeld;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.pointerReleasedThisFrame;

    public static int touchCount => State.pointerHeld ? 1 : 0;

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>The held steering direction (arrow keys, WASD or a stick on the desktop), each axis −1..1.</summary>
    public static Vector2 steerAxis => State.steerAxis;

    public static bool multiTouchEnabled
    {
        get => State.multiTouchEnabled;
        set => State.multiTouchEnabled = value;
    }
}
