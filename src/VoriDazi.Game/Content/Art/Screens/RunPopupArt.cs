using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The pieces of the run's end popups: the multiplier bar the needle sweeps over (seven bands,
/// ×2 at the ends up to ×5 in the middle, their edges exactly where the needle's reading changes),
/// the needle itself, and the two coin piles of the coin gift beside the single coin and the stack.
/// </summary>
public static class RunPopupArt
{
    /// <summary>The bar spans the needle's whole sweep: 770 of its pixels from −385 to +385, with a rim around it.</summary>
    public const float BarWidth = 820f, BarHeight = 132f, SweepHalf = 385f;

    /// <summary>The band edges of the needle's reading, from the centre outwards (x in bar pixels from the middle).</summary>
    public static readonly float[] BandEdges = [40f, 133f, 247f];

    public const float NeedleWidth = 70f, NeedleHeight = 150f;

    private static readonly Color Rim = Color.Hex("#5A3A1E");
    private static readonly Color[] BandColours =
    [
        Color.Hex("#FF5C8A"), // ×5
        Color.Hex("#FF9F43"), // ×4
        Color.Hex("#FFC93C"), // ×3
        Color.Hex("#5BD75B"), // ×2
    ];

    public static readonly Sprite MultiplierBar = new("Screen/Result/MultiplierBar", BarWidth, BarHeight, PaintBar);
    public static readonly Sprite Needle = new("Screen/Result/Needle", NeedleWidth, NeedleHeight, PaintNeedle);
    public static readonly Sprite CoinPile = new("Screen/Result/CoinPile", 220, 180, PaintPile);
    public static readonly Sprite CoinChest = new("Screen/Result/CoinChest", 240, 200, PaintChest);

    /// <summary>The result's share button: the three linked dots of sharing on a green round button.</summary>
    public static readonly Sprite ShareButton = ScreenButtonArt.Round("Screen/Result/Share", ScreenButtonArt.Green, ScreenButtonArt.GreenEdge,
        (c, p, s) =>
        {
            var a = p + new Vector2(-0.42f * s, 0f);
            var b = p + new Vector2(0.38f * s, 0.42f * s);
            var d = p + new Vector2(0.38f * s, -0.42f * s);
            c.Line(a, b, 0.14f * s, Color.White);
            c.Line(a, d, 0.14f * s, Color.White);
            foreach (var dot in new[] { a, b, d }) c.FillCircle(dot, 0.2f * s, Color.White);
        });

    /// <summary>The violet star that flies into the experience bar when an experience booster is taken.</summary>
    public static readonly Sprite ExpStar = new("Screen/Result/ExpStar", 96, 96, c =>
    {
        ArtKit.FillStar(c, new Vector2(48, 46), 44, 20, 5, Color.Hex("#5B2BB5"));
        ArtKit.FillStar(c, new Vector2(48, 49), 38, 17, 5, Color.Hex("#B58CFF"));
        ArtKit.Sparkle(c, new Vector2(70, 72), 12, Color.White);
    });

