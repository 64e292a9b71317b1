namespace VoriDazi.Engine;

/// <summary>Receives a call when a dragging pointer is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
