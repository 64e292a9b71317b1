using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Small shapes shared by the pet and bed painters (hearts, stars, drops, a "z"), built from
/// unit outlines computed once; points are written into one scratch buffer, so drawing allocates
/// nothing. Painters run on the game-loop thread only.
/// </summary>
internal static class PetDraw
{
    private static readonly Vector2[] Scratch = new Vector2[64];

    /// <summary>A unit heart (about 2 wide, centred on its middle), 20 points.</summary>
    private static readonly Vector2[] UnitHeart = MakeHeart(20);

    /// <summary>A unit "Z" stroke (about 1 wide and 1 tall, centred).</summary>
    private static readonly Vector2[] UnitZ = { new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f) };

    public static readonly Color Ink = Color.Hex("#2B1E3A");

    private static Vector2[] MakeHeart(int n)
    {
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n * MathF.Tau;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            pts[i] = new Vector2(x / 16f, (y + 2f) / 16f);
        }
        return pts;
    }

    /// <summary>A heart <paramref name="size"/> wide, optionally with an outline.</summary>
    public static void Heart(IVectorCanvas c, Vector2 centre, float size, Color fill, Color outline = default, float outlineWidth = 0f)
    {
        var n = UnitHeart.Length;
        var half = size * 0.5f;
        for (var i = 0; i < n; i++) Scratch[i] = centre + UnitHeart[i] * half;
        var pts = new ReadOnlySpan<Vector2>(Scratch, 0, n);
        c.FillPolygon(pts, fill);
        if (outlineWidth > 0f) c.StrokePolyline(pts, outlineWidth, outline, closed: true);
    }

    /// <summary>A star with <paramref name="points"/> tips.</summary>
    public static void Star(IVectorCanvas c, Vector2 centre, float outer, float inner, int points, float degrees, Color fill,
        Color outline = default, float outlineWidth = 0f)
    {
        var n = Math.Min(points * 2, Scratch.Length);
        var a0 = (90f + degrees) * Mathf.Deg2Rad;
        for (var i = 0; i < n; i++)
        {
            var r = (i & 1) == 0 ? outer : inner;
            var a = a0 + i * MathF.PI / points;
            Scratch[i] = new Vector2(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r);
        }
        var pts = new ReadOnlySpan<Vector2>(Scratch, 0, n);
        c.FillPolygon(pts, fill);
        if (outlineWidth > 0f) c.StrokePolyline(pts, outlineWidth, outline, closed: true);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Twinkle(IVectorCanvas c, Vector2 centre, float size, Color fill) =>
        Star(c, centre, size, size * 0.28f, 4, 0f, fill);

    /// <summary>A drop: round at the bottom (centre <paramref name="centre"/>, radius r), pointed on top.</summary>
    public static void Drop(IVectorCanvas c, Vector2 centre, float r, Color fill)
    {
        if (fill.a <= 0.004f || r <= 0f) return;
        const int n = 9;
        for (var i = 0; i < n; i++)
        {
            var a = (120f + i * 300f / (n - 1)) * Mathf.Deg2Rad;
            Scratch[i] = new Vector2(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r);
        }
        Scratch[n] = centre + new Vector2(0f, r * 2.3f);
        c.FillPolygon(new ReadOnlySpan<Vector2>(Scratch, 0, n + 1), fill);
    }

    /// <summary>A "z" of the given height, drawn with a darker edge under a light stroke.</summary>
    public static void Z(IVectorCanvas c, Vector2 centre, float size, Color fill, Color edge)
    {
        for (var i = 0; i < UnitZ.Length; i++) Scratch[i] = centre + UnitZ[i] * size;
        var pts = new ReadOnlySpan<Vector2>(Scratch, 0, UnitZ.Length);
        c.StrokePolyline(pts, size * 0.42f, edge, closed: false);
        c.StrokePolyline(pts, size * 0.22f, fill, closed: false);
    }

    /// <summary>A music note (a quaver).</summary>
    public static void Note(IVectorCanvas c, Vector2 at, float size, Color fill)
    {
        PetInk.Ellipse(c, at, size * 0.32f, size * 0.24f, fill);
        var stemTop = at + new Vector2(size * 0.26f, size * 1.05f);
        PetInk.Bar(c, at + new Vector2(size * 0.26f, 0f), stemTop, size * 0.12f, fill);
        PetInk.Bar(c, stemTop + new Vector2(-0.05f * size, 0f), stemTop + new Vector2(size * 0.36f, -size * 0.3f), size * 0.16f, fill);
    }

    /// <summary>A wavy line from <paramref name="from"/> upward, <paramref name="length"/> long (stink, steam).</summary>
    public static void Wavy(IVectorCanvas c, Vector2 from, float length, float amplitude, float phase, float width, Color color)
    {
        const int n = 9;
        for (var i = 0; i < n; i++)
        {
            var u = i / (float)(n - 1);
            Scratch[i] = new Vector2(from.X + amplitude * MathF.Sin(u * 2.2f * MathF.Tau + phase), from.Y + u * length);
        }
        c.StrokePolyline(new ReadOnlySpan<Vector2>(Scratch, 0, n), width, color, closed: false);
    }

    /// <summary>Points written into the scratch buffer by the caller, drawn as a filled polygon.</summary>
    public static Span<Vector2> Points(int count) => new(Scratch, 0, Math.Min(count, Scratch.Length));
}
