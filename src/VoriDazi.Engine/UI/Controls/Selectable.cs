namespace VoriDazi.Engine;

/// <summary>
/// Base of the controls the pointer operates: an <see cref="interactable"/> switch (also turned
/// off by a <see cref="CanvasGroup"/> above with interaction off) and a target image tinted by the
/// control's state — <see cref="pressedTint"/> while held, <see cref="disabledTint"/> while not
/// interactable. The tint multiplies the image's own colour when drawn; the colour field is untouched.
/// <para>
/// The pointer handlers are shared: a press holds the control (when interactable), a release or the
/// pointer sliding off lets go; each step then calls its hook (<see cref="OnPressed"/>,
/// <see cref="OnReleased"/>, <see cref="OnClicked"/>, <see cref="OnLeft"/>) only while interactable.
/// </para>
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Image? _targetGraphic;

    public Color normalTint = Color.White;
    public Color pressedTint = new(0.78f, 0.78f, 0.78f);
    public Color disabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>When false the target image is never tinted.</summary>
    public bool tintTransition = true;

    /// <summary>Whether the control is held down by the pointer (and the pointer is still over it).</summary>
    public bool isPressed { get; protected set; }

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) isPressed = false;
        }
    }

    /// <summary>The image the state tint applies to (the object's own image unless set).</summary>
    public Image? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (ReferenceEquals(_targetGraphic, value)) return;
            if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.tintSource, this)) _targetGraphic.tintSource = null;
            _targetGraphic = value;
            if (value is not null) value.tintSource = this;
        }
    }

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    internal Color CurrentTint =>
        !tintTransition ? Color.White : !IsInteractable() ? disabledTint : isPressed ? pressedTint : normalTint;

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Image>();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        OnPressed(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        if (IsInteractable()) OnReleased(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClicked(eventData);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPressed = false;
        if (IsInteractable()) OnLeft(eventData);
    }

    /// <summary>The pointer went down on the interactable control.</summary>
    protected virtual void OnPressed(PointerEventData eventData) { }

    /// <summary>The pointer that pressed it was released.</summary>
    protected virtual void OnReleased(PointerEventData eventData) { }

    /// <summary>Released over the control without having dragged.</summary>
    protected virtual void OnClicked(PointerEventData eventData) { }

    /// <summary>The held pointer slid off the control.</summary>
    protected virtual void OnLeft(PointerEventData eventData) { }

    protected override void OnDisable()
    {
        isPressed = false;
    }

    protected override void OnDestroy()
    {
        targetGraphic = null;
    }
}
