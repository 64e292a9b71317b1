using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// How grubby the pet looks. Level 1 ("_dirty_2", "dirty_2": a bit dirty) has a few mud smears,
/// one fly and two stink lines; level 2 ("_dirty_1", "dirty_1") more of each and a smudged cheek;
/// level 3 ("_dirty", "dirty": filthy) is caked in mud, with three flies, four stink lines and a
/// cloud of dust round its feet. The mud of each level is one sprite; flies, stink lines and dust
/// move. Drawn in body space.
/// </summary>
internal static class PetDirt
{
    private static readonly Color Mud = Color.Hex("#5E4A36").WithAlpha(0.75f);
    private static readonly Color MudLight = Color.Hex("#7D6A52").WithAlpha(0.5f);
    private static readonly Color Dust = Color.Hex("#A89480").WithAlpha(0.55f);
    private static readonly Color DustLight = Color.Hex("#CDBEAD").WithAlpha(0.55f);
    private static readonly Color Stink = Color.Hex("#8CC63F");
    private static readonly Color StinkEdge = Color.Hex("#4E7A1E").WithAlpha(0.55f);
    private static readonly Color FlyBody = Color.Hex("#2B2B38");
    private static readonly Color FlyWing = new(0.9f, 0.97f, 1f, 0.85f);
    private static readonly Color WingEdge = Color.Hex("#7A8AA0");
    private static readonly Color FlyEye = Color.Hex("#D64545");

    /// <summary>Mud smears (x, y, rx, ry) in the order they appear as the pet gets dirtier.</summary>
    private static readonly Vector4[] Spots =
    {
        new(0.92f, 1.05f, 0.17f, 0.12f), new(-0.82f, 0.62f, 0.14f, 0.1f), new(-0.3f, 2.78f, 0.12f, 0.08f),
        new(-0.98f, 1.45f, 0.13f, 0.1f), new(0.4f, 0.5f, 0.15f, 0.1f), new(0.96f, 1.92f, 0.11f, 0.08f),
        new(-0.2f, 1.2f, 0.16f, 0.11f), new(0.58f, 2.82f, 0.1f, 0.07f), new(-1.12f, 2.0f, 0.1f, 0.08f),
        new(0.1f, 0.3f, 0.18f, 0.08f),
    };

    private static readonly int[] SpotCount = { 0, 3, 6, 10 };

    /// <summary>The mud of one level (1..3), painted once into its sprite.</summary>
    public static void DrawMud(IVectorCanvas c, int level)
    {
        var n = SpotCount[Math.Clamp(level, 0, 3)];
        for (var i = 0; i < n; i++)
        {
            // A smear: an uneven streak of two lumps, with a droplet flung off it.
            var s = Spots[i];
            var at = new Vector2(s.X, s.Y);
            var lean = (i & 1) == 0 ? 1f : -1f;
            PetInk.Ellipse(c, at, s.Z * 1.25f, s.W * 0.8f, MudLight);
            PetInk.Ellipse(c, at + new Vector2(s.Z * 0.35f * lean, s.W * 0.12f), s.Z * 0.7f, s.W * 0.55f, Mud);
            PetInk.Ellipse(c, at + new Vector2(-s.Z * 0.4f * lean, -s.W * 0.1f), s.Z * 0.5f, s.W * 0.45f, Mud);
            PetInk.Circle(c, at + new Vector2(s.Z * 1.55f * lean, s.W * 0.9f), s.W * 0.25f, MudLight);
        }
        if (level >= 2)
        {
            // A smudge across one cheek.
            PetInk.Ellipse(c, new Vector2(-0.86f, 2.2f), 0.16f, 0.07f, MudLight);
            PetInk.Ellipse(c, new Vector2(-0.82f, 2.2f), 0.1f, 0.05f, Mud);
            PetInk.Circle(c, new Vector2(-0.66f, 2.15f), 0.035f, Mud);
        }
    }

    /// <summary>One stink line, rising from the origin.</summary>
    public static void DrawStinkLine(IVectorCanvas c)
    {
        PetDraw.Wavy(c, Vector2.Zero, 0.55f, 0.07f, 0f, 0.085f, StinkEdge);
        PetDraw.Wavy(c, Vector2.Zero, 0.55f, 0.07f, 0f, 0.045f, Stink);
    }

