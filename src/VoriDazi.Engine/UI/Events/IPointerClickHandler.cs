namespace VoriDazi.Engine;

/// <summary>Receives a call when the pointer is released over the object it went down on, without having dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
