using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The run's warning pieces: the warning strip (a red banner with hazard stripes along its
/// edges, 1080 × 240, a little see-through so the field shows under it) and the danger vignette (red edges fading to clear, stretched over the
/// frame) that flashes on a hit and blinks with a warning.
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
