using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Cheap curved shapes for the pet's painters. Circles and ellipses go to the canvas as polygons
/// with a point count chosen by their size in rig units (from unit outlines computed once), so a
/// drawing costs a known, small number of triangles whatever the screen; big outlines are stroked
/// rings rather than larger shapes filled behind, which keeps overdraw low. Points are written into
/// a scratch buffer: nothing is allocated per call. Painters run on the game-loop thread only.
/// </summary>
internal static class PetInk
{
    private static readonly Vector2[] Scratch = new Vector2[128];

    /// <summary>
    /// Above 0 while a part is being painted into a cached sprite or measured: shapes are then
    /// drawn as finely as the canvas can (the cost is paid once). Changed only by <see cref="Finely"/>.
    /// </summary>
    private static int Fine;
    private static readonly int[] Counts = { 8, 9, 10, 12, 14, 18, 24, 30 };
    private static readonly Vector2[][] Units = MakeUnits();

    private static Vector2[][] MakeUnits()
    {
        var units = new Vector2[Counts.Length][];
        for (var k = 0; k < Counts.Length; k++)
        {
            var n = Counts[k];
            units[k] = new Vector2[n];
            for (var i = 0; i < n; i++)
            {
                var a = i / (float)n * MathF.Tau;
                units[k][i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
        }
        return units;
    }

    /// <summary>The unit outline to use for a shape of this radius (rig units).</summary>
    private static Vector2[] Unit(float radius) => Units[
        radius < 0.05f ? 0 : radius < 0.09f ? 1 : radius < 0.15f ? 2 : radius < 0.25f ? 3 :
        radius < 0.4f ? 4 : radius < 0.7f ? 5 : radius < 1.1f ? 6 : 7];

    private static ReadOnlySpan<Vector2> Outline(Vector2 centre, float rx, float ry)
    {
        var unit = Unit((rx + ry) * 0.5f);
        for (var i = 0; i < unit.Length; i++) Scratch[i] = new Vector2(centre.X + unit[i].X * rx, centre.Y + unit[i].Y * ry);
        return new ReadOnlySpan<Vector2>(Scratch, 0, unit.Length);
    }

    /// <summary>True while a drawing runs through <see cref="Finely"/>.</summary>
    public static bool IsFine => Fine > 0;

    /// <summary>Runs a drawing with every shape as fine as the canvas can draw it (for cached sprites and measuring).</summary>
    public static void Finely(IVectorCanvas c, Action<IVectorCanvas> draw)
    {
        Fine++;
        try
        {
            draw(c);
        }
        finally
        {
            Fine--;
        }
    }

    public static void Ellipse(IVectorCanvas c, Vector2 centre, float rx, float ry, Color color)
    {
        if (color.a <= 0.004f || rx <= 0f || ry <= 0f) return;
        if (Fine > 0) c.FillEllipse(centre, rx, ry, color);
        else c.FillPolygon(Outline(centre, rx, ry), color);
    }

    public static void Circle(IVectorCanvas c, Vector2 centre, float r, Color color) => Ellipse(c, centre, r, r, color);

    /// <summary>An elliptic ring of the given line width, centred on the outline.</summary>
    public static void Ring(IVectorCanvas c, Vector2 centre, float rx, float ry, float width, Color color)
    {
        if (color.a <= 0.004f || rx <= 0f || ry <= 0f) return;
        if (Fine > 0) c.StrokeEllipse(centre, rx, ry, width, color);
        else c.StrokePolyline(Outline(centre, rx, ry), width, color, closed: true);
    }

    public static void RingCircle(IVectorCanvas c, Vector2 centre, float r, float width, Color color) => Ring(c, centre, r, r, width, color);

    /// <summary>A filled ellipse with an outline just outside it (a larger ellipse behind: two plain polygons).</summary>
    public static void Outlined(IVectorCanvas c, Vector2 centre, float rx, float ry, Color fill, Color edge, float width)
    {
        Ellipse(c, centre, rx + width, ry + width, edge);
        Ellipse(c, centre, rx, ry, fill);
    }

    public static void OutlinedCircle(IVectorCanvas c, Vector2 centre, float r, Color fill, Color edge, float width) =>
        Outlined(c, centre, r, r, fill, edge, width);

    /// <summary>A pie slice; angles in degrees counter-clockwise from +x.</summary>
    public static void Sector(IVectorCanvas c, Vector2 centre, float r, float fromDegrees, float toDegrees, Color color)
    {
        if (color.a <= 0.004f || r <= 0f) return;
        if (Fine > 0)
        {
            c.FillSector(centre, r, fromDegrees, toDegrees, color);
            return;
        }
        var n = ArcSteps(r, toDegrees - fromDegrees);
        Scratch[0] = centre;
        ArcPoints(centre, r, r, fromDegrees, toDegrees, n, 1);
        c.FillPolygon(new ReadOnlySpan<Vector2>(Scratch, 0, n + 2), color);
    }

    /// <summary>A curved stroke along a circular arc (smiles, closed eyes), full width in the middle and tapering towards its ends.</summary>
    public static void Arc(IVectorCanvas c, Vector2 centre, float r, float fromDegrees, float toDegrees, float width, Color color)
    {
        if (color.a <= 0.004f) return;
        var n = Math.Max(ArcSteps(r, toDegrees - fromDegrees), 4);
        var half = width * 0.5f;
        var (s0, c0) = MathF.SinCos(fromDegrees * Mathf.Deg2Rad);
        var (ss, cs) = MathF.SinCos((toDegrees - fromDegrees) * Mathf.Deg2Rad / n);
        var last = 2 * n + 1;
        for (var i = 0; i <= n; i++)
        {
            var u = i / (float)n;
            var h = half * (0.45f + 0.55f * MathF.Sin(u * MathF.PI));
            var dir = new Vector2(c0, s0);
            Scratch[i] = centre + dir * (r + h);
            Scratch[last - i] = centre + dir * MathF.Max(r - h, 0f);
            (c0, s0) = (c0 * cs - s0 * ss, s0 * cs + c0 * ss);
        }
        c.FillPolygon(new ReadOnlySpan<Vector2>(Scratch, 0, last + 1), color);
    }

    /// <summary>A straight bar with square ends (cheaper than a round-capped line).</summary>
    public static void Bar(IVectorCanvas c, Vector2 a, Vector2 b, float width, Color color)
    {
        if (color.a <= 0.004f) return;
        var d = b - a;
        var len = d.Length();
        if (len <= 1e-5f) return;
        var n = new Vector2(-d.Y, d.X) * (width * 0.5f / len);
        Scratch[0] = a + n;
        Scratch[1] = b + n;
        Scratch[2] = b - n;
        Scratch[3] = a - n;
        c.FillPolygon(new ReadOnlySpan<Vector2>(Scratch, 0, 4), color);
    }

    /// <summary>A stick with round ends, as one polygon.</summary>
    public static void Capsule(IVectorCanvas c, Vector2 a, Vector2 b, float width, Color color)
    {
        if (color.a <= 0.004f) return;
        var d = b - a;
        var len = d.Length();
        var r = width * 0.5f;
        if (len <= 1e-5f)
        {
            Circle(c, a, r, color);
            return;
        }
        var k = Fine > 0 ? 16 : 5;
        var deg = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        ArcPoints(b, r, r, deg - 90f, deg + 90f, k, 0);
        ArcPoints(a, r, r, deg + 90f, deg + 270f, k, k + 1);
        c.FillPolygon(new ReadOnlySpan<Vector2>(Scratch, 0, 2 * k + 2), color);
    }

    /// <summary>A capsule with an outline (drawn as a wider capsule behind).</summary>
    public static void OutlinedCapsule(IVectorCanvas c, Vector2 a, Vector2 b, float width, Color fill, Color edge, float outline)
    {
        Capsule(c, a, b, width + 2f * outline, edge);
        Capsule(c, a, b, width, fill);
    }

    private static int ArcSteps(float r, float sweepDegrees)
    {
        var sweep = MathF.Abs(sweepDegrees);
        var per = r < 0.2f ? 36f : r < 0.6f ? 24f : 15f;
        if (Fine > 0) per /= 4f;
        return Math.Clamp((int)MathF.Ceiling(sweep / per), 2, 60);
    }

    private static void ArcPoints(Vector2 centre, float rx, float ry, float fromDegrees, float toDegrees, int n, int start)
    {
        var (s0, c0) = MathF.SinCos(fromDegrees * Mathf.Deg2Rad);
        var (ss, cs) = MathF.SinCos((toDegrees - fromDegrees) * Mathf.Deg2Rad / n);
        for (var i = 0; i <= n; i++)
        {
            Scratch[start + i] = new Vector2(centre.X + c0 * rx, centre.Y + s0 * ry);
            (c0, s0) = (c0 * cs - s0 * ss, s0 * cs + c0 * ss);
        }
    }
}
