namespace VoriDazi.Engine;

/// <summary>Tween shortcuts on a UI image.</summary>
public static class ImageTweens
{
    /// <summary>Tweens the shown share of a filled image (the end is kept within 0..1).</summary>
    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.fillAmount, f => image.fillAmount = f, Mathf.Clamp01(endValue), duration).SetTarget(image);
}
