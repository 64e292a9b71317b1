using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The run's warning pieces: the warning strip (a red banner with hazard stripes along its
/// edges, 1080 × 300) and the danger vignette (red edges fading to clear, stretched over the
/// frame) that flashes on a hit and blinks with a warning.
/// </summary>
public static class RunHudArt
{
    public const float StripWidth = 1080f, StripHeight = 300f;

    private static readonly Color Red = Color.Hex("#FF4D4D");
    private static readonly Color Deep = Color.Hex("#B0122E");
    private static readonly Color Ink = Color.Hex("#2B1838");
    private static readonly Color Yellow = Color.Hex("#FFC93C");

    public static readonly Sprite WarningStrip = new("Screen/Gameplay/WarningStrip", StripWidth, StripHeight, PaintStrip);

    public static readonly Sprite DangerVignette = new("Screen/Gameplay/DangerVignette", 270, 480, PaintVignette);

    private static void PaintStrip(IVectorCanvas c)
    {
        var body = new Rect(0, 40, StripWidth, StripHeight - 80);
        c.FillRect(new Rect(0, 48, StripWidth, StripHeight - 80), Ink.WithAlpha(0.35f));
        c.FillGradientRect(body, Red, Deep);
        c.FillRect(new Rect(0, 40, StripWidth, 26), Color.White.WithAlpha(0.18f));
        foreach (var y in new[] { 0f, StripHeight - 40f })
        {
            c.FillRect(new Rect(0, y, StripWidth, 40), Ink);
            for (var x = -40f; x < StripWidth + 40; x += 60)
                c.FillPolygon([new Vector2(x, y + 40), new Vector2(x + 30, y + 40), new Vector2(x + 60, y), new Vector2(x + 30, y)], Yellow);
        }
    }

    private static void PaintVignette(IVectorCanvas c)
    {
        const float w = 270, h = 480;
        for (var i = 0; i < 12; i++)
        {
            var inset = i * 6f;
            var alpha = 0.09f * (1f - i / 12f);
            var t = 22f;
            c.FillRect(new Rect(inset, inset, w - 2 * inset, t), Red.WithAlpha(alpha));
            c.FillRect(new Rect(inset, h - inset - t, w - 2 * inset, t), Red.WithAlpha(alpha));
            c.FillRect(new Rect(inset, inset + t, t, h - 2 * inset - 2 * t), Red.WithAlpha(alpha));
            c.FillRect(new Rect(w - inset - t, inset + t, t, h - 2 * inset - 2 * t), Red.WithAlpha(alpha));
        }
    }
}
