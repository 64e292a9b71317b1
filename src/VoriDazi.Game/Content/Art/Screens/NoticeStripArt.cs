namespace VoriDazi.Game.Content;

/// <summary>The bottom notice strip: a dark, rounded, slightly see-through band with a soft glow at its rim.</summary>
public static class NoticeStripArt
{
    public const float Width = 940f;
    public const float Height = 150f;

    public static readonly Sprite Strip = new("Screen/NoticeStrip", Width, Height, c =>
    {
        var body = new Rect(20, 22, Width - 40, Height - 40);
        ArtKit.ShadowRect(c, body, body.height / 2, 8, 0.3f);
        c.FillRoundedRect(ArtKit.Grow(body, 4), body.height / 2 + 4, Color.Hex("#FFC93C"));
        c.FillGradientRoundedRect(body, body.height / 2, Color.Hex("#4A3566").WithAlpha(0.96f), Color.Hex("#2B1D40").WithAlpha(0.96f));
        c.FillRoundedRect(new Rect(body.x + 40, body.y + body.height * 0.62f, body.width - 80, body.height * 0.2f), 10, new Color(1, 1, 1, 0.1f));
    });
}
