namespace VoriDazi.Engine;

/// <summary>Receives the mouse wheel while the pointer is over the object (or one of its children).</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned; <see cref="PointerEventData.scrollDelta"/> says by how many notches.</summary>
    void OnScroll(PointerEventData eventData);
}
