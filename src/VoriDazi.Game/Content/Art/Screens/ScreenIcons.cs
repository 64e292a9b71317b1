/*
 * Draws the icons that ScreenButtonArt passes as callbacks to its pill and round buttons. An icon
 * is laid out in fractions of the size s around the centre p, with y growing upwards, and s is
 * about 40 on both button kinds. The dark rim is the same silhouette painted first, shifted by (2,
 * -4), with the white face over it. That shift is in fixed pixels, so it doesn't grow with s.
 * Coloured details go on last, at the unshifted centre.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>White icons with a dark rim for the screen buttons, drawn around a centre at a size (about the icon's half-width).</summary>
public static class ScreenIcons
{
    private static readonly Color Rim = new(0.18f, 0.1f, 0.26f, 0.55f);
    private static readonly Color Face = Color.White;

    private static readonly Vector2[] Triangle = [new(-0.55f, -0.75f), new(-0.55f, 0.75f), new(0.8f, 0f)];
    /// <summary>
    /// Outline points in drawing order, in units of s. House's buffer has seven slots to match, so
    /// a change in the point count must be made there too.
    /// </summary>
    private static readonly Vector2[] HouseShape =
    [
        new(-0.8f, 0.05f), new(0f, 0.85f), new(0.8f, 0.05f), new(0.6f, 0.05f), new(0.6f, -0.8f), new(-0.6f, -0.8f), new(-0.6f, 0.05f),
    ];

    /// <summary>A play triangle.</summary>
    public static void Play(IVectorCanvas c, Vector2 p, float s)
    {
        Span<Vector2> pts = stackalloc Vector2[3];
        // The 1.08 scale widens the rim beyond the shift: at s = 40 its tip lies about 36.6 px
        // right of p, the white tip 32 px.
        Place(Triangle, pts, p + new Vector2(2, -4), s * 1.08f);
        c.FillPolygon(pts, Rim);
        // Refilling the buffer is fine because the rim polygon is already drawn; swapping these
        // steps would lose the rim's points.
        Place(Triangle, pts, p, s);
        c.FillPolygon(pts, Face);
    }

    /// <summary>Two bars and a triangle: go on with a saved run.</summary>
    public static void Resume(IVectorCanvas c, Vector2 p, float s)
    {
        c.FillRoundedRect(new Rect(p.X - s * 0.85f + 2, p.Y - s * 0.72f - 4, s * 0.32f, s * 1.44f), s * 0.12f, Rim);
        c.FillRoundedRect(new Rect(p.X - s * 0.85f, p.Y - s * 0.72f, s * 0.32f, s * 1.44f), s * 0.12f, Face);
        // Shifted and shrunk, the triangle runs from about -0.15 s to 0.96 s, clear of the bar,
        // which ends at -0.53 s.
        Play(c, p + new Vector2(s * 0.3f, 0), s * 0.82f);
    }

    /// <summary>A trophy cup.</summary>
    public static void Trophy(IVectorCanvas c, Vector2 p, float s)
    {
        // The whole rim is laid down before any white. Rimming part by part would let a later
        // part's rim darken white already painted.
        for (var pass = 0; pass < 2; pass++)
        {
            var o = pass == 0 ? new Vector2(2, -4) : Vector2.Zero;
            var col = pass == 0 ? Rim : Face;
            var q = p + o;
            // Angles run anticlockwise from the right, so 180–360 is the lower half: the round
            // bottom of the bowl, under the straight-sided rectangle that follows.
            c.FillSector(q + new Vector2(0, s * 0.25f), s * 0.62f, 180f, 360f, col);
            c.FillRect(new Rect(q.X - s * 0.62f, q.Y + s * 0.25f, s * 1.24f, s * 0.5f), col);
            c.StrokeArc(q + new Vector2(-s * 0.62f, s * 0.42f), s * 0.28f, 90f, 270f, s * 0.16f, col);
            c.StrokeArc(q + new Vector2(s * 0.62f, s * 0.42f), s * 0.28f, -90f, 90f, s * 0.16f, col);
            // The stem's top, at -0.32 s, reaches into the bowl, whose lowest point is -0.37 s, so
            // no gap shows.
            c.FillRect(new Rect(q.X - s * 0.1f, q.Y - s * 0.62f, s * 0.2f, s * 0.3f), col);
            c.FillRoundedRect(new Rect(q.X - s * 0.45f, q.Y - s * 0.85f, s * 0.9f, s * 0.26f), s * 0.08f, col);
        }
        ArtKit.FillStar(c, p + new Vector2(0, s * 0.38f), s * 0.26f, s * 0.11f, 5, Color.Hex("#FFC93C"));
    }

    /// <summary>A gear with six teeth.</summary>
    public static void Gear(IVectorCanvas c, Vector2 p, float s)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var q = pass == 0 ? p + new Vector2(2, -4) : p;
            var col = pass == 0 ? Rim : Face;
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // Teeth start at 0.45 s, inside the 0.66 s disc painted next, which covers their
                // inner ends and leaves about 0.26 s standing out.
                c.Line(q + d * s * 0.45f, q + d * s * 0.92f, s * 0.36f, col);
            }
            c.FillCircle(q, s * 0.66f, col);
        }
        // The hole is a painted disc, not a cut-out, so it keeps this violet whatever the button's
        // face colour.
        c.FillCircle(p, s * 0.26f, Color.Hex("#7C66D9"));
    }

    /// <summary>A little house.</summary>
    public static void House(IVectorCanvas c, Vector2 p, float s)
    {
        Span<Vector2> pts = stackalloc Vector2[7];
        Place(HouseShape, pts, p + new Vector2(2, -4), s);
        c.FillPolygon(pts, Rim);
        Place(HouseShape, pts, p, s);
        c.FillPolygon(pts, Face);
        // The door's foot is at -0.8 s, level with the bottom of the walls.
        c.FillRoundedRect(new Rect(p.X - s * 0.2f, p.Y - s * 0.8f, s * 0.4f, s * 0.55f), s * 0.12f, Color.Hex("#2F86D6"));
    }

    /// <summary>A game pad.</summary>
    public static void Gamepad(IVectorCanvas c, Vector2 p, float s)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var q = pass == 0 ? p + new Vector2(2, -4) : p;
            var col = pass == 0 ? Rim : Face;
            c.FillRoundedRect(new Rect(q.X - s, q.Y - s * 0.5f, s * 2f, s * 1.0f), s * 0.45f, col);
            c.FillCircle(q + new Vector2(-s * 0.62f, -s * 0.4f), s * 0.38f, col);
            c.FillCircle(q + new Vector2(s * 0.62f, -s * 0.4f), s * 0.38f, col);
        }
        var ink = Color.Hex("#2E8B3A");
        // Both bars of the cross share the centre (-0.5 s, 0) and measure 0.44 s by 0.14 s, one
        // lying and one upright.
        c.FillRect(new Rect(p.X - s * 0.72f, p.Y - s * 0.07f, s * 0.44f, s * 0.14f), ink);
        c.FillRect(new Rect(p.X - s * 0.57f, p.Y - s * 0.22f, s * 0.14f, s * 0.44f), ink);
        c.FillCircle(p + new Vector2(s * 0.42f, s * 0.1f), s * 0.11f, Color.Hex("#FF4D4D"));
        c.FillCircle(p + new Vector2(s * 0.64f, -s * 0.1f), s * 0.11f, Color.Hex("#4DA3FF"));
    }

    /// <summary>
    /// Scales the unit shape by s, then moves it to the centre. The target must hold at least as
    /// many points as the shape, or the write throws; surplus slots stay untouched and would still
    /// be drawn as corners.
    /// </summary>
    private static void Place(ReadOnlySpan<Vector2> shape, Span<Vector2> into, Vector2 at, float s)
    {
        for (var i = 0; i < shape.Length; i++) into[i] = at + shape[i] * s;
    }
}
