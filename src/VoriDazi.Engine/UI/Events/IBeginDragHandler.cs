namespace VoriDazi.Engine;

/// <summary>Receives a call when a held pointer has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
