using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// The single pointer (a touch or the mouse) and the keys of the current frame. The platform sets
/// the raw state before each frame; the engine derives the press and release edges. Pointer
/// positions are screen points in UI reference pixels, origin bottom-left, y-up (0..1080 × 0..1920).
/// </summary>
public sealed class InputState
{
    private bool _rawDown;
    private Vector2 _rawPosition;
    private bool _wasDown;
    private readonly HashSet<KeyCode> _keysPressedRaw = new();
    private readonly HashSet<KeyCode> _keysDownThisFrame = new();
    private readonly System.Text.StringBuilder _typedRaw = new();
    private Vector2 _rawSteer;
    private Vector2 _rawScroll;

    /// <summary>When false the pointer is ignored entirely (no presses reach the game).</summary>
    public bool enabled = true;

    public bool multiTouchEnabled = true;

    public Vector2 pointerPosition { get; private set; }
    public Vector2 pointerDelta { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerPressedThisFrame { get; private set; }
    public bool pointerReleasedThisFrame { get; private set; }

    /// <summary>
    /// The held direction of the steering keys or stick this frame: each axis −1..1, x to the
    /// right and y up, (0, 0) when nothing is held.
    /// </summary>
    public Vector2 steerAxis { get; private set; }

    /// <summary>
    /// The mouse wheel this frame, in notches: y positive when rolled away from the player (up),
    /// x positive when tilted right; (0, 0) when it did not turn.
    /// </summary>
    public Vector2 scrollDelta { get; private set; }

    /// <summary>Characters typed during this frame (for text fields).</summary>
    public string typedText { get; private set; } = "";

    /// <summary>The pointer as the platform last set it, before the engine's frame reads it (for what the host draws over a frozen game).</summary>
    public Vector2 rawPointerPosition => _rawPosition;

    /// <summary>Whether the platform last set the pointer down.</summary>
    public bool rawPointerDown => _rawDown;

    /// <summary>Platform side: the pointer's state now.</summary>
    public void SetPointer(Vector2 screenPosition, bool down)
    {
        _rawPosition = screenPosition;
        _rawDown = down;
    }

    /// <summary>Platform side: the direction the steering keys or stick hold now (each axis clamped to −1..1).</summary>
    public void SetSteer(Vector2 axis) =>
        _rawSteer = new Vector2(Math.Clamp(axis.X, -1f, 1f), Math.Clamp(axis.Y, -1f, 1f));

    /// <summary>Platform side: the wheel turned by these notches since the last frame (turns add up until the frame reads them).</summary>
    public void AddScroll(Vector2 notches)
    {
        if (!float.IsFinite(notches.X) || !float.IsFinite(notches.Y)) return;
        lock (_keysPressedRaw) _rawScroll += notches;
    }

    /// <summary>Platform side: a key was pressed since the last frame.</summary>
    public void PressKey(KeyCode key)
    {
        lock (_keysPressedRaw) _keysPressedRaw.Add(key);
    }

    /// <summary>Platform side: text typed since the last frame.</summary>
    public void TypeText(string text)
    {
        lock (_typedRaw) _typedRaw.Append(text);
    }

    public bool GetKeyDown(KeyCode key) => _keysDownThisFrame.Contains(key);

    internal void BeginFrame()
    {
        var prev = pointerPosition;
        pointerPosition = _rawPosition;
        pointerDelta = pointerPosition - prev;
        var down = enabled && _rawDown;
        pointerPressedThisFrame = down && !_wasDown;
        pointerReleasedThisFrame = !down && _wasDown;
        pointerHeld = down;
        _wasDown = down;
        steerAxis = enabled ? _rawSteer : Vector2.Zero;
        lock (_keysPressedRaw)
        {
            scrollDelta = enabled ? _rawScroll : Vector2.Zero;
            _rawScroll = Vector2.Zero;
            _keysDownThisFrame.Clear();
            foreach (var k in _keysPressedRaw) _keysDownThisFrame.Add(k);
            _keysPressedRaw.Clear();
        }
        lock (_typedRaw)
        {
            typedText = _typedRaw.Length == 0 ? "" : _typedRaw.ToString();
            _typedRaw.Clear();
        }
    }

    internal void EndFrame() { }
}
