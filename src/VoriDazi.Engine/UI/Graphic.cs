using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Base of every drawn UI element: a colour (its alpha fades it), whether it takes pointer hits,
/// and how it draws itself. The frame renderer calls <see cref="Draw"/> with the canvas's
/// transform set to the element's rect space (pivot at the origin, reference pixels, y-up) and the
/// canvas tint holding the alpha of the groups above.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>When true the element can be the target of pointer events.</summary>
    public bool raycastTarget = true;

    /// <summary>A control that tints this graphic by its state (pressed, disabled), if any.</summary>
    internal Selectable? tintSource;

    /// <summary>The nearest canvas on this object or above it (null when the element is not under a canvas).</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                foreach (var c in t.gameObject.components)
                    if (c is Canvas { IsDestroyed: false } found) return found;
            return null;
        }
    }

    /// <summary>The element's rect in its local space (empty when the object has no rect transform).</summary>
    public Rect rect => transform is RectTransform rt ? rt.rect : default;

    /// <summary>The colour multiplier of the control that drives this graphic's look (white when none).</summary>
    internal Color StateTint => tintSource is { IsDestroyed: false } s ? s.CurrentTint : Color.White;

    /// <summary>Draws the element in its local rect space.</summary>
    public virtual void Draw(IVectorCanvas canvas) { }

    /// <summary>
    /// Whether a point of the root canvas's space (frame reference pixels, origin at the frame
    /// centre, y-up — that is, screen point minus (540, 960)) falls on this element's shape.
    /// Only the shape is tested; activity, masks and groups are the pointer router's business.
    /// </summary>
    public bool IsRaycastHit(Vector2 canvasPoint)
    {
        var root = canvas?.rootCanvas;
        var toFrame = root is null ? transform.LocalToWorld : transform.LocalToWorld * root.WorldToFrame;
        if (!Matrix3x2.Invert(toFrame, out var inverse)) return false;
        return ContainsLocalPoint(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>The hit shape in local space; the rect by default.</summary>
    protected internal virtual bool ContainsLocalPoint(Vector2 local) => rect.Contains(local);
}
