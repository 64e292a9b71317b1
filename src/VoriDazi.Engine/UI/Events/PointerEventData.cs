using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// The state of one press of the pointer, handed to every pointer handler from the press to the
/// release. Positions are screen points (reference pixels, origin bottom-left, y-up).
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 position;

    /// <summary>The wheel's turn, in notches (y positive rolled up, away from the player; x positive tilted right); zero outside wheel events.</summary>
    public Vector2 scrollDelta;

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition;

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 delta;

    /// <summary>The object that received the press (its down handler, else its click handler); null once a drag took the press away.</summary>
    public GameObject? pointerPress;

    /// <summary>The object that receives drag events, if any.</summary>
    public GameObject? pointerDrag;

    /// <summary>The object the pointer is currently over (topmost hit).</summary>
    public GameObject? pointerEnter;

    /// <summary>The hit under the pointer at the latest event.</summary>
    public RaycastResult pointerCurrentRaycast;

    /// <summary>The hit under the pointer when it went down.</summary>
    public RaycastResult pointerPressRaycast;

    /// <summary>When false a drag starts at the first movement instead of after the threshold.</summary>
    public bool useDragThreshold = true;

    /// <summary>True once the press has become a drag.</summary>
    public bool dragging;

    /// <summary>True while a release over the pressed object would still count as a click.</summary>
    public bool eligibleForClick;

    /// <summary>Time (unscaled seconds) of the press.</summary>
    public float pressTime;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;
}
