using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The run's backdrops, each a rink of the meadow's size (10 × 16 world units) the camera fits:
/// the meadow itself, a sandy beach with surf along both sides and shells, a snowfield with
/// frozen puddles and flakes, and a dusk garden with mushrooms and fireflies. They share the
/// layout — a soft checker, scattered details, a darker rim — so monsters read the same on all.
/// </summary>
public static class RunMapArt
{
    private static float W => FieldArt.WidthUnits * FieldArt.PixelsPerUnit;
    private static float H => FieldArt.HeightUnits * FieldArt.PixelsPerUnit;

    public static readonly Sprite Beach = Make("Screen/Gameplay/Map/Beach", PaintBeach);
    public static readonly Sprite Snow = Make("Screen/Gameplay/Map/Snow", PaintSnow);
    public static readonly Sprite Dusk = Make("Screen/Gameplay/Map/Dusk", PaintDusk);

    /// <summary>Every backdrop a run may draw, the meadow first.</summary>
    public static Sprite[] All => [FieldArt.Rink, Beach, Snow, Dusk];

    /// <summary>The deeper shade around each backdrop (in the order of <see cref="All"/>), where a tall screen shows past it.</summary>
    public static Color[] Edges => [FieldArt.Backdrop, Color.Hex("#D9A95B"), Color.Hex("#9CC6E4"), Color.Hex("#3F3191")];

    private static Sprite Make(string path, Action<IVectorCanvas> paint) =>
        new(path, FieldArt.WidthUnits * FieldArt.PixelsPerUnit, FieldArt.HeightUnits * FieldArt.PixelsPerUnit, paint)
        {
            pixelsPerUnit = FieldArt.PixelsPerUnit,
        };

    private static void Checker(IVectorCanvas c, Color light)
    {
        var cell = FieldArt.PixelsPerUnit;
        for (var y = 0; y < FieldArt.HeightUnits; y++)
            for (var x = 0; x < FieldArt.WidthUnits; x++)
                if ((x + y) % 2 == 0) c.FillRect(new Rect(x * cell, y * cell, cell, cell), light);
    }

    private static void Rim(IVectorCanvas c, Color shade)
    {
        for (var i = 0; i < 5; i++)
            c.StrokeRoundedRect(new Rect(i * 8, i * 8, W - i * 16, H - i * 16), 40, 10, shade);
    }

    /// <summary>A fixed scatter of points over the rink (the same each time).</summary>
    private static Vector2 Spot(int i, int salt) => new((i * 263 + salt * 97) % (int)W, (i * 521 + 90 + salt * 131) % (int)H);

    private static void PaintBeach(IVectorCanvas c)
    {
        c.FillGradientRect(new Rect(0, 0, W, H), Color.Hex("#FFE7A8"), Color.Hex("#F5CF7E"));
        Checker(c, new Color(1, 1, 1, 0.08f));
        // Surf along both side edges: layered wavy bands of sea, foam on their crests.
        foreach (var left in new[] { true, false })
        {
            for (var band = 0; band < 3; band++)
            {
                var depth = 70 - band * 22;
                var color = band switch { 0 => Color.Hex("#3FB8F0"), 1 => Color.Hex("#6FD6FF"), _ => Color.Hex("#BDF0FF") };
                for (var y = 0f; y < H; y += 36)
                {
                    var wave = 14 * MathF.Sin(y / 90f + band);
                    var x = left ? 0f : W - depth - wave;
                    c.FillRect(new Rect(x, y, depth + wave, 38), color);
                }
            }
            for (var y = 20f; y < H; y += 120)
            {
                var x = left ? 70 + 14 * MathF.Sin(y / 90f) : W - 70 - 14 * MathF.Sin(y / 90f);
                c.FillCircle(new Vector2(x, y), 10, Color.White.WithAlpha(0.85f));
            }
        }
        // Shells, starfish and pebbles.
        for (var i = 0; i < 34; i++)
        {
            var p = Spot(i, 3);
            if (p.X < 120 || p.X > W - 120) continue;
            switch (i % 3)
            {
                case 0:
                    c.FillSector(p, 20, 0, 180, Color.Hex("#FF9FB2"));
                    for (var k = 0; k < 4; k++)
                        c.Line(p, p + new Vector2(MathF.Cos(0.4f + k * 0.75f), MathF.Sin(0.4f + k * 0.75f)) * 18, 3, Color.Hex("#E2708A"));
                    break;
                case 1:
                    c.FillPolygon(ShapeMath.Star(p, 20, 9, 5), Color.Hex("#FF9F43"));
                    break;
                default:
                    c.FillEllipse(p, 12, 8, Color.Hex("#D9B98A"));
                    break;
            }
        }
        Rim(c, new Color(0.55f, 0.38f, 0.1f, 0.1f));
    }

