using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Effect sprites: the kill puff's cloud, a foam bubble, the shower's water jet and drop, the
/// shield bubble, a sparkle, a heart, a star and six confetti pieces.
/// </summary>
public static class EffectArt
{
    private static Color H(string hex) => Color.Hex(hex);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The confetti colours, one per piece.</summary>
    public static readonly string[] ConfettiColours = ["#FF4D6D", "#FFC93C", "#5BD75B", "#4DA3FF", "#B58CFF", "#FF9F43"];

    /// <summary>A round puff of cloud, white with a lilac underside (128 × 128).</summary>
    public static void Puff(IVectorCanvas c)
    {
        var lobes = new[] { (64f, 70f, 36f), (38f, 58f, 26f), (90f, 58f, 26f), (50f, 86f, 24f), (80f, 88f, 26f), (64f, 44f, 26f) };
        foreach (var (x, y, r) in lobes) c.FillCircle(V(x, y), r + 4, H("#C9BDE0"));
        foreach (var (x, y, r) in lobes) c.FillCircle(V(x, y - 3), r, H("#E8E2F2"));
        foreach (var (x, y, r) in lobes) c.FillCircle(V(x - 2, y + 2), r * 0.8f, Color.White);
        c.FillEllipse(V(50, 94), 12, 6, new Color(1, 1, 1, 0.9f));
    }

    /// <summary>A soap bubble: clear body, a rainbow sheen, a bright window highlight (96 × 96).</summary>
    public static void FoamBubble(IVectorCanvas c)
    {
        var center = V(48, 48);
        c.FillCircle(center, 44, new Color(0.8f, 0.93f, 1f, 0.35f));
        c.StrokeArc(center, 40, 200, 300, 6, H("#FF9EC6").WithAlpha(0.6f));
        c.StrokeArc(center, 40, 300, 380, 6, H("#9FF0C8").WithAlpha(0.6f));
        c.StrokeArc(center, 40, 20, 110, 5, H("#B58CFF").WithAlpha(0.45f));
        c.StrokeCircle(center, 44, 3.5f, H("#7FB8E6").WithAlpha(0.9f));
        c.FillEllipse(center + V(-15, 16), 11, 7, new Color(1, 1, 1, 0.9f));
        c.FillCircle(center + V(-2, 24), 3.5f, new Color(1, 1, 1, 0.85f));
        c.FillEllipse(center + V(18, -20), 6, 3, new Color(1, 1, 1, 0.5f));
    }

    /// <summary>The shower's stream, narrow at the top and spreading as it falls, with drops (120 × 360).</summary>
    public static void WaterJet(IVectorCanvas c)
    {
        Span<Vector2> jet = [V(48, 360), V(72, 360), V(100, 40), V(112, 0), V(8, 0), V(20, 40)];
        c.FillPolygon(jet, H("#4DA3FF").WithAlpha(0.45f));
        Span<Vector2> core = [V(54, 360), V(66, 360), V(82, 60), V(86, 0), V(34, 0), V(38, 60)];
        c.FillPolygon(core, H("#9FD4FF").WithAlpha(0.65f));
        for (var i = 0; i < 5; i++)
        {
            var x0 = 44 + i * 8f;
            c.Line(V(58 + (i - 2) * 2f, 350), V(x0 + (i - 2) * 8f, 10), 3, new Color(1, 1, 1, 0.55f));
        }
        foreach (var (x, y, r) in new[] { (14f, 30f, 6f), (104f, 50f, 5f), (26f, 90f, 4f), (96f, 120f, 4f), (10f, 8f, 5f), (112f, 12f, 6f) })
            Drop(c, V(x, y), r);
    }

    private static void Drop(IVectorCanvas c, Vector2 at, float r)
    {
        c.FillCircle(at, r, H("#4DA3FF"));
        c.FillTriangle(at + V(-r * 0.92f, r * 0.3f), at + V(r * 0.92f, r * 0.3f), at + V(0, r * 2.3f), H("#4DA3FF"));
        c.FillCircle(at + V(-r * 0.35f, r * 0.2f), r * 0.35f, new Color(1, 1, 1, 0.8f));
    }

