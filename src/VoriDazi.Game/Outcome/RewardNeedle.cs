namespace VoriDazi.Game.Outcome;

/// <summary>
/// The needle of the result and coin-gift popups: it sweeps over the multiplier bar from one end
/// to the other and back, a second each way on real time, and its anchored x reads the multiplier.
/// The bands are half-open, lower edge included: [−40, 40) gives ×5; [−133, −40) and [40, 133)
/// ×4; [−247, −133) and [133, 247) ×3; anywhere else ×2.
/// </summary>
public static class RewardNeedle
{
    /// <summary>Where the sweep turns, in anchored pixels either side of the bar's middle.</summary>
    public const float Sweep = 385f;

    public const float SecondsPerSide = 1f;

    public static int GetXReward(float x) =>
        x >= -40f && x < 40f ? 5
        : x >= -133f && x < 133f ? 4
        : x >= -247f && x < 247f ? 3
        : 2;

    /// <summary>Starts the endless sweep of the arrow (to +385, then to −385, back and forth, linear, on real time).</summary>
    public static Tween Start(RectTransform arrow) =>
        Tweens.Sequence()
            .Append(arrow.DOAnchorPosX(Sweep, SecondsPerSide).SetEase(Ease.Linear))
            .Append(arrow.DOAnchorPosX(-Sweep, SecondsPerSide).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
}
