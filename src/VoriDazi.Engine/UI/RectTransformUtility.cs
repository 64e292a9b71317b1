using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Conversions between screen points and UI rects (drag handlers, hit checks by hand).</summary>
public static class RectTransformUtility
{
    /// <summary>The matrix from a UI element's local space to frame space (through its root canvas).</summary>
    public static Matrix3x2 LocalToFrame(RectTransform rect)
    {
        Canvas? root = null;
        for (var t = (Transform)rect; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is Canvas { IsDestroyed: false } found) root = found;
        var world = rect.LocalToWorld;
        return root is null ? world : world * root.WorldToFrame;
    }

    /// <summary>A screen point in the element's local space (pivot at the origin); false when the element is collapsed.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (!Matrix3x2.Invert(LocalToFrame(rect), out var inverse)) return false;
        localPoint = Vector2.Transform(UiSystem.ScreenToFrame(screenPoint), inverse);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);

    /// <summary>The screen point of a local point of the element.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint) =>
        UiSystem.FrameToScreen(Vector2.Transform(localPoint, LocalToFrame(rect)));

    /// <summary>A screen point in the world space of the element's canvas (what transform.position uses); frame space off any canvas.</summary>
    public static Vector2 ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint)
    {
        Canvas? root = null;
        for (var t = (Transform)rect; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is Canvas { IsDestroyed: false } found) root = found;
        return root is null ? UiSystem.ScreenToFrame(screenPoint) : root.ScreenToWorldPoint(screenPoint);
    }
}
