namespace VoriDazi.Game.Ads;

/// <summary>The cream card behind a native ad slot, painted at the slot's own size (soft shadow, lilac rim, gentle gradient).</summary>
public sealed class NativeAdCard : Image
{
    public float radius = 36f;

    public override void Draw(IVectorCanvas canvas)
    {
        var r = rect;
        if (r.width <= 0 || r.height <= 0) return;
        for (var i = 0; i < 3; i++)
        {
            var g = 3f + i * 4f;
            canvas.FillRoundedRect(new Rect(r.x - g, r.y - 10 - g, r.width + 2 * g, r.height + 2 * g), radius + g,
                new Color(0.16f, 0.08f, 0.22f, 0.09f - i * 0.025f));
        }
        canvas.FillRoundedRect(r, radius, Color.Hex("#D9CBE8") * color);
        canvas.FillGradientRoundedRect(new Rect(r.x + 5, r.y + 5, r.width - 10, r.height - 10), radius - 5,
            Color.Hex("#FFFDF8") * color, Color.Hex("#FFF3E2") * color);
    }
}
