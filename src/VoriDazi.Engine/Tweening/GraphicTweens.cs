namespace VoriDazi.Engine;

/// <summary>Tween shortcuts on any UI graphic's colour.</summary>
public static class GraphicTweens
{
    /// <summary>Fades the colour's alpha.</summary>
    public static Tweener<float> DOFade(this Graphic g, float endAlpha, float duration) =>
        Tweens.To(() => g.color.a, a => g.color = g.color.WithAlpha(a), endAlpha, duration).SetTarget(g);

    public static Tweener<Color> DOColor(this Graphic g, Color endValue, float duration) =>
        Tweens.To(() => g.color, c => g.color = c, endValue, duration).SetTarget(g);
}
