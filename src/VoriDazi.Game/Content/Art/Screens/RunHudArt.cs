using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The run's warning pieces: the warning strip (a red banner with hazard stripes along its
/// edges, 1080 × 240, a little see-through so the field shows under it), the danger vignette (red edges fading to clear, stretched over the
/// frame) that flashes on a hit and blinks with a warning, and the stopwatch beside the coin stage's seconds.
/// </summary>
public static class RunHudArt
{
    public const float StripWidth = 1080f, StripHeight = 240f;

    private static readonly Color Red = Color.Hex("#FF4D4D");
    private static readonly Color Deep = Color.Hex("#B0122E");
    private static readonly Color Ink = Color.Hex("#2B1838");
    private static readonly Color Yellow = Color.Hex("#FFC93C");

    public static readonly Sprite WarningStrip = new("Screen/Gameplay/WarningStrip", StripWidth, StripHeight, PaintStrip);

    public static readonly Sprite DangerVignette = new("Screen/Gameplay/DangerVignette", 270, 480, PaintVignette);

    /// <summary>An orange stopwatch, 96 × 96: the coin stage counts seconds beside it, not coins.</summary>
    public static readonly Sprite Stopwatch = new("Screen/Gameplay/Stopwatch", 96, 96, PaintStopwatch);

    private static void PaintStopwatch(IVectorCanvas c)
    {
        var orange = Color.Hex("#FF9F43");
        var centre = new Vector2(48, 55);
        c.FillEllipse(new Vector2(48, 91), 30, 4, Ink.WithAlpha(0.25f));
        c.FillRoundedRect(new Rect(38, 2, 20, 16), 5, Ink);
        c.FillRoundedRect(new Rect(41, 5, 14, 10), 3, orange);
        c.FillRect(new Rect(44, 14, 8, 8), Ink);
        c.FillCircle(centre, 37, Ink);
        c.FillCircle(centre, 32, orange);
        c.FillCircle(centre, 25, Color.White);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            c.Line(centre + d * (i % 3 == 0 ? 17 : 20), centre + d * 23, i % 3 == 0 ? 4 : 2, Ink);
        }
        c.Line(centre, centre + new Vector2(0, -16), 5, Ink);
        c.Line(centre, centre + new Vector2(11, 6), 5, Red);
        c.FillCircle(centre, 4, Ink);
        c.FillEllipse(new Vector2(30, 33), 7, 4, Color.White.WithAlpha(0.55f));
    }

    private static void PaintStrip(IVectorCanvas c)
    {
        const float band = 30f;
        var body = new Rect(0, band, StripWidth, StripHeight - 2 * band);
        c.FillGradientRect(body, Red.WithAlpha(0.86f), Deep.WithAlpha(0.86f));
        c.FillRect(new Rect(0, StripHeight - band - 22, StripWidth, 22), Color.White.WithAlpha(0.16f));
        foreach (var y in new[] { 0f, StripHeight - band })
        {
            c.FillRect(new Rect(0, y, StripWidth, band), Ink);
            for (var x = -40f; x < StripWidth + 40; x += 48)
                c.FillPolygon([new Vector2(x, y + band), new Vector2(x + 24, y + band), new Vector2(x + 48, y), new Vector2(x + 24, y)], Yellow);
        }
    }

    private static void PaintVignette(IVectorCanvas c)
    {
        const float w = 270, h = 480;
        // Many thin, faint layers add up to a smooth fade from the edges inwards.
        const int layers = 36;
        for (var i = 0; i < layers; i++)
        {
            var inset = i * 2f;
            var alpha = 0.045f * (1f - i / (float)layers);
            var t = 2f;
            c.FillRect(new Rect(inset, inset, w - 2 * inset, t), Red.WithAlpha(alpha));
            c.FillRect(new Rect(inset, h - inset - t, w - 2 * inset, t), Red.WithAlpha(alpha));
            c.FillRect(new Rect(inset, inset + t, t, h - 2 * inset - 2 * t), Red.WithAlpha(alpha));
            c.FillRect(new Rect(w - inset - t, inset + t, t, h - 2 * inset - 2 * t), Red.WithAlpha(alpha));
        }
    }
}
