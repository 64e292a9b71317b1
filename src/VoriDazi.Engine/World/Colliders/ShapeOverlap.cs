/*
 * Decides whether two world-space collider shapes meet, choosing a method by shape kind. Two
 * capsules compare the distance between their segments with their radii, two boxes look for a
 * separating axis, and a mixed pair checks the capsule's segment against the box's corners and
 * edges. Distances stay squared throughout, so radii are squared before comparing. Nothing is
 * stored between calls.
 */
using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Overlap tests between collider shapes (touching counts as overlapping).</summary>
internal static class ShapeOverlap
{
    public static bool Overlap(in ColliderShape s, in ColliderShape t)
    {
        if (!s.isBox && !t.isBox)
        {
            var r = s.radius + t.radius;
            return SegmentSegmentDistanceSquared(s.a, s.b, t.a, t.b) <= r * r;
        }
        if (s.isBox && t.isBox) return BoxBox(s, t);
        return s.isBox ? BoxCapsule(s, t) : BoxCapsule(t, s);
    }

    private static bool BoxBox(in ColliderShape s, in ColliderShape t)
    {
        // A parallelogram has two edge directions, so the four edge normals are the only axes that
        // need testing.
        var d = t.centre - s.centre;
        return !Separates(Perp(s.ex), s, t, d) && !Separates(Perp(s.ey), s, t, d)
            && !Separates(Perp(t.ex), s, t, d) && !Separates(Perp(t.ey), s, t, d);
    }

    private static bool Separates(Vector2 axis, in ColliderShape s, in ColliderShape t, Vector2 d)
    {
        if (axis.LengthSquared() < 1e-12f) return false;
        var rs = MathF.Abs(Vector2.Dot(s.ex, axis)) + MathF.Abs(Vector2.Dot(s.ey, axis));
        var rt = MathF.Abs(Vector2.Dot(t.ex, axis)) + MathF.Abs(Vector2.Dot(t.ey, axis));
        // The axis is not normalised because its length scales both sides equally. With
        // half-heights of 1 and centres 2 apart, 2 > 1 + 1 is false, so touching boxes overlap.
        return MathF.Abs(Vector2.Dot(d, axis)) > rs + rt;
    }

    private static bool BoxCapsule(in ColliderShape box, in ColliderShape cap)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        box.GetCorners(c);
        // Catches a capsule deep inside the box, whose distance to every edge may exceed its
        // radius.
        if (PointInConvex(cap.a, c) || PointInConvex(cap.b, c)) return true;
        var best = float.PositiveInfinity;
        for (var i = 0; i < 4; i++)
        {
            var p = c[i];
            var q = c[(i + 1) & 3];
            best = MathF.Min(best, SegmentSegmentDistanceSquared(p, q, cap.a, cap.b));
        }
        return best <= cap.radius * cap.radius;
    }

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Inside (or on) a convex polygon given in either winding.</summary>
    public static bool PointInConvex(Vector2 p, ReadOnlySpan<Vector2> poly)
    {
        var sign = 0;
        for (var i = 0; i < poly.Length; i++)
        {
            var e = poly[(i + 1) % poly.Length] - poly[i];
            var cr = Cross(e, p - poly[i]);
            // A point on an edge's line takes neither side, so boundary points do not break the
            // sign agreement.
            if (MathF.Abs(cr) < 1e-9f) continue;
            var s = cr > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    public static float PointSegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // A circle's segment has no length, so t = 0 avoids dividing by zero. Clamping keeps the
        // nearest point on the segment: for (0,0)–(4,0) and p = (6,1), 1.5 becomes 1, giving 5.
        var t = len <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static float SegmentSegmentDistanceSquared(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Crossing segments can have all endpoints far apart; otherwise the shortest gap involves
        // an endpoint.
        if (SegmentsIntersect(a, b, c, d)) return 0f;
        return MathF.Min(
            MathF.Min(PointSegmentDistanceSquared(a, c, d), PointSegmentDistanceSquared(b, c, d)),
            MathF.Min(PointSegmentDistanceSquared(c, a, b), PointSegmentDistanceSquared(d, a, b)));
    }

    private static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a;
        var s = d - c;
        var denom = Cross(r, s);
        if (MathF.Abs(denom) < 1e-12f) return false; // parallel: the endpoint distances decide
        // Solves a + r·t = c + s·u; the segments meet only when both parameters lie within 0 to 1.
        var t = Cross(c - a, s) / denom;
        var u = Cross(c - a, r) / denom;
        return t >= 0 && t <= 1 && u >= 0 && u <= 1;
    }
}
