using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Kicks a vector value towards <c>start + punch</c> and lets it spring back, with a decaying
/// oscillation that ends exactly at the start value. Linear by default.
/// </summary>
internal sealed class PunchTweener : Tweener
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly Vector2 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector2 _start;

    public PunchTweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Mathf.Clamp01(elasticity);
        ease = Ease.Linear;
    }

    internal override void Startup() => _start = _getter();

    internal override void Apply(float eased, int increments) => _setter(_start + _punch * Shape(eased));

    /// <summary>
    /// Oscillation with <c>vibrato</c> half-waves under a linearly falling envelope; the swings away
    /// from the punch direction are scaled by the elasticity (0: it only ever moves towards the punch).
    /// </summary>
    private float Shape(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        var s = MathF.Sin(t * MathF.PI * _vibrato);
        if (s < 0f) s *= _elasticity;
        return s * (1f - t);
    }
}
