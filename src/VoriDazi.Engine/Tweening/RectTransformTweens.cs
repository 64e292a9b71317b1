using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Tween shortcuts on a UI rect: anchored position, size delta, and hops in anchored space.</summary>
public static class RectTransformTweens
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        Tweens.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, endValue, duration).SetTarget(rt);

    public static Tweener<float> DOAnchorPosX(this RectTransform rt, float endValue, float duration) =>
        Tweens.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition.X = x, endValue, duration).SetTarget(rt);

    public static Tweener<float> DOAnchorPosY(this RectTransform rt, float endValue, float duration) =>
        Tweens.To(() => rt.anchoredPosition.Y, y => rt.anchoredPosition.Y = y, endValue, duration).SetTarget(rt);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 endValue, float duration) =>
        Tweens.To(() => rt.sizeDelta, v => rt.sizeDelta = v, endValue, duration).SetTarget(rt);

    /// <summary>Moves the anchored position to <paramref name="endValue"/> in hops of <paramref name="jumpPower"/> pixels.</summary>
    public static Tweener DOJumpAnchorPos(this RectTransform rt, Vector2 endValue, float jumpPower, int numJumps, float duration) =>
        new JumpTweener(() => rt.anchoredPosition, v => rt.anchoredPosition = v, endValue, jumpPower, numJumps, duration).SetTarget(rt);
}
