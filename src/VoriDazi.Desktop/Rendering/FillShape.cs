using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// The visible part of a partly filled image, as a polygon in the image's unit square (0..1,
/// y-up). The first point is the fan pivot, so the polygon draws as a fan from it. Origins
/// follow the usual image-fill conventions: Horizontal 0 left / 1 right; Vertical 0 bottom /
/// 1 top; Radial90 corners 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; Radial180
/// edges 0 bottom, 1 left, 2 top, 3 right; Radial360 starts towards 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
internal static class FillShape
{
    /// <summary>Room needed in the destination span.</summary>
    public const int MaxPoints = 8;

    public static int Build(FillMethod method, float amount, int origin, bool clockwise, Span<Vector2> dest)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return 0;
        origin &= 3;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float x0 = origin == 1 ? 1f - amount : 0f, x1 = origin == 1 ? 1f : amount;
                return Box(x0, 0f, x1, 1f, dest);
            }
            case FillMethod.Vertical:
            {
                float y0 = origin == 1 ? 1f - amount : 0f, y1 = origin == 1 ? 1f : amount;
                return Box(0f, y0, 1f, y1, dest);
            }
            case FillMethod.Radial90:
            {
                var (pivot, lo) = origin switch
                {
                    0 => (new Vector2(0, 0), 0f),
                    1 => (new Vector2(0, 1), 270f),
                    2 => (new Vector2(1, 1), 180f),
                    _ => (new Vector2(1, 0), 90f),
                };
                return Wedge(pivot, lo, 90f, amount, clockwise, dest);
            }
            case FillMethod.Radial180:
            {
                var (pivot, lo) = origin switch
                {
                    0 => (new Vector2(0.5f, 0), 0f),
                    1 => (new Vector2(0, 0.5f), -90f),
                    2 => (new Vector2(0.5f, 1), 180f),
                    _ => (new Vector2(1, 0.5f), 90f),
                };
                return Wedge(pivot, lo, 180f, amount, clockwise, dest);
            }
            default:
            {
                var start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                // A full turn either way from the start direction.
                return Wedge(new Vector2(0.5f, 0.5f), clockwise ? start - 360f : start, 360f, amount, clockwise, dest);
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

    /// <summary>The part of the unit square seen from the pivot between two angles (degrees, CCW from +x).</summary>
    private static int Wedge(Vector2 pivot, float lo, float sweep, float amount, bool clockwise, Span<Vector2> dest)
    {
        var hi = lo + sweep;
        float from, to;
        if (clockwise)
        {
            from = hi - sweep * amount;
            to = hi;
        }
        else
        {
            from = lo;
            to = lo + sweep * amount;
        }

        var n = 0;
        dest[n++] = pivot;
        dest[n++] = Ray(pivot, from);

        // Square corners strictly inside the angle range, in angular order.
        Span<float> angles = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var m = 0;
        for (var i = 0; i < 4; i++)
        {
            var c = new Vector2(i == 1 || i == 2 ? 1 : 0, i >= 2 ? 1 : 0);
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
        dest[n++] = Ray(pivot, to);
        return n;
    }

    /// <summary>Where a ray from a point of the unit square leaves it.</summary>
    private static Vector2 Ray(Vector2 from, float degrees)
    {
        var rad = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -from.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -from.Y / d.Y);
        if (t == float.MaxValue || t < 0f) t = 0f;
        var p = from + d * t;
        return new Vector2(Mathf.Clamp01(p.X), Mathf.Clamp01(p.Y));
    }
}
