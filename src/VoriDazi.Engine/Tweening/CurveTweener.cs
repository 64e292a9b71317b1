/*
 * Startup must run before Apply, because it reads the start point that the curve is computed from.
 */
using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Moves a position along a quadratic Bézier curve from the start, pulled by a control point, to an end.</summary>
internal sealed class CurveTweener : Tweener
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private Vector2 _control;
    private Vector2 _end;
    private Vector2 _start;

    public CurveTweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 control, Vector2 end, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _control = control;
        _end = end;
    }

    internal override void Startup()
    {
        _start = _getter();
        // In relative mode the control and end points were given as offsets from the start.
        if (!relative) return;
        _control += _start;
        _end += _start;
    }

    internal override void Apply(float t, int increments)
    {
        var u = 1f - t;
        var p = u * u * _start + 2f * u * t * _control + t * t * _end;
        // Each increment shifts the curve by its whole span: from x 0 to 10, two increments begin
        // at 20.
        if (increments != 0) p += (_end - _start) * increments;
        _setter(p);
    }
}
