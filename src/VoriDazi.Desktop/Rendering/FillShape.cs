using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// The visible part of a partly filled image, as a polygon in the image's unit square (0..1,
/// y-up). The first point is the fan pivot, so the polygon draws as a fan from it. Origins
/// follow the usual image-fill conventions: Horizontal 0 left / 1 right; Vertical 0 bottom /
/// 1 top; Radial90 corners 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; Radial180
/// edges 0 bottom, 1 left, 2 top, 3 right; Radial360 starts towards 0 bottom, 1 right, 2 top, 3 left.
/// A margin (in units of the square) widens the area the polygon may cover beyond the square on
/// the sides the fill does not cut, for textures that keep a transparent border around the picture.
/// The cut edges (where the fill ends, not the picture) are reported so they can be smoothed.
/// </summary>
internal static class FillShape
{
    /// <summary>Room needed in the destination span.</summary>
    public const int MaxPoints = 8;

    public static int Build(FillMethod method, float amount, int origin, bool clockwise, Span<Vector2> dest) =>
        Build(method, amount, origin, clockwise, Vector2.Zero, dest, out _, out _);

    /// <param name="margin">How far beyond the unit square (each side) the picture's texture reaches.</param>
    /// <param name="cutA">Index i of a cut edge (from point i to point i + 1, wrapping), or -1.</param>
    /// <param name="cutB">Index of a second cut edge, or -1.</param>
    public static int Build(FillMethod method, float amount, int origin, bool clockwise, Vector2 margin, Span<Vector2> dest,
        out int cutA, out int cutB)
    {
        cutA = cutB = -1;
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return 0;
        origin &= 3;
        var lo = -margin;
        var hi = Vector2.One + margin;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float x0 = origin == 1 ? 1f - amount : lo.X, x1 = origin == 1 ? hi.X : amount;
                cutA = origin == 1 ? 3 : 1;
                return Box(x0, lo.Y, x1, hi.Y, dest);
            }
            case FillMethod.Vertical:
            {
                float y0 = origin == 1 ? 1f - amount : lo.Y, y1 = origin == 1 ? hi.Y : amount;
                cutA = origin == 1 ? 0 : 2;
                return Box(lo.X, y0, hi.X, y1, dest);
            }
            case FillMethod.Radial90:
            {
                var (pivot, from) = origin switch
                {
                    0 => (new Vector2(0, 0), 0f),
                    1 => (new Vector2(0, 1), 270f),
                    2 => (new Vector2(1, 1), 180f),
                    _ => (new Vector2(1, 0), 90f),
                };
                return Wedge(pivot, from, 90f, amount, clockwise, lo, hi, dest, out cutA, out cutB);
            }
            case FillMethod.Radial180:
            {
                var (pivot, from) = origin switch
                {
                    0 => (new Vector2(0.5f, 0), 0f),
                    1 => (new Vector2(0, 0.5f), -90f),
                    2 => (new Vector2(0.5f, 1), 180f),
                    _ => (new Vector2(1, 0.5f), 90f),
                };
                return Wedge(pivot, from, 180f, amount, clockwise, lo, hi, dest, out cutA, out cutB);
            }
            default:
            {
                var start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                // A full turn either way from the start direction.
                return Wedge(new Vector2(0.5f, 0.5f), clockwise ? start - 360f : start, 360f, amount, clockwise, lo, hi, dest,
                    out cutA, out cutB);
            }
        }
    }

    private static int Box(float x0, float y0, float x1, float y1, Span<Vector2> dest)
    {
        dest[0] = new Vector2(x0, y0);
        dest[1] = new Vector2(x1, y0);
        dest[2] = new Vector2(x1, y1);
        dest[3] = new Vector2(x0, y1);
        return 4;
    }

    /// <summary>The part of the box [min, max] seen from the pivot between two angles (degrees, CCW from +x).</summary>
    private static int Wedge(Vector2 pivot, float start, float sweep, float amount, bool clockwise, Vector2 min, Vector2 max,
        Span<Vector2> dest, out int cutA, out int cutB)
    {
        var end = start + sweep;
        float from, to;
        if (clockwise)
        {
            from = end - sweep * amount;
            to = end;
        }
        else
        {
            from = start;
            to = start + sweep * amount;
        }

        var n = 0;
        dest[n++] = pivot;
        dest[n++] = Ray(pivot, from, min, max);

        // Square corners strictly inside the angle range, in angular order.
        Span<float> angles = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var m = 0;
        for (var i = 0; i < 4; i++)
        {
            var c = new Vector2(i == 1 || i == 2 ? max.X : min.X, i >= 2 ? max.Y : min.Y);
            var v = c - pivot;
            if (v.LengthSquared() < 1e-10f) continue;
            var a = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;
            while (a < from) a += 360f;
            while (a >= from + 360f) a -= 360f;
            if (a <= from + 1e-3f || a >= to - 1e-3f) continue;
            var k = m++;
            while (k > 0 && angles[k - 1] > a)
            {
                angles[k] = angles[k - 1];
                corners[k] = corners[k - 1];
                k--;
            }
            angles[k] = a;
            corners[k] = c;
        }
        for (var i = 0; i < m; i++) dest[n++] = corners[i];
        dest[n++] = Ray(pivot, to, min, max);
        // The two edges through the pivot are where the fill stops.
        cutA = 0;
        cutB = n - 1;
        return n;
    }

    /// <summary>Where a ray from a point inside the box [min, max] leaves it.</summary>
    private static Vector2 Ray(Vector2 from, float degrees, Vector2 min, Vector2 max)
    {
        var rad = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (max.X - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (min.X - from.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (max.Y - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (min.Y - from.Y) / d.Y);
        if (t == float.MaxValue || t < 0f) t = 0f;
        var p = from + d * t;
        return Vector2.Clamp(p, min, max);
    }
}
