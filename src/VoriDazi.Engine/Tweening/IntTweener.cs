namespace VoriDazi.Engine;

/// <summary>Integer tween: interpolated in double precision and rounded half away from zero.</summary>
internal sealed class IntTweener(Func<int> getter, Action<int> setter, int endValue, float duration)
    : Tweener<int>(getter, setter, endValue, duration)
{
    internal override int Add(int a, int b) => a + b;

    internal override int Subtract(int a, int b) => a - b;

    internal override int Evaluate(int start, int change, float t) =>
        (int)Math.Round(start + (double)change * t, MidpointRounding.AwayFromZero);
}
