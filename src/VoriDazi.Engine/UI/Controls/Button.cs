namespace VoriDazi.Engine;

/// <summary>
/// A pressable control: <see cref="onPress"/> when the pointer goes down on it, <see cref="onRelease"/>
/// when that pointer is released, <see cref="onLeave"/> when the held pointer slides off it, and
/// <see cref="onClick"/> when it is released over the button without having dragged. A button that
/// is not interactable raises nothing.
/// </summary>
public class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public UiEvent onClick = new();
    public UiEvent onPress = new();
    public UiEvent onRelease = new();
    public UiEvent onLeave = new();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        onPress.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        if (!IsInteractable()) return;
        onRelease.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPressed = false;
        if (!IsInteractable()) return;
        onLeave.Invoke();
    }
}
