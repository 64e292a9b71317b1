using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The shared strokes of the game's toy-like look: soft shadows, outlined shapes with a lighter
/// body and a glossy top, stars and hearts, and transform scopes for rotated parts. Every sprite
/// painter draws with these so outlines, shadows and highlights stay the same across the game.
/// </summary>
public static class ArtKit
{
    /// <summary>The outline width of characters, icons and buttons at reference resolution.</summary>
    public const float Outline = 5f;

    public static readonly Color ShadowColor = new(0.16f, 0.08f, 0.22f, 1f);
    public static readonly Color Gloss = new(1f, 1f, 1f, 0.45f);
    public static readonly Color Ink = Color.Hex("#3B2A4A");

    public static Color Hex(string hex) => Color.Hex(hex);

    /// <summary>A soft shadow under a floating round thing: stacked ellipses fading outwards.</summary>
    /// <summary>
    /// A crescent moon opening to the right: the disc of radius <paramref name="r"/> with a bite
    /// taken by a narrower ellipse (half-width <paramref name="innerWidth"/> × r) shifted right by
    /// <paramref name="shift"/> × r; outlined, then filled. <paramref name="segments"/> points per side (at most 32).
    /// </summary>
    public static void Crescent(IVectorCanvas c, Vector2 at, float r, float shift, float innerWidth, Color fill, Color edge,
        float edgeWidth, int segments = 20)
    {
        segments = Math.Clamp(segments, 3, 32);
        Span<Vector2> pts = stackalloc Vector2[64];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.PI * 0.5f + i / (segments - 1f) * MathF.PI;
            pts[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var b = MathF.PI * 1.5f - i / (segments - 1f) * MathF.PI;
            pts[segments + i] = at + new Vector2(r * shift + MathF.Cos(b) * r * innerWidth, MathF.Sin(b) * r);
        }
        var outline = pts[..(2 * segments)];
        c.StrokePolyline(outline, edgeWidth, edge, closed: true);
        c.FillPolygon(outline, fill);
    }

    public static void ShadowEllipse(IVectorCanvas c, Vector2 center, float rx, float ry, float strength = 0.22f)
    {
        for (var i = 0; i < 4; i++)
        {
            var k = 1f + i * 0.08f;
            c.FillEllipse(center, rx * k, ry * k, ShadowColor.WithAlpha(strength * (0.45f - i * 0.1f)));
        }
    }

    /// <summary>A soft drop shadow under a rounded card or button (offset down).</summary>
    public static void ShadowRect(IVectorCanvas c, Rect r, float radius, float drop = 10f, float strength = 0.22f)
    {
        for (var i = 0; i < 4; i++)
        {
            var g = i * 3f;
            c.FillRoundedRect(new Rect(r.x - g, r.y - drop - g, r.width + 2 * g, r.height + 2 * g), radius + g,
                ShadowColor.WithAlpha(strength * (0.5f - i * 0.11f)));
        }
    }

    /// <summary>
    /// A toy-like ball: outline ring, a darker base, a lighter body lifted to the top-left, and a
    /// glossy highlight. <paramref name="outline"/> defaults to the fill darkened.
    /// </summary>
    public static void Ball(IVectorCanvas c, Vector2 center, float r, Color fill, Color? outline = null, float outlineWidth = Outline,
        bool gloss = true)
    {
        var o = outline ?? fill.Darker(0.4f);
        c.FillCircle(center, r + outlineWidth * 0.5f, o);
        c.FillCircle(center, r - outlineWidth * 0.5f, fill.Darker(0.12f));
        c.FillCircle(center + new Vector2(-r * 0.06f, r * 0.08f), r * 0.86f - outlineWidth * 0.5f, fill);
        c.FillCircle(center + new Vector2(-r * 0.12f, r * 0.16f), r * 0.62f, fill.Lighter(0.12f));
        if (gloss) GlossSpot(c, center + new Vector2(-r * 0.38f, r * 0.42f), r * 0.26f);
    }

    /// <summary>A shiny oval highlight with a small dot beside it.</summary>
    public static void GlossSpot(IVectorCanvas c, Vector2 at, float size)
    {
        c.FillEllipse(at, size, size * 0.62f, new Color(1, 1, 1, 0.55f));
        c.FillCircle(at + new Vector2(size * 1.25f, -size * 0.45f), size * 0.22f, new Color(1, 1, 1, 0.5f));
    }

    /// <summary>An outlined ellipse with a lighter top (a blob body).</summary>
    public static void Blob(IVectorCanvas c, Vector2 center, float rx, float ry, Color fill, Color? outline = null,
        float outlineWidth = Outline, bool gloss = true)
    {
        var o = outline ?? fill.Darker(0.4f);
        c.FillEllipse(center, rx + outlineWidth * 0.5f, ry + outlineWidth * 0.5f, o);
        c.FillEllipse(center, rx - outlineWidth * 0.5f, ry - outlineWidth * 0.5f, fill.Darker(0.12f));
        c.FillEllipse(center + new Vector2(-rx * 0.05f, ry * 0.08f), rx * 0.86f - outlineWidth * 0.5f, ry * 0.84f - outlineWidth * 0.5f, fill);
        if (gloss) c.FillEllipse(center + new Vector2(-rx * 0.35f, ry * 0.45f), rx * 0.26f, ry * 0.16f, new Color(1, 1, 1, 0.5f));
    }

