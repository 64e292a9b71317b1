/*
 * Does tween arithmetic on colours channel by channel, alpha included.
 */
namespace VoriDazi.Engine;

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    : Tweener<Color>(getter, setter, endValue, duration)
{
    internal override Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    internal override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);

    /// <summary>
    /// Here c is a change, not an end colour: 0.2 with change 0.5 at t 0.5 gives 0.45.
    /// </summary>
    internal override Color Evaluate(Color s, Color c, float t) =>
        new(s.r + c.r * t, s.g + c.g * t, s.b + c.b * t, s.a + c.a * t);
}
