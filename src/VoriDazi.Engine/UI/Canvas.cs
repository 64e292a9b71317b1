namespace VoriDazi.Engine;

/// <summary>
/// The root of a UI tree, drawn over the world by <see cref="sortingOrder"/> (higher on top). Its
/// rect is the 1080 × 1920 reference frame. A canvas with a <see cref="worldCamera"/> is drawn
/// through that camera (one world unit is 192 reference pixels when the camera's half-height is 5).
/// </summary>
public class Canvas : Component
{
    public int sortingOrder;

    /// <summary>When set the canvas renders through this camera instead of as a screen overlay.</summary>
    public Camera? worldCamera;
}
