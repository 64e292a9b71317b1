using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Moves a position along a smooth Catmull-Rom curve through the start and each waypoint, at
/// constant speed along the curve (the progress is mapped through a table of arc lengths).
/// </summary>
internal sealed class PathTweener : Tweener
{
    private const int SamplesPerSegment = 16;

    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly Vector2[] _waypoints;
    private Vector2[] _points = [];
    private float[] _lengths = [];   // arc length at each sample, SamplesPerSegment per segment
    private float _total;

    public PathTweener(Func<Vector2> getter, Action<Vector2> setter, Vector2[] waypoints, float duration)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        _getter = getter;
        _setter = setter;
        _waypoints = (Vector2[])waypoints.Clone();
    }

    internal override void Startup()
    {
        var start = _getter();
        _points = new Vector2[_waypoints.Length + 1];
        _points[0] = start;
        for (var i = 0; i < _waypoints.Length; i++) _points[i + 1] = relative ? start + _waypoints[i] : _waypoints[i];
        var segments = _points.Length - 1;
        _lengths = new float[segments * SamplesPerSegment + 1];
        var prev = start;
        var total = 0f;
        for (var s = 0; s < segments; s++)
        {
            for (var k = 1; k <= SamplesPerSegment; k++)
            {
                var p = Point(s, k / (float)SamplesPerSegment);
                total += Vector2.Distance(prev, p);
                _lengths[s * SamplesPerSegment + k] = total;
                prev = p;
            }
        }
        _total = total;
    }

    internal override void Apply(float eased, int increments)
    {
        var segments = _points.Length - 1;
        if (segments <= 0)
        {
            _setter(_points.Length > 0 ? _points[0] : _getter());
            return;
        }
        var t = Mathf.Clamp01(eased);
        var offset = increments == 0 ? Vector2.Zero : (_points[^1] - _points[0]) * increments;
        if (t >= 1f || _total <= 0f)
        {
            _setter((t >= 1f ? _points[^1] : _points[0]) + offset);
            return;
        }
        // Binary search of the sample whose arc length passes the wanted one.
        var wanted = t * _total;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_lengths[mid] < wanted) lo = mid; else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var f = span > 0 ? (wanted - _lengths[lo]) / span : 0f;
        var sampleT = (lo + f) / SamplesPerSegment;
        var seg = Math.Min((int)sampleT, segments - 1);
        _setter(Point(seg, sampleT - seg) + offset);
    }

    /// <summary>Uniform Catmull-Rom point on segment <paramref name="s"/> (from point s to s+1); the ends are mirrored.</summary>
    private Vector2 Point(int s, float u)
    {
        var n = _points.Length;
        var p1 = _points[s];
        var p2 = _points[s + 1];
        var p0 = s > 0 ? _points[s - 1] : 2 * p1 - p2;
        var p3 = s + 2 < n ? _points[s + 2] : 2 * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