    /// <summary>An outlined rounded box with a vertical gradient and a glossy band on its top.</summary>
    public static void Panel(IVectorCanvas c, Rect r, float radius, Color top, Color bottom, Color outline,
        float outlineWidth = Outline, bool gloss = true)
    {
        c.FillRoundedRect(Grow(r, outlineWidth * 0.5f), radius + outlineWidth * 0.5f, outline);
        var inner = Grow(r, -outlineWidth * 0.5f);
        var ir = MathF.Max(0, radius - outlineWidth * 0.5f);
        c.FillGradientRoundedRect(inner, ir, top, bottom);
        if (gloss && inner.height > 8)
        {
            var h = inner.height * 0.34f;
            var gr = new Rect(inner.x + inner.width * 0.06f, inner.yMax - h - inner.height * 0.07f, inner.width * 0.88f, h);
            c.FillRoundedRect(gr, MathF.Min(ir, h * 0.5f), Gloss);
        }
    }

    /// <summary>A rounded button body: a darker lip under it (its thickness), the face, outline and gloss.</summary>
    public static void Button(IVectorCanvas c, Rect r, Color face, Color outline, float? radius = null)
    {
        var rad = radius ?? r.height * 0.45f;
        var lip = r.height * 0.1f;
        var faceRect = new Rect(r.x, r.y + lip, r.width, r.height - lip);
        c.FillRoundedRect(Grow(new Rect(r.x, r.y, r.width, r.height - lip), Outline * 0.5f), rad, outline);
        c.FillRoundedRect(new Rect(r.x, r.y, r.width, r.height - lip), rad, face.Darker(0.28f));
        Panel(c, faceRect, rad, face.Lighter(0.18f), face, outline);
    }

    public static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    /// <summary>Points of a star of <paramref name="points"/> tips (first tip straight up) into <paramref name="into"/>.</summary>
    public static void Star(Span<Vector2> into, Vector2 center, float outer, float inner, int points, float rotationDegrees = 0f)
    {
        var n = points * 2;
        for (var i = 0; i < n; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI / 2 + i * MathF.PI / points + rotationDegrees * MathF.PI / 180f;
            into[i] = new Vector2(center.X + r * MathF.Cos(a), center.Y + r * MathF.Sin(a));
        }
    }

    /// <summary>A filled, outlined star.</summary>
    public static void FillStar(IVectorCanvas c, Vector2 center, float outer, float inner, int points, Color fill,
        Color? outline = null, float outlineWidth = 4f, float rotationDegrees = 0f)
    {
        Span<Vector2> pts = stackalloc Vector2[points * 2];
        Star(pts, center, outer, inner, points, rotationDegrees);
        c.FillPolygon(pts, fill);
        if (outline is { } o) c.StrokePolyline(pts, outlineWidth, o, closed: true);
    }

    /// <summary>A four-pointed twinkle (sparkle).</summary>
    public static void Sparkle(IVectorCanvas c, Vector2 center, float size, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[8];
        Star(pts, center, size, size * 0.28f, 4);
        c.FillPolygon(pts, color);
    }

    /// <summary>A heart: two lobes and a point, filled (outline optional).</summary>
    public static void Heart(IVectorCanvas c, Vector2 center, float size, Color fill, Color? outline = null, float outlineWidth = 4f)
    {
        Span<Vector2> pts = stackalloc Vector2[40];
        for (var i = 0; i < 40; i++)
        {
            var t = i / 40f * MathF.Tau;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = center + new Vector2(x, y) * (size / 17f);
        }
        if (outline is { } o) c.StrokePolyline(pts, outlineWidth * 2, o, closed: true);
        c.FillPolygon(pts, fill);
    }

    /// <summary>Points along an arc (degrees, counter-clockwise) into the span.</summary>
    public static void Arc(Span<Vector2> into, Vector2 center, float rx, float ry, float fromDegrees, float toDegrees)
    {
        var n = into.Length;
        for (var i = 0; i < n; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / (n - 1)) * MathF.PI / 180f;
            into[i] = new Vector2(center.X + rx * MathF.Cos(a), center.Y + ry * MathF.Sin(a));
        }
    }

    /// <summary>A smile (or frown with negative depth) as a thick arc line.</summary>
    public static void Smile(IVectorCanvas c, Vector2 center, float halfWidth, float depth, float thickness, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[12];
        for (var i = 0; i < 12; i++)
        {
            var t = i / 11f * 2 - 1;
            pts[i] = center + new Vector2(t * halfWidth, -depth * (1 - t * t));
        }
        c.StrokePolyline(pts, thickness, color, closed: false);
    }

    /// <summary>A cartoon eye: white, big pupil looking at <paramref name="look"/> (−1..1), highlight.</summary>
    public static void Eye(IVectorCanvas c, Vector2 center, float r, Vector2 look = default, Color? iris = null)
    {
        c.FillCircle(center, r + 2.5f, Ink);
        c.FillCircle(center, r, Color.White);
        var p = center + look * r * 0.3f;
        c.FillCircle(p, r * 0.66f, iris ?? Ink);
        c.FillCircle(p + new Vector2(-r * 0.22f, r * 0.25f), r * 0.24f, Color.White);
        c.FillCircle(p + new Vector2(r * 0.22f, -r * 0.2f), r * 0.1f, Color.White);
    }

    /// <summary>Sets the canvas transform to rotate (degrees, CCW) and scale about a pivot; dispose to restore.</summary>
    public static TransformScope Rotate(IVectorCanvas c, Vector2 pivot, float degrees, float scale = 1f) =>
        new(c, Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivot));

    /// <summary>Scales (x, y) about a pivot; dispose to restore.</summary>
    public static TransformScope Scale(IVectorCanvas c, Vector2 pivot, float sx, float sy) =>
        new(c, Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(pivot));

    /// <summary>Moves the drawing; dispose to restore.</summary>
    public static TransformScope Move(IVectorCanvas c, Vector2 by) => new(c, Matrix3x2.CreateTranslation(by));
}
