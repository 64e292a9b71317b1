/*
 * Supplies plain float arithmetic for the generic tweener.
 */
namespace VoriDazi.Engine;

internal class FloatTweener(Func<float> getter, Action<float> setter, float endValue, float duration)
    : Tweener<float>(getter, setter, endValue, duration)
{
    internal override float Add(float a, float b) => a + b;

    internal override float Subtract(float a, float b) => a - b;

    /// <summary>
    /// Start 2 with change 6 at t 0.5 gives 5.
    /// </summary>
    internal override float Evaluate(float start, float change, float t) => start + change * t;
}
