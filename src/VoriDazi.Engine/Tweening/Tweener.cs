namespace VoriDazi.Engine;

/// <summary>
/// A tween of one value (or one shape: a path, a shake, a jump) from the value it finds when it
/// starts. Each frame it evaluates its ease at the loop's progress and writes the result.
/// </summary>
public abstract class Tweener : Tween
{
    private protected Tweener(float duration) : base(duration) { }

    internal sealed override void RunSegment(int loop, double a, double b, bool passStart) => ShowAt(loop, b);

    internal sealed override void ShowAt(int loop, double pos) =>
        ShowProgress(loop, duration > 0 ? (float)(pos / duration) : 1f);

    internal sealed override void ShowStart() => ShowProgress(0, 0f);

    private void ShowProgress(int loop, float raw)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) raw = 1f - raw;
        var increments = loopType == LoopType.Incremental ? loop : 0;
        Apply(EvaluateEase(raw), increments);
    }

    /// <summary>
    /// Writes the value at eased progress <paramref name="eased"/> (0 start, 1 end, beyond for
    /// overshooting eases). <paramref name="increments"/> is how many whole changes an incremental
    /// loop has added so far.
    /// </summary>
    internal abstract void Apply(float eased, int increments);
}
