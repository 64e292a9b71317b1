namespace VoriDazi.Engine;

/// <summary>Receives a call when a held pointer leaves the object it went down on.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
