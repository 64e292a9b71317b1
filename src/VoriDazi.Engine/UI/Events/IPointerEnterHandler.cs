namespace VoriDazi.Engine;

/// <summary>Receives a call when a held pointer comes back over the object it went down on.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
