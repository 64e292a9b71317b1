using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>Outlines computed once when the pet's art loads (domes, garments fitted to the body).</summary>
internal static class PetShapes
{
    /// <summary>The upper half of an ellipse, closed along its flat bottom.</summary>
    public static Vector2[] Dome(Vector2 centre, float rx, float ry, int n = 18)
    {
        var pts = new Vector2[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var a = i / (float)n * MathF.PI;
            pts[i] = new Vector2(centre.X + MathF.Cos(a) * rx, centre.Y + MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>A whole ellipse turned by <paramref name="degrees"/>.</summary>
    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry, float degrees, int n = 20)
    {
        var pts = new Vector2[n];
        var (s, c) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var x = MathF.Cos(a) * rx;
            var y = MathF.Sin(a) * ry;
            pts[i] = new Vector2(centre.X + x * c - y * s, centre.Y + x * s + y * c);
        }
        return pts;
    }

    /// <summary>Half the pet's width at a height (the wider of its two body ellipses).</summary>
    public static float BodyHalfWidth(float y)
    {
        static float Half(Vector2 c, float rx, float ry, float y)
        {
            var d = (y - c.Y) / ry;
            return d * d >= 1f ? 0f : rx * MathF.Sqrt(1f - d * d);
        }
        return MathF.Max(Half(PetBody.HeadCentre, PetBody.HeadRx, PetBody.HeadRy, y),
            Half(PetBody.BottomCentre, PetBody.BottomRx, PetBody.BottomRy, y));
    }

    /// <summary>
    /// The band of the body between two heights, following its sides (grown by
    /// <paramref name="grow"/> so it covers the outline's inner edge), with the top edge dipped
    /// by <paramref name="neckDip"/> in the middle (a neckline) and the bottom bowed down by
    /// <paramref name="hemBow"/>.
    /// </summary>
    public static Vector2[] BodyBand(float y0, float y1, float grow = 0.01f, float neckDip = 0f, float hemBow = 0f, int n = 9)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= n; i++)
        {
            var y = y0 + (y1 - y0) * i / n;
            pts.Add(new Vector2(BodyHalfWidth(y) + grow, y));
        }
        var wTop = BodyHalfWidth(y1) + grow;
        for (var i = 1; i < 8; i++)
        {
            var x = wTop - 2f * wTop * i / 8f;
            var u = x / wTop;
            pts.Add(new Vector2(x, y1 - neckDip * (1f - u * u)));
        }
        for (var i = n; i >= 0; i--)
        {
            var y = y0 + (y1 - y0) * i / n;
            pts.Add(new Vector2(-BodyHalfWidth(y) - grow, y));
        }
        var wBottom = BodyHalfWidth(y0) + grow;
        for (var i = 1; i < 8; i++)
        {
            var x = -wBottom + 2f * wBottom * i / 8f;
            var u = x / wBottom;
            pts.Add(new Vector2(x, y0 - hemBow * (1f - u * u)));
        }
        return pts.ToArray();
    }

    /// <summary>A filled outline with a darker edge.</summary>
    public static void Fill(IVectorCanvas c, PetOutlinedShape shape, Color fill, Color edge) => shape.Draw(c, fill, edge);

    public static Vector2[] Mirror(Vector2[] pts)
    {
        var m = new Vector2[pts.Length];
        for (var i = 0; i < pts.Length; i++) m[pts.Length - 1 - i] = new Vector2(-pts[i].X, pts[i].Y);
        return m;
    }

    public static Vector2[] Offset(Vector2[] pts, Vector2 by)
    {
        var m = new Vector2[pts.Length];
        for (var i = 0; i < pts.Length; i++) m[i] = pts[i] + by;
        return m;
    }

    /// <summary>
    /// The outline moved outwards by <paramref name="by"/>: each corner along the bisector of its
    /// edges' normals (mitred, the miter capped at three times the distance).
    /// </summary>
    public static Vector2[] Grow(Vector2[] pts, float by)
    {
        var n = pts.Length;
        var area = 0f;
        for (int i = 0, j = n - 1; i < n; j = i++) area += pts[j].X * pts[i].Y - pts[i].X * pts[j].Y;
        var sign = area >= 0f ? 1f : -1f;
        var grown = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n];
            var next = pts[(i + 1) % n];
            var n1 = Normal(pts[i] - prev, sign);
            var n2 = Normal(next - pts[i], sign);
            var m = n1 + n2;
            var len = m.Length();
            Vector2 offset;
            if (len < 1e-4f) offset = n1 * by;
            else
            {
                m /= len;
                var cos = Vector2.Dot(m, n1);
                offset = m * MathF.Min(by / MathF.Max(cos, 1e-3f), by * 3f);
            }
            grown[i] = pts[i] + offset;
        }
        return grown;
    }

    private static Vector2 Normal(Vector2 edge, float sign)
    {
        var len = edge.Length();
        if (len < 1e-6f) return Vector2.Zero;
        // For a counter-clockwise outline the outward normal of an edge points to its right.
        return new Vector2(edge.Y, -edge.X) / len * sign;
    }
}
