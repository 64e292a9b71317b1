namespace VoriDazi.Engine;

/// <summary>Receives a call when a dragging pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