    /// <summary>One water drop (48 × 64).</summary>
    public static void WaterDrop(IVectorCanvas c)
    {
        c.FillCircle(V(24, 22), 19, H("#1F6FC2"));
        c.FillTriangle(V(6, 28), V(42, 28), V(24, 62), H("#1F6FC2"));
        c.FillCircle(V(24, 22), 16, H("#4DA3FF"));
        c.FillTriangle(V(9, 27), V(39, 27), V(24, 56), H("#4DA3FF"));
        c.FillEllipse(V(17, 26), 5, 8, new Color(1, 1, 1, 0.75f));
    }

    /// <summary>The shield around the player: a blue glass sphere with a hexagon weave and a bright rim (320 × 320).</summary>
    public static void ShieldBubble(IVectorCanvas c)
    {
        var center = V(160, 160);
        for (var i = 0; i < 4; i++) c.FillCircle(center, 156 - i * 4, H("#4DA3FF").WithAlpha(0.05f));
        c.FillCircle(center, 144, H("#7FC8FF").WithAlpha(0.22f));
        // Hexagon weave, faint, inside the sphere.
        Span<Vector2> hex = stackalloc Vector2[6];
        for (var row = -4; row <= 4; row++)
        for (var col = -4; col <= 4; col++)
        {
            var p = center + V(col * 36 + (row % 2 == 0 ? 0 : 18), row * 31);
            var d = Vector2.Distance(p, center);
            if (d > 118) continue;
            for (var k = 0; k < 6; k++)
            {
                var a = (k * 60 + 30) * MathF.PI / 180f;
                hex[k] = p + V(MathF.Cos(a), MathF.Sin(a)) * 17;
            }
            c.StrokePolyline(hex, 2.5f, Color.White.WithAlpha(0.28f * (1 - d / 130f)), closed: true);
        }
        c.StrokeCircle(center, 144, 10, H("#4DA3FF").WithAlpha(0.75f));
        c.StrokeCircle(center, 144, 4, Color.White.WithAlpha(0.85f));
        c.StrokeArc(center, 126, 110, 160, 10, Color.White.WithAlpha(0.7f));
        c.StrokeArc(center, 126, 290, 320, 6, Color.White.WithAlpha(0.4f));
        c.FillEllipse(center + V(-64, 72), 22, 12, Color.White.WithAlpha(0.55f));
    }

    /// <summary>A four-pointed glint with a glow (64 × 64).</summary>
    public static void Sparkle(IVectorCanvas c)
    {
        c.FillCircle(V(32, 32), 18, H("#FFF1A8").WithAlpha(0.35f));
        ArtKit.Sparkle(c, V(32, 32), 30, H("#FFE066"));
        ArtKit.Sparkle(c, V(32, 32), 18, Color.White);
    }

    /// <summary>A glossy heart (64 × 64).</summary>
    public static void Heart(IVectorCanvas c)
    {
        ArtKit.Heart(c, V(32, 30), 26, H("#FF4D7E"), H("#A3164A"), 3f);
        c.FillEllipse(V(22, 40), 6, 4, new Color(1, 1, 1, 0.7f));
    }

    /// <summary>A plump gold star (64 × 64).</summary>
    public static void Star(IVectorCanvas c)
    {
        ArtKit.FillStar(c, V(32, 30), 29, 14, 5, H("#FFC93C"), H("#C98A00"), 4f);
        ArtKit.FillStar(c, V(31, 32), 17, 8, 5, H("#FFE58A"));
    }

    /// <summary>A curled paper strip of confetti in one colour (48 × 28).</summary>
    public static void Confetti(IVectorCanvas c, int index)
    {
        var col = H(ConfettiColours[index % ConfettiColours.Length]);
        Span<Vector2> strip = stackalloc Vector2[16];
        for (var i = 0; i < 8; i++)
        {
            var t = i / 7f;
            var x = 4 + t * 40;
            var y = 14 + 5 * MathF.Sin(t * MathF.PI * 1.6f);
            strip[i] = V(x, y + 6);
            strip[15 - i] = V(x, y - 6);
        }
        c.FillPolygon(strip, col);
        c.Line(strip[2], strip[5], 3, col.Lighter(0.4f));
    }
}
