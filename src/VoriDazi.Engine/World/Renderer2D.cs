namespace VoriDazi.Engine;

/// <summary>
/// Something drawn in the world. The frame renderer draws every active, enabled, <see cref="visible"/>
/// renderer outside the canvases through the main camera, lowest <see cref="sortingOrder"/> first
/// (hierarchy order among equals), with the canvas transform set to the object's local space in world
/// units. A renderer inside a canvas's tree draws in place with that canvas instead.
/// </summary>
public abstract class Renderer2D : Component
{
    public int sortingOrder;

    /// <summary>When false the renderer is skipped (it keeps its state).</summary>
    public bool visible = true;

    /// <summary>Draws in the object's local space (world units, y-up).</summary>
    public abstract void Draw(IVectorCanvas canvas);
}