    private static void PaintBar(IVectorCanvas c)
    {
        var mid = BarWidth / 2f;
        var body = new Rect(mid - SweepHalf - 12, 10, 2 * SweepHalf + 24, BarHeight - 20);
        ArtKit.ShadowRect(c, body, 40, 6);
        c.FillRoundedRect(body, 40, Rim);
        var inner = ArtKit.Grow(body, -8);
        c.PushClip(inner);
        // Bands from the outside in, each drawn over the wider one before it.
        var edges = new[] { SweepHalf + 20, BandEdges[2], BandEdges[1], BandEdges[0] };
        for (var i = 0; i < edges.Length; i++)
        {
            var colour = BandColours[3 - i];
            var r = new Rect(mid - edges[i], inner.y, 2 * edges[i], inner.height);
            c.FillGradientRect(r, colour.Lighter(0.25f), colour.Darker(0.1f));
            c.Line(new Vector2(r.x, inner.y), new Vector2(r.x, inner.yMax), 4, Rim.WithAlpha(0.6f));
            c.Line(new Vector2(r.xMax, inner.y), new Vector2(r.xMax, inner.yMax), 4, Rim.WithAlpha(0.6f));
        }
        c.FillRect(new Rect(inner.x, inner.yMax - 22, inner.width, 14), new Color(1, 1, 1, 0.3f));
        c.PopClip();
        // The multiplier of each band, centred in it.
        float[] centres = [0f, (BandEdges[0] + BandEdges[1]) / 2f, (BandEdges[1] + BandEdges[2]) / 2f, (BandEdges[2] + SweepHalf) / 2f];
        string[] words = ["x5", "x4", "x3", "x2"];
        for (var i = 0; i < centres.Length; i++)
        {
            foreach (var side in i == 0 ? new[] { 1f } : new[] { -1f, 1f })
            {
                var at = new Vector2(mid + side * centres[i], BarHeight / 2f);
                c.DrawText(words[i], at, i == 0 ? 54 : 46, Color.White, TextAlign.Center, 6f, Rim);
            }
        }
    }

    private static void PaintNeedle(IVectorCanvas c)
    {
        var tip = new Vector2(NeedleWidth / 2f, 6);
        Vector2[] arrow = [tip, new(NeedleWidth - 8, 64), new(NeedleWidth / 2f + 12, 64), new(NeedleWidth / 2f + 12, NeedleHeight - 10),
            new(NeedleWidth / 2f - 12, NeedleHeight - 10), new(NeedleWidth / 2f - 12, 64), new(8, 64)];
        c.FillPolygon(arrow, Rim);
        Vector2[] face = [tip + new Vector2(0, 10), new(NeedleWidth - 18, 60), new(NeedleWidth / 2f + 6, 60),
            new(NeedleWidth / 2f + 6, NeedleHeight - 16), new(NeedleWidth / 2f - 6, NeedleHeight - 16), new(NeedleWidth / 2f - 6, 60), new(18, 60)];
        c.FillPolygon(face, Color.White);
        c.FillCircle(new Vector2(NeedleWidth / 2f, NeedleHeight - 16), 14, Rim);
        c.FillCircle(new Vector2(NeedleWidth / 2f, NeedleHeight - 16), 8, Color.Hex("#FF4D4D"));
    }

    private static void PaintPile(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(110, 16), 96, 14);
        Vector2[] spots = [new(50, 50), new(110, 44), new(170, 50), new(80, 92), new(140, 92), new(110, 136)];
        foreach (var p in spots) CoinArt.CoinAt(c, p, 42);
        ArtKit.Sparkle(c, new Vector2(186, 150), 22, Color.White);
    }

    private static void PaintChest(IVectorCanvas c)
    {
        var wood = Color.Hex("#B8733A");
        var dark = Color.Hex("#6B3A17");
        ArtKit.ShadowEllipse(c, new Vector2(120, 16), 110, 14);
        var box = new Rect(24, 22, 192, 104);
        c.FillRoundedRect(ArtKit.Grow(box, 6), 20, dark);
        c.FillGradientRoundedRect(box, 16, wood.Lighter(0.15f), wood.Darker(0.15f));
        // Coins spilling over the open lid.
        foreach (var p in new Vector2[] { new(64, 134), new(104, 146), new(146, 140), new(182, 130), new(124, 168), new(84, 172) })
            CoinArt.CoinAt(c, p, 34);
        c.FillRect(new Rect(24, 78, 192, 14), CoinArt.GoldEdge);
        c.FillRoundedRect(new Rect(104, 58, 32, 42), 8, CoinArt.GoldEdge);
        c.FillRoundedRect(new Rect(110, 64, 20, 30), 6, CoinArt.Gold);
        ArtKit.Sparkle(c, new Vector2(204, 180), 24, Color.White);
        ArtKit.Sparkle(c, new Vector2(40, 160), 16, Color.White);
    }
}
