namespace VoriDazi.Engine;

/// <summary>
/// A pressable control: <see cref="onPress"/> when the pointer goes down on it, <see cref="onRelease"/>
/// when that pointer is released, <see cref="onLeave"/> when the held pointer slides off it, and
/// <see cref="onClick"/> when it is released over the button without having dragged. A button that
/// is not interactable raises nothing.
/// </summary>
public class Button : Selectable
{
    public UiEvent onClick = new();
    public UiEvent onPress = new();
    public UiEvent onRelease = new();
    public UiEvent onLeave = new();

    protected override void OnPressed(PointerEventData eventData) => onPress.Invoke();

    protected override void OnReleased(PointerEventData eventData) => onRelease.Invoke();

    protected override void OnClicked(PointerEventData eventData) => onClick.Invoke();

    protected override void OnLeft(PointerEventData eventData) => onLeave.Invoke();
}
