namespace VoriDazi.Engine;

/// <summary>A z-angle tween (degrees) that reads its end according to a <see cref="RotateMode"/>.</summary>
internal sealed class RotationTweener : FloatTweener
{
    private readonly RotateMode _mode;

    public RotationTweener(Func<float> getter, Action<float> setter, float endValue, float duration, RotateMode mode)
        : base(getter, setter, endValue, duration)
    {
        _mode = mode;
        if (mode == RotateMode.LocalAxisAdd) relative = true;
    }

    internal override void AdjustRange(ref float start, ref float end)
    {
        if (_mode != RotateMode.Fast) return;
        // Shortest way: the difference brought into [-180, 180).
        var delta = (end - start) % 360f;
        if (delta >= 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        end = start + delta;
    }
}
