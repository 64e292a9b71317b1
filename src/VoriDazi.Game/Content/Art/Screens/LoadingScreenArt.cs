/*
 * Paints the loading screen's backdrop and the two layers of its progress bar, each as a sprite of
 * fixed pixel size with its own painter. The backdrop is built from back to front: sky, glow,
 * bubbles, clouds, hills and flowers, then the house, with Cloud and House drawing around a point
 * they are given. Y grows upwards, so a larger y is higher on the screen. Track and fill are
 * separate sprites whose sizes depend on each other through the constants.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The loading screen's pictures: a dusky sky over rolling hills with a little pet house, and the
/// progress bar (its track and its glossy striped fill).
/// </summary>
public static class LoadingScreenArt
{
    public const float BarWidth = 880f;
    public const float BarHeight = 104f;
    /// <summary>
    /// Equals the width of the groove in PaintTrack: the body is 880 - 16 = 864 wide, and insetting
    /// it by 12 on both sides leaves 840. Change BarWidth, the inset and this value together.
    /// </summary>
    public const float FillWidth = 840f;
    public const float FillHeight = 64f;

    private static readonly Vector2[] Bubbles =
    [
        new(120, 1650), new(930, 1780), new(860, 1380), new(210, 1240), new(520, 1840), new(990, 1120), new(60, 1460),
        new(700, 1560), new(330, 1500), new(600, 1230),
    ];

    public static readonly Sprite Background = new("Screen/Loading/Background", 1080, 1920, PaintBackground);
    public static readonly Sprite BarTrack = new("Screen/Loading/BarTrack", BarWidth, BarHeight, PaintTrack);
    public static readonly Sprite BarFill = new("Screen/Loading/BarFill", FillWidth, FillHeight, PaintFill);

    private static void PaintBackground(IVectorCanvas c)
    {
        // Sky: lavender at the top warming to peach at the horizon.
        c.FillGradientRect(new Rect(0, 960, 1080, 960), Color.Hex("#9C8CF2"), Color.Hex("#F6B8D0"));
        // Starts with the colour the upper gradient ends on, so no seam shows at y = 960. The sky
        // stops at y = 520, and the hills must cover everything beneath it.
        c.FillGradientRect(new Rect(0, 520, 1080, 440), Color.Hex("#F6B8D0"), Color.Hex("#FFD9B8"));

        // A soft sun glow behind the house.
        for (var i = 0; i < 6; i++)
            c.FillCircle(new Vector2(540, 820), 420 - i * 55, new Color(1f, 0.95f, 0.82f, 0.08f + i * 0.03f));

        // Floating bubbles and twinkles.
        for (var i = 0; i < Bubbles.Length; i++)
        {
            var p = Bubbles[i];
            // Varies the radius by index without randomness, so the picture is the same on each
            // paint: bubble 0 gets 16, bubble 4 gets 16 + 28 = 44 and bubble 5 gets 16 + 35 % 30 =
            // 21.
            var r = 16 + (i * 7) % 30;
            c.FillCircle(p, r, new Color(1, 1, 1, 0.16f));
            c.StrokeCircle(p, r, 3, new Color(1, 1, 1, 0.3f));
            c.FillEllipse(p + new Vector2(-r * 0.35f, r * 0.35f), r * 0.28f, r * 0.16f, new Color(1, 1, 1, 0.45f));
        }
        ArtKit.Sparkle(c, new Vector2(170, 1380), 26, new Color(1, 1, 1, 0.8f));
        ArtKit.Sparkle(c, new Vector2(900, 1560), 20, new Color(1, 1, 1, 0.7f));
        ArtKit.Sparkle(c, new Vector2(760, 1150), 16, new Color(1, 1, 1, 0.6f));

        // Clouds.
        Cloud(c, new Vector2(190, 1080), 1.1f);
        Cloud(c, new Vector2(880, 990), 0.85f);

        // Rolling hills.
        c.FillEllipse(new Vector2(140, 430), 640, 300, Color.Hex("#7FD8A6"));
        c.FillEllipse(new Vector2(980, 470), 620, 320, Color.Hex("#8EE3B0"));
        // This front hill hides the lower edge of the sky: it crests at 250 + 380 = 630 and still
        // reaches about 554 at the left and right borders, above the sky's end at 520. The house's
        // foot at y = 640 is set to this crest, so move them together.
        c.FillEllipse(new Vector2(540, 250), 900, 380, Color.Hex("#6CCB95"));
        c.FillGradientRect(new Rect(0, 0, 1080, 300), Color.Hex("#6CCB95"), Color.Hex("#4FAE78"));
        // Tufts of grass and flowers.
        for (var i = 0; i < 9; i++)
        {
            var x = 60 + i * 120 + (i % 2) * 30;
            // The row sinks towards both sides like the hill: flower 4 sits at 560 - 40 - 0 = 520,
            // while flower 8 sits at 560 - 80 - 72 = 408.
            var y = 560 - (i % 3) * 40 - MathF.Abs(i - 4) * 18;
            c.FillCircle(new Vector2(x, y), 9, i % 2 == 0 ? Color.Hex("#FFF3A0") : Color.White);
            c.FillCircle(new Vector2(x, y), 4, Color.Hex("#FF9F43"));
        }

        House(c, new Vector2(540, 640));
    }

    /// <summary>
    /// Offsets and radii all scale with s around p, so the shape keeps its proportions. The lilac
    /// ellipse goes first, to show only as shading below the white puffs.
    /// </summary>
    private static void Cloud(IVectorCanvas c, Vector2 p, float s)
    {
        var col = new Color(1, 1, 1, 0.85f);
        c.FillEllipse(p + new Vector2(0, -10 * s), 150 * s, 42 * s, new Color(0.85f, 0.75f, 0.95f, 0.5f));
        c.FillCircle(p + new Vector2(-70 * s, 10 * s), 50 * s, col);
        c.FillCircle(p + new Vector2(0, 35 * s), 68 * s, col);
        c.FillCircle(p + new Vector2(75 * s, 12 * s), 52 * s, col);
        c.FillRoundedRect(new Rect(p.X - 120 * s, p.Y - 30 * s, 240 * s, 60 * s), 30 * s, col);
    }

    /// <summary>A round little pet house with a heart over its door.</summary>
    private static void House(IVectorCanvas c, Vector2 foot)
    {
        ArtKit.ShadowEllipse(c, foot, 230, 34, 0.3f);
        var wall = new Rect(foot.X - 190, foot.Y, 380, 300);
        ArtKit.Panel(c, wall, 60, Color.Hex("#FFE9C7"), Color.Hex("#F9C98F"), Color.Hex("#8A5A3C"), gloss: false);
        // Roof.
        Span<Vector2> roof = stackalloc Vector2[3];
        roof[0] = new Vector2(foot.X - 250, foot.Y + 250);
        roof[1] = new Vector2(foot.X + 250, foot.Y + 250);
        roof[2] = new Vector2(foot.X, foot.Y + 470);
        c.FillPolygon(roof, Color.Hex("#8A3B52"));
        // The same three points are pulled inwards and filled again, which leaves the first,
        // darker triangle showing as a border. The dark fill has to come first, since the points
        // are overwritten here. The eaves drawn next cover the roof's lower edge.
        roof[0] += new Vector2(22, 14);
        roof[1] += new Vector2(-22, 14);
        roof[2] += new Vector2(0, -20);
        c.FillPolygon(roof, Color.Hex("#FF6F91"));
        c.FillRoundedRect(new Rect(foot.X - 260, foot.Y + 232, 520, 40), 20, Color.Hex("#8A3B52"));
        c.FillRoundedRect(new Rect(foot.X - 254, foot.Y + 238, 508, 28), 14, Color.Hex("#FF8FA9"));
        // Door.
        var door = new Rect(foot.X - 70, foot.Y, 140, 180);
        c.FillRoundedRect(ArtKit.Grow(door, 6), 70, Color.Hex("#8A5A3C"));
        c.FillGradientRoundedRect(door, 66, Color.Hex("#B9785A"), Color.Hex("#8E5336"));
        c.FillCircle(new Vector2(foot.X + 40, foot.Y + 80), 10, Color.Hex("#FFC93C"));
        ArtKit.Heart(c, new Vector2(foot.X, foot.Y + 330), 44, Color.Hex("#FF4D6D"), Color.Hex("#8A3B52"), 3);
        // Windows.
        for (var side = -1; side <= 1; side += 2)
        {
            // The offset of 122 leaves little room: a window's frame of radius 44 begins 78 from
            // the middle, just clear of the door frame, which ends at 70 + 6 = 76.
            var wc = new Vector2(foot.X + side * 122, foot.Y + 140);
            c.FillCircle(wc, 44, Color.Hex("#8A5A3C"));
            c.FillCircle(wc, 37, Color.Hex("#AEE3FF"));
            c.Line(wc + new Vector2(-37, 0), wc + new Vector2(37, 0), 6, Color.Hex("#8A5A3C"));
            c.Line(wc + new Vector2(0, -37), wc + new Vector2(0, 37), 6, Color.Hex("#8A5A3C"));
            c.FillEllipse(wc + new Vector2(-14, 14), 12, 7, new Color(1, 1, 1, 0.7f));
        }
    }

    private static void PaintTrack(IVectorCanvas c)
    {
        var body = new Rect(8, 14, BarWidth - 16, BarHeight - 22);
        ArtKit.ShadowRect(c, body, body.height / 2, 8, 0.3f);
        c.FillRoundedRect(ArtKit.Grow(body, 3), body.height / 2 + 3, Color.Hex("#3B2A4A"));
        c.FillGradientRoundedRect(body, body.height / 2, Color.Hex("#5B4A6E"), Color.Hex("#7A6890"));
        var inner = ArtKit.Grow(body, -12);
        c.FillRoundedRect(inner, inner.height / 2, Color.Hex("#2E2140"));
    }

    private static void PaintFill(IVectorCanvas c)
    {
        var r = new Rect(0, 0, FillWidth, FillHeight);
        c.FillGradientRoundedRect(r, FillHeight / 2, Color.Hex("#FFE066"), Color.Hex("#FF8A3D"));
        // Candy stripes, clipped to the bar.
        c.PushClip(r);
        // Allocated once outside the loop and refilled for each stripe, because stackalloc inside
        // the loop would take more stack on every pass.
        Span<Vector2> stripe = stackalloc Vector2[4];
        // Stripes lean right by the bar's full height, so the first starts at -64 to have its top
        // edge begin at x = 0; starting at 0 would leave the upper left corner bare. The last
        // starts at 832 and runs past the right end, where the clip cuts it.
        for (var x = -FillHeight; x < FillWidth; x += 56)
        {
            stripe[0] = new Vector2(x, 0);
            stripe[1] = new Vector2(x + 24, 0);
            stripe[2] = new Vector2(x + 24 + FillHeight, FillHeight);
            stripe[3] = new Vector2(x + FillHeight, FillHeight);
            c.FillPolygon(stripe, new Color(1, 1, 1, 0.18f));
        }
        c.PopClip();
        c.FillRoundedRect(new Rect(18, FillHeight * 0.56f, FillWidth - 36, FillHeight * 0.26f), FillHeight * 0.13f, new Color(1, 1, 1, 0.45f));
    }
}
