/*
 * Paints two vector pictures, handing each Sprite a painter callback that draws onto the canvas it
 * is given. Coordinates are canvas pixels with y growing upwards, so small y values lie at the
 * foot of the picture. Both painters work back to front, which makes the order of the calls the
 * layering. Positions come from fixed tables and index arithmetic rather than a random source, so
 * repeated painting gives the same picture.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The arcade menu's pictures: a bright arena sky with floating bubbles and a stage of grass at
/// the bottom; the purse badge; the title ribbon.
/// </summary>
public static class MenuScreenArt
{
    public const float PurseWidth = 360f;
    public const float PurseHeight = 120f;

    /// <summary>
    /// Bubble centres. Static initialisers run in textual order, so this table is filled before
    /// Background receives the painter that reads it.
    /// </summary>
    private static readonly Vector2[] Dots =
    [
        new(80, 1500), new(1000, 1700), new(930, 1250), new(150, 1100), new(470, 1800), new(760, 1420), new(300, 1300),
        new(620, 1080), new(1020, 980), new(40, 880),
    ];

    public static readonly Sprite Background = new("Screen/Menu/Background", 1080, 1920, PaintBackground);
    public static readonly Sprite Purse = new("Screen/Purse", PurseWidth, PurseHeight, PaintPurse);

    private static void PaintBackground(IVectorCanvas c)
    {
        // The two gradients meet at y = 900 in the same colour, #A8E6FF, which hides the seam.
        c.FillGradientRect(new Rect(0, 900, 1080, 1020), Color.Hex("#5CC6FF"), Color.Hex("#A8E6FF"));
        c.FillGradientRect(new Rect(0, 0, 1080, 900), Color.Hex("#A8E6FF"), Color.Hex("#E6F8FF"));

        // Sun rays fanning out from behind the logo.
        var hub = new Vector2(540, 1540);
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30° close the circle; a 13° ray leaves a 17° gap.
            var a0 = i * 30f;
            c.FillSector(hub, 1300, a0, a0 + 13f, new Color(1, 1, 1, 0.09f));
        }
        c.FillCircle(hub, 330, new Color(1, 1, 1, 0.12f));
        c.FillCircle(hub, 220, new Color(1, 1, 1, 0.12f));

        for (var i = 0; i < Dots.Length; i++)
        {
            var p = Dots[i];
            // Radii vary from 14 to 39 by index: i = 2 gives 14 + 22 = 36, i = 3 gives 14 + 33 %
            // 26 = 21.
            var r = 14 + (i * 11) % 26;
            c.FillCircle(p, r, new Color(1, 1, 1, 0.22f));
            c.StrokeCircle(p, r, 3, new Color(1, 1, 1, 0.35f));
            c.FillEllipse(p + new Vector2(-r * 0.35f, r * 0.35f), r * 0.3f, r * 0.16f, new Color(1, 1, 1, 0.55f));
        }
        ArtKit.Sparkle(c, new Vector2(150, 1700), 26, new Color(1, 1, 1, 0.85f));
        ArtKit.Sparkle(c, new Vector2(960, 1480), 22, new Color(1, 1, 1, 0.8f));
        ArtKit.Sparkle(c, new Vector2(860, 1850), 16, new Color(1, 1, 1, 0.7f));

        // A grass stage where the creatures stand, with a wavy rim.
        c.FillEllipse(new Vector2(540, 1010), 720, 150, Color.Hex("#3FA86A"));
        c.FillEllipse(new Vector2(540, 1020), 700, 132, Color.Hex("#6BD88C"));
        c.FillEllipse(new Vector2(540, 1035), 620, 96, Color.Hex("#86E8A0"));
        c.FillEllipse(new Vector2(380, 1060), 120, 22, new Color(1, 1, 1, 0.25f));

        // Confetti bits over the lower half.
        for (var i = 0; i < 14; i++)
        {
            // The remainders keep centres within x 40–1039 and y 120–759, below the grass, whose
            // lowest edge is 860. For i = 3 that is (511, 269).
            var x = 40 + (i * 157) % 1000;
            var y = 120 + (i * 263) % 640;
            var col = (i % 4) switch
            {
                0 => Color.Hex("#FF6F91"),
                1 => Color.Hex("#FFC93C"),
                2 => Color.Hex("#A68BFF"),
                _ => Color.Hex("#5BD75B"),
            };
            using (ArtKit.Rotate(c, new Vector2(x, y), i * 37f))
                c.FillRoundedRect(new Rect(x - 12, y - 5, 24, 10), 4, col.WithAlpha(0.6f));
        }
    }

    private static void PaintPurse(IVectorCanvas c)
    {
        // Measures 308 × 90, so half the height as radius gives fully round ends.
        var body = new Rect(40, 16, PurseWidth - 52, PurseHeight - 30);
        ArtKit.ShadowRect(c, body, body.height / 2, 6, 0.28f);
        ArtKit.Panel(c, body, body.height / 2, Color.Hex("#5A3F7A"), Color.Hex("#3B2A55"), Color.Hex("#24163A"), gloss: false);
        c.FillRoundedRect(new Rect(body.x + 70, body.y + body.height * 0.6f, body.width - 100, body.height * 0.16f), 6, new Color(1, 1, 1, 0.12f));
        // Comes last so the coin overlaps the body's left end.
        CoinArt.CoinAt(c, new Vector2(58, PurseHeight / 2 + 2), 48);
    }
}