    /// <summary>A fly round the origin, its wings up or down.</summary>
    public static void DrawFly(IVectorCanvas c, bool wingsUp)
    {
        var flap = wingsUp ? 0.1f : 0.055f;
        var lift = wingsUp ? 0.09f : 0.06f;
        PetInk.Ellipse(c, new Vector2(-0.06f, lift), 0.065f, flap, WingEdge);
        PetInk.Ellipse(c, new Vector2(0.06f, lift), 0.065f, flap, WingEdge);
        PetInk.Ellipse(c, new Vector2(-0.06f, lift), 0.05f, flap * 0.8f, FlyWing);
        PetInk.Ellipse(c, new Vector2(0.06f, lift), 0.05f, flap * 0.8f, FlyWing);
        PetInk.Ellipse(c, Vector2.Zero, 0.08f, 0.06f, FlyBody);
        PetInk.Circle(c, new Vector2(0.06f, 0.01f), 0.035f, FlyEye);
    }

    /// <summary>A puff of dust round the origin.</summary>
    public static void DrawDustPuff(IVectorCanvas c)
    {
        PetInk.Circle(c, Vector2.Zero, 0.2f, Dust);
        PetInk.Circle(c, new Vector2(-0.05f, 0.05f), 0.12f, DustLight);
    }

    /// <summary>Mud on the body and face.</summary>
    public static void DrawSpots(IVectorCanvas c, int level, float alpha)
    {
        if (level <= 0 || alpha <= 0.01f) return;
        PetArt.Mud[Math.Min(level, 3)]!.Draw(c, Color.White.WithAlpha(alpha));
    }

    /// <summary>Stink lines rising off the pet and flies buzzing round its head.</summary>
    public static void DrawAir(IVectorCanvas c, int level, float clock, float alpha)
    {
        if (level <= 0 || alpha <= 0.01f) return;
        var lines = level + 1;
        for (var i = 0; i < lines; i++)
        {
            var q = (clock * 0.45f + i * 0.37f) % 1f;
            var a = MathF.Sin(q * MathF.PI) * alpha;
            var x = (i & 1) == 0 ? -1.05f - 0.25f * (i >> 1) : 1.05f + 0.25f * (i >> 1);
            var from = new Vector2(x + 0.05f * MathF.Sin(clock * 3f + i), 1.6f + 1.0f * q + 0.25f * (i >> 1));
            PetArt.StinkLine.Draw(c, from, Vector2.Zero, (i & 1) == 0 ? -1f : 1f, 1f, Color.White.WithAlpha(a));
        }
        var wingsUp = (int)(clock * 30f) % 2 == 0;
        for (var i = 0; i < level; i++)
        {
            var t = clock * (1.7f + 0.4f * i) + i * 2.1f;
            var centre = new Vector2(i == 1 ? -0.95f : 0.9f - 0.5f * (i >> 1), 3.1f + 0.22f * i);
            var at = centre + new Vector2(0.42f * MathF.Cos(t), 0.2f * MathF.Sin(2f * t));
            var facing = -MathF.Sin(t) >= 0f ? 1f : -1f;
            (wingsUp ^ (i & 1) == 1 ? PetArt.FlyUp : PetArt.FlyDown).Draw(c, at, Vector2.Zero, facing, 1f, Color.White.WithAlpha(alpha));
        }
    }

    /// <summary>The cloud of dust a filthy pet carries round its feet.</summary>
    public static void DrawDust(IVectorCanvas c, int level, float clock, float alpha)
    {
        if (level < 3 || alpha <= 0.01f) return;
        for (var i = 0; i < 9; i++)
        {
            var q = (clock * 0.35f + i / 9f) % 1f;
            var side = (i & 1) == 0 ? -1f : 1f;
            var x = side * (0.5f + 0.14f * (i % 4) + 0.5f * q);
            var y = 0.08f + 0.42f * q + 0.05f * (i % 3);
            var a = alpha * MathF.Sin(q * MathF.PI);
            PetArt.DustPuff.DrawAt(c, new Vector2(x, y), (0.13f + 0.14f * q) / 0.2f, Color.White.WithAlpha(a));
        }
    }
}