    private static void PaintSnow(IVectorCanvas c)
    {
        c.FillGradientRect(new Rect(0, 0, W, H), Color.Hex("#F4FBFF"), Color.Hex("#D6ECFA"));
        Checker(c, Color.Hex("#BFDFF5").WithAlpha(0.18f));
        // Frozen puddles with a glint.
        for (var i = 0; i < 7; i++)
        {
            var p = Spot(i, 11);
            c.FillEllipse(p, 110, 60, Color.Hex("#A9D8F5").WithAlpha(0.55f));
            c.StrokeEllipse(p, 110, 60, 5, Color.White.WithAlpha(0.8f));
            c.Line(p + new Vector2(-50, 10), p + new Vector2(-10, 30), 6, Color.White.WithAlpha(0.8f));
        }
        // Flakes and little snow mounds.
        for (var i = 0; i < 44; i++)
        {
            var p = Spot(i, 5);
            if (i % 4 == 0)
            {
                c.FillEllipse(p, 30, 14, Color.White);
                c.FillEllipse(p + new Vector2(0, -6), 30, 8, Color.Hex("#CFE6F5"));
                continue;
            }
            for (var k = 0; k < 3; k++)
            {
                var a = k * MathF.PI / 3f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 14;
                c.Line(p - d, p + d, 4, Color.Hex("#9CCBEA"));
            }
        }
        Rim(c, new Color(0.2f, 0.4f, 0.6f, 0.1f));
    }

    private static void PaintDusk(IVectorCanvas c)
    {
        c.FillGradientRect(new Rect(0, 0, W, H), Color.Hex("#7E6BD6"), Color.Hex("#5A4BB0"));
        Checker(c, new Color(1, 1, 1, 0.06f));
        // Tufts of dark grass, spotted mushrooms, glowing fireflies.
        for (var i = 0; i < 40; i++)
        {
            var p = Spot(i, 7);
            switch (i % 4)
            {
                case 0:
                    c.FillRoundedRect(new Rect(p.X - 6, p.Y - 24, 12, 24), 5, Color.Hex("#F3E9D2"));
                    c.FillSector(p, 26, 0, 180, Color.Hex("#FF4D6D"));
                    c.FillCircle(p + new Vector2(-9, 10), 4, Color.White);
                    c.FillCircle(p + new Vector2(8, 14), 3, Color.White);
                    break;
                case 1:
                    c.FillCircle(p, 16, Color.Hex("#FFE38A").WithAlpha(0.25f));
                    c.FillCircle(p, 6, Color.Hex("#FFF3A0"));
                    break;
                default:
                    c.Line(p, p + new Vector2(-8, 18), 5, Color.Hex("#3F3191"));
                    c.Line(p, p + new Vector2(0, 22), 5, Color.Hex("#3F3191"));
                    c.Line(p, p + new Vector2(8, 18), 5, Color.Hex("#3F3191"));
                    break;
            }
        }
        Rim(c, new Color(0.1f, 0.05f, 0.25f, 0.16f));
    }
}
