using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A UI transform: the object's rectangle is placed in its parent's rectangle by anchors (0..1 of
/// the parent's size), a pivot (0..1 of its own size), an anchored position (pivot offset from the
/// anchor point, reference pixels) and a size delta (size beyond the anchors' span). Units are
/// UI reference pixels, y-up. A root rect under no rect parent spans <see cref="RootRect"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>The rectangle of a rect transform whose parent is not a rect: the 1080 × 1920 frame centred on the origin.</summary>
    public static readonly Rect RootRect = new(-540, -960, 1080, 1920);

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    private Rect ParentRect => parent is RectTransform pr ? pr.rect : (parent is null ? RootRect : new Rect(-540, -960, 1080, 1920));

    /// <summary>Own rectangle in local space (the pivot is at the local origin).</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 Size
    {
        get
        {
            var pr = ParentRect;
            var span = (anchorMax - anchorMin) * pr.size;
            return span + sizeDelta;
        }
    }

    public override Vector2 localPosition
    {
        get
        {
            var pr = ParentRect;
            var aMin = pr.min + anchorMin * pr.size;
            var aMax = pr.min + anchorMax * pr.size;
            return aMin + (aMax - aMin) * pivot + anchoredPosition;
        }
        set
        {
            var current = localPosition;
            anchoredPosition += value - current;
        }
    }

    /// <summary>Width and height of the rectangle (setting keeps the anchors and changes the size delta).</summary>
    public Vector2 size
    {
        get => Size;
        set
        {
            var span = (anchorMax - anchorMin) * ParentRect.size;
            sizeDelta = value - span;
        }
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float value)
    {
        var s = size;
        if (horizontal) s.X = value; else s.Y = value;
        size = s;
    }

    /// <summary>Anchors both corners of the parent (stretch) with no margin.</summary>
    public RectTransform Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Sets point anchors and pivot together, a position and a size in one call.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPos, Vector2 sizePx, Vector2? pivotValue = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotValue ?? anchor;
        anchoredPosition = anchoredPos;
        sizeDelta = sizePx;
        return this;
    }

    /// <summary>The four corners in world (canvas) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>True when a world (canvas) point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(world);
        return rect.Contains(local);
    }

    /// <summary>World-space centre of the rectangle.</summary>
    public Vector2 WorldCenter => TransformPoint(rect.center);
}
