using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Moves a position to an end point while hopping: <c>jumps</c> parabolic arcs of the given height
/// (y-up) on top of the straight travel. Linear by default, so each arc is a true parabola in time.
/// </summary>
internal sealed class JumpTweener : Tweener
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly float _power;
    private readonly int _jumps;
    private Vector2 _start;
    private Vector2 _end;

    public JumpTweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float power, int jumps, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
        ease = Ease.Linear;
    }

    internal override void Startup()
    {
        _start = _getter();
        if (relative) _end += _start;
    }

    internal override void Apply(float eased, int increments)
    {
        var change = _end - _start;
        var travel = _start + change * (eased + increments);
        var phase = Mathf.Clamp01(eased) * _jumps;
        var f = phase - MathF.Floor(phase);
        if (phase >= _jumps) f = 0f;
        travel.Y += _power * 4f * f * (1f - f);
        _setter(travel);
    }
}
