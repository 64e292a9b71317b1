using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Shakes a vector value around its start through random offsets drawn from the engine's seeded
/// random source when the tween is created (so seeded runs repeat), then settles back exactly on
/// the start. Linear by default.
/// </summary>
internal sealed class ShakeTweener : Tweener
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly Vector2[] _offsets;
    private Vector2 _start;

    public ShakeTweener(Func<Vector2> getter, Action<Vector2> setter, float duration, float strength, int vibrato,
        float randomness, bool fadeOut, bool oneAxis)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        ease = Ease.Linear;
        _offsets = MakeOffsets(duration, strength, vibrato, randomness, fadeOut, oneAxis);
    }

    private static Vector2[] MakeOffsets(float duration, float strength, int vibrato, float randomness, bool fadeOut, bool oneAxis)
    {
        var steps = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0f)));
        randomness = Mathf.Clamp(randomness, 0f, 180f);
        var offsets = new Vector2[steps + 1];
        var angle = EngineRandom.Range(0f, 360f);
        var sign = EngineRandom.value < 0.5f ? -1f : 1f;
        for (var k = 1; k < steps; k++)
        {
            var magnitude = fadeOut ? strength * (1f - k / (float)steps) : strength;
            if (oneAxis)
            {
                // Alternating sides, each swing a random share of the strength.
                sign = -sign;
                var share = 1f - EngineRandom.Range(0f, randomness / 180f) * 0.5f;
                offsets[k] = new Vector2(sign * magnitude * share, 0f);
            }
            else
            {
                // Roughly the opposite direction each time, turned by up to ± randomness degrees.
                angle += 180f + EngineRandom.Range(-randomness, randomness);
                var rad = angle * Mathf.Deg2Rad;
                offsets[k] = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * magnitude;
            }
        }
        return offsets;
    }

    internal override void Startup() => _start = _getter();

    internal override void Apply(float eased, int increments)
    {
        var last = _offsets.Length - 1;
        var x = Mathf.Clamp01(eased) * last;
        var i = (int)x;
        if (i >= last)
        {
            _setter(_start + _offsets[last]);
            return;
        }
        var f = x - i;
        _setter(_start + Vector2.Lerp(_offsets[i], _offsets[i + 1], f));
    }
}
