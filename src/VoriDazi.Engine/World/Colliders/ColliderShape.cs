using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A collider in world space: either a capsule (segment a–b swept by a radius; a circle when a = b)
/// or a box (a parallelogram: centre ± ex ± ey, a rotated rectangle unless the parent scale skews it).
/// </summary>
internal struct ColliderShape
{
    public bool isBox;
    public Vector2 a;
    public Vector2 b;
    public float radius;
    public Vector2 centre;
    public Vector2 ex;
    public Vector2 ey;

    public static ColliderShape Capsule(Vector2 a, Vector2 b, float radius) => new() { a = a, b = b, radius = radius };

    public static ColliderShape Box(Vector2 centre, Vector2 ex, Vector2 ey) => new() { isBox = true, centre = centre, ex = ex, ey = ey };

    public readonly Rect Bounds
    {
        get
        {
            if (isBox)
            {
                var hx = MathF.Abs(ex.X) + MathF.Abs(ey.X);
                var hy = MathF.Abs(ex.Y) + MathF.Abs(ey.Y);
                return new Rect(centre.X - hx, centre.Y - hy, 2 * hx, 2 * hy);
            }
            var min = Vector2.Min(a, b) - new Vector2(radius);
            var max = Vector2.Max(a, b) + new Vector2(radius);
            return Rect.MinMax(min, max);
        }
    }

    public readonly void GetCorners(Span<Vector2> corners)
    {
        corners[0] = centre - ex - ey;
        corners[1] = centre + ex - ey;
        corners[2] = centre + ex + ey;
        corners[3] = centre - ex + ey;
    }

    public readonly bool Contains(Vector2 p)
    {
        if (!isBox) return ShapeOverlap.PointSegmentDistanceSquared(p, a, b) <= radius * radius;
        Span<Vector2> c = stackalloc Vector2[4];
        GetCorners(c);
        return ShapeOverlap.PointInConvex(p, c);
    }
}
