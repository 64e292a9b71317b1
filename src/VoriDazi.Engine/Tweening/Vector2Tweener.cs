/*
 * Supplies the Vector2 arithmetic with which the base tweener resolves its range and computes each
 * written value.
 */
using System.Numerics;

namespace VoriDazi.Engine;

internal sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
    : Tweener<Vector2>(getter, setter, endValue, duration)
{
    internal override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    internal override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    /// <summary>
    /// Leaves t unclamped, so overshooting eases and incremental loops can pass the end.
    /// </summary>
    internal override Vector2 Evaluate(Vector2 start, Vector2 change, float t) => start + change * t;
}
