using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Point lists for the creature family's parts, worked out once when a look is built (never while
/// drawing): ellipses, tapered curved horns, stars, outlines grown around a shape.
/// </summary>
internal static class ShapeMath
{
    public static Vector2 Polar(float degrees, float radius) =>
        new(radius * MathF.Cos(degrees * MathF.PI / 180f), radius * MathF.Sin(degrees * MathF.PI / 180f));

    public static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    /// <summary>An ellipse as a closed point list (counter-clockwise), optionally turned.</summary>
    public static Vector2[] Ellipse(Vector2 center, float rx, float ry, int count = 24, float rotationDegrees = 0f)
    {
        var pts = new Vector2[count];
        var rot = Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f);
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            pts[i] = center + Vector2.Transform(new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a)), rot);
        }
        return pts;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first tip at <paramref name="rotationDegrees"/>.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner, int points, float rotationDegrees = 90f)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
            pts[i] = center + Polar(rotationDegrees + i * 180f / points, i % 2 == 0 ? outer : inner);
        return pts;
    }

    /// <summary>
    /// A horn, spike or fin: a shape tapering from a base of <paramref name="baseWidth"/> centred on
    /// <paramref name="root"/> to a point at <paramref name="tip"/>, its middle line bent sideways by
    /// <paramref name="bend"/> (a fraction of the length; positive bends to the left of root→tip).
    /// <paramref name="bluntness"/> keeps some width at the tip (0: sharp).
    /// </summary>
    public static Vector2[] Horn(Vector2 root, Vector2 tip, float baseWidth, float bend, int segments = 8, float bluntness = 0f)
    {
        var axis = tip - root;
        var length = axis.Length();
        var side = Perp(Vector2.Normalize(axis));
        var control = root + axis * 0.5f + side * bend * length;
        var left = new Vector2[segments + 1];
        var right = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var p = Bezier(root, control, tip, t);
            var d = Vector2.Normalize(BezierTangent(root, control, tip, t));
            var n = Perp(d);
            var w = baseWidth * 0.5f * MathF.Max(bluntness, MathF.Pow(1f - t, 0.85f));
            left[i] = p + n * w;
            right[i] = p - n * w;
        }
        var pts = new Vector2[(segments + 1) * 2 - (bluntness <= 0f ? 1 : 0)];
        var k = 0;
        for (var i = 0; i <= segments; i++) pts[k++] = right[i];
        for (var i = segments - (bluntness <= 0f ? 1 : 0); i >= 0; i--) pts[k++] = left[i];
        return pts;
    }

    /// <summary>A thick curved band along an arc (ram horns, crests).</summary>
    public static Vector2[] ArcBand(Vector2 center, float radius, float startDegrees, float endDegrees, float startWidth, float endWidth, int segments = 12)
    {
        var pts = new Vector2[(segments + 1) * 2];
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var a = startDegrees + (endDegrees - startDegrees) * t;
            var w = startWidth + (endWidth - startWidth) * t;
            pts[i] = center + Polar(a, radius + w * 0.5f);
            pts[pts.Length - 1 - i] = center + Polar(a, radius - w * 0.5f);
        }
        return pts;
    }

    /// <summary>A thick band along a spiral whose radius runs from <paramref name="startRadius"/> to <paramref name="endRadius"/> (curled horns).</summary>
    public static Vector2[] Spiral(Vector2 center, float startRadius, float endRadius, float startDegrees, float endDegrees,
        float startWidth, float endWidth, int segments = 20)
    {
        var pts = new Vector2[(segments + 1) * 2];
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var a = startDegrees + (endDegrees - startDegrees) * t;
            var r = startRadius + (endRadius - startRadius) * t;
            var w = startWidth + (endWidth - startWidth) * t;
            pts[i] = center + Polar(a, r + w * 0.5f);
            pts[pts.Length - 1 - i] = center + Polar(a, MathF.Max(0.005f, r - w * 0.5f));
        }
        return pts;
    }

    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        var u = 1f - t;
        return u * u * a + 2f * u * t * b + t * t * c;
    }

    private static Vector2 BezierTangent(Vector2 a, Vector2 b, Vector2 c, float t) =>
        2f * (1f - t) * (b - a) + 2f * t * (c - b);

    /// <summary>The points moved by a matrix (a new list).</summary>
    public static Vector2[] Transform(Vector2[] pts, Matrix3x2 m)
    {
        var r = new Vector2[pts.Length];
        for (var i = 0; i < pts.Length; i++) r[i] = Vector2.Transform(pts[i], m);
        return r;
    }

    /// <summary>
    /// The shape grown outwards by <paramref name="distance"/> (for the dark outline drawn under
    /// it). Corners are mitred, up to twice the distance, so sharp tips stay pointed without spikes.
    /// </summary>
    public static Vector2[] Inflate(Vector2[] pts, float distance)
    {
        var n = pts.Length;
        var sign = SignedArea(pts) >= 0f ? 1f : -1f; // counter-clockwise: outward normal is to the right of each edge
        var r = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var e0 = SafeNormalize(cur - prev);
            var e1 = SafeNormalize(next - cur);
            var n0 = new Vector2(e0.Y, -e0.X) * sign;
            var n1 = new Vector2(e1.Y, -e1.X) * sign;
            var m = SafeNormalize(n0 + n1);
            if (m == Vector2.Zero) m = n0;
            var cos = Vector2.Dot(m, n0);
            var len = cos > 0.5f ? distance / cos : distance * 2f;
            r[i] = cur + m * len;
        }
        return r;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        var a = 0f;
        for (var i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    private static Vector2 SafeNormalize(Vector2 v)
    {
        var l = v.Length();
        return l > 1e-6f ? v / l : Vector2.Zero;
    }

    /// <summary>Centre of the points' bounding box.</summary>
    public static Vector2 Middle(Vector2[] pts)
    {
        Vector2 min = pts[0], max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min + max) * 0.5f;
    }
}
