/*
 * Plane geometry helpers for checking drawn shapes by measurement. Triangles splits the canvas's
 * quads, and SolidArea and Coverage sum over its result using Area; the other methods work on
 * plain point lists. Areas are absolute, so winding order does not matter.
 */
using System.Numerics;
using VoriDazi.Desktop.Rendering;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>Measurements over quads as the canvas emits them (triangles 0-1-2 and 0-2-3).</summary>
internal static class Geometry
{
    public static IEnumerable<(CanvasVertex A, CanvasVertex B, CanvasVertex C)> Triangles(IReadOnlyList<CanvasVertex> quads)
    {
        // Four vertices make a quad; an incomplete group at the end is skipped.
        for (var i = 0; i + 3 < quads.Count; i += 4)
        {
            yield return (quads[i], quads[i + 1], quads[i + 2]);
            yield return (quads[i], quads[i + 2], quads[i + 3]);
        }
    }

    public static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;

    /// <summary>Area of the triangles whose three corners are fully covered.</summary>
    public static float SolidArea(IReadOnlyList<CanvasVertex> quads, byte alpha = 255) =>
        Triangles(quads).Where(t => t.A.Color.A == alpha && t.B.Color.A == alpha && t.C.Color.A == alpha)
            .Sum(t => Area(t.A.Position, t.B.Position, t.C.Position));

    /// <summary>Integral of coverage (alpha 0..1) over the drawn area.</summary>
    public static float Coverage(IReadOnlyList<CanvasVertex> quads) =>
        Triangles(quads).Sum(t => Area(t.A.Position, t.B.Position, t.C.Position) * (t.A.Color.A + t.B.Color.A + t.C.Color.A) / (3f * 255f));

    /// <summary>
    /// Shoelace sum over the edges, with j trailing i so that the last point joins the first.
    /// Corners (0,0), (4,0), (0,3) sum to 12, giving area 6; an empty list gives 0.
    /// </summary>
    public static float PolygonArea(IReadOnlyList<Vector2> p)
    {
        var s = 0f;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++) s += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return MathF.Abs(s) * 0.5f;
    }

    /// <summary>
    /// Even-odd test: each edge crossed by a ray from p towards larger x flips the result.
    /// </summary>
    public static bool Inside(IReadOnlyList<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            // The first condition also skips horizontal edges, so the division below it never has
            // a zero divisor.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        }
        return inside;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the segment, and a zero-length segment counts as the
        // point a. For a (0,0), b (10,0) and p (13,4), t goes from 1.3 to 1 and the distance is 5.
        var t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    public static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> line, bool closed)
    {
        var best = float.MaxValue;
        // A closed line has one more segment, from the last point to the first. An open line with
        // fewer than two points has none and returns float.MaxValue.
        var n = closed ? line.Count : line.Count - 1;
        for (var i = 0; i < n; i++) best = MathF.Min(best, DistanceToSegment(p, line[i], line[(i + 1) % line.Count]));
        return best;
    }

    /// <summary>
    /// Points start at angle 0 and the first is not repeated at the end, so callers must treat the
    /// result as closed. With reverse the angles run negative, which flips the winding.
    /// </summary>
    public static Vector2[] Circle(Vector2 c, float r, int n, bool reverse = false)
    {
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n * (reverse ? -1 : 1);
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }
}
