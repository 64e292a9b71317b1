namespace VoriDazi.Engine;

/// <summary>
/// One animation played on a track of a <see cref="RigState"/>: made by
/// <see cref="RigState.SetAnimation"/> (current at once) or <see cref="RigState.AddAnimation"/>
/// (queued). Times are in the entry's own time: the rig's delta × <see cref="RigState.timeScale"/>
/// × <see cref="timeScale"/>.
/// <para>
/// <see cref="trackTime"/> counts the seconds since the entry started and keeps growing past the
/// end of a cycle; <see cref="animationTime"/> is the time of the pose inside the cycle: it wraps
/// for a looping entry and stays on the last frame (= <see cref="duration"/>) once a non-looping
/// entry has ended. A non-looping entry that has ended stays current, holding its last frame,
/// until something replaces it.
/// </para>
/// Events: <see cref="Start"/> when it becomes current, <see cref="Complete"/> at the end of each
/// cycle (looping: every cycle; non-looping: once), <see cref="End"/> when it stops being current
/// (replaced, cleared, or followed by the next queued entry). Queued entries dropped before they
/// start raise nothing. Each is raised on the entry first, then on the state.
/// </summary>
public sealed class TrackEntry
{
    internal double time;       // trackTime, kept in double so that long loops stay exact
    internal double startsAt;   // queued: the previous entry's track time at which this one starts
    internal int completed;     // cycles completed
    internal float mixElapsed;
    private bool _loop;
    private float _timeScale = 1f;

    internal TrackEntry(int trackIndex, RigAnimationInfo animation, bool loop)
    {
        this.trackIndex = trackIndex;
        this.animation = animation;
        _loop = loop;
    }

    public int trackIndex { get; }

    public RigAnimationInfo animation { get; }

    public string animationName => animation.name;

    /// <summary>Seconds of one cycle.</summary>
    public float duration => animation.duration;

    /// <summary>Whether the animation repeats. Changing it keeps the track time and the cycle count consistent.</summary>
    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            ResyncCycles();
        }
    }

    /// <summary>Seconds of this entry's time since it started (not clamped). Setting it moves the pose without raising events for the skipped cycles.</summary>
    public float trackTime
    {
        get => (float)time;
        set
        {
            time = value < 0 || float.IsNaN(value) ? 0 : value;
            ResyncCycles();
        }
    }

    /// <summary>The pose time inside the cycle, 0..<see cref="duration"/>.</summary>
    public float animationTime
    {
        get
        {
            var d = (double)animation.duration;
            if (!_loop) return (float)Math.Min(time, d);
            var t = time % d;
            return (float)t;
        }
    }

    /// <summary>Cycles completed so far (a non-looping entry: 0, then 1 once it has ended).</summary>
    public int loopCount => completed;

    /// <summary>True once a non-looping entry has reached its end.</summary>
    public bool isComplete => !_loop && completed > 0;

    /// <summary>Speed of this entry (0 holds it; negative is taken as 0).</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>
    /// For a queued entry: the track time of the entry before it at which it starts (what the
    /// delay of <see cref="RigState.AddAnimation"/> worked out to). For an entry queued on an empty
    /// track: seconds after it was queued. 0 for an entry set at once.
    /// </summary>
    public float delay => (float)startsAt;

    /// <summary>Crossfade seconds from the entry before it (from the rig data; may be changed before it starts, or while it mixes).</summary>
    public float mixDuration { get; set; }

    /// <summary>Seconds of crossfade done.</summary>
    public float mixTime => mixElapsed;

    /// <summary>The entry this one crossfades from while the mix lasts (null otherwise).</summary>
    public TrackEntry? mixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one (null when none).</summary>
    public TrackEntry? next { get; internal set; }

    public bool isStarted { get; internal set; }

    /// <summary>True once the entry has stopped being current.</summary>
    public bool isEnded { get; internal set; }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);

    /// <summary>Track time of the next cycle end still to report (infinity when none is left).</summary>
    internal double NextBoundary =>
        _loop ? (completed + 1) * (double)animation.duration : completed > 0 ? double.PositiveInfinity : animation.duration;

    private void ResyncCycles()
    {
        var d = (double)animation.duration;
        completed = _loop ? (int)Math.Min(int.MaxValue, Math.Floor(time / d)) : time >= d ? 1 : 0;
    }

    public override string ToString() => $"TrackEntry({trackIndex}: {animationName}{(_loop ? ", loop" : "")} @ {trackTime:0.###})";
}
