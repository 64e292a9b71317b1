namespace VoriDazi.Engine;

/// <summary>
/// Clips everything below it to its own rect: nothing outside is drawn and nothing outside takes
/// pointer hits (scroll lists use it for their viewport).
/// </summary>
public class RectMask2D : Component
{
    /// <summary>The clipping rect in the object's local space.</summary>
    public Rect clipRect => transform is RectTransform rt ? rt.rect : default;
}
