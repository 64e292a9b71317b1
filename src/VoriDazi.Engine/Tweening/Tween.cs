namespace VoriDazi.Engine;

/// <summary>
/// A running animation over time: a single-value tween (<see cref="Tweener"/>) or a
/// <see cref="Sequence"/> of them. It is created playing and registered with the engine's
/// <see cref="TweenManager"/>; it starts counting at the next frame's tween update, waits its delay,
/// then captures its start values ("from" is the value it finds when it starts) and plays its
/// loops. A finished tween is killed unless auto-kill was switched off. Settings and callbacks are
/// set with the fluent extensions of <see cref="TweenSettings"/>, before the tween starts.
/// <para>
/// Internally a tween is a timeline of <c>delay + duration × loops</c> seconds; every move along it
/// (a frame's step, a jump to the end, a parent sequence's step) goes through <see cref="Goto"/>,
/// which plays every loop boundary crossed on the way, so callbacks never get skipped by a large step.
/// </para>
/// </summary>
public abstract class Tween
{
    private const double Epsilon = 1e-6;

    // Settings (fluent setters in TweenSettings).
    internal double duration;
    internal double delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float>? easeCurve;
    internal bool unscaled;
    internal bool autoKill = true;
    internal bool relative;
    internal object? id;
    private object? _target;
    private EngineObject? _targetObject;
    private GameObject? _targetGameObject;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    // State.
    internal Sequence? owner;
    internal int createdFrame;
    internal double position;     // along the whole timeline, delay included
    internal bool startedOnce;    // start values captured and OnStart sent
    internal bool rewound;        // the next move starts a fresh pass (after Restart)
    internal bool playing = true;
    internal bool complete;
    internal bool killed;

    /// <summary>Bumped by every move; a callback that moves or kills the tween makes the outer move stop.</summary>
    internal int version;

    private protected Tween(float duration)
    {
        this.duration = duration > 0 && !float.IsNaN(duration) ? duration : 0;
        GameEngine.Current.Tweens.Add(this);
    }

    /// <summary>Seconds of one loop (for a sequence: its whole length).</summary>
    public float Duration => (float)duration;

    public float Delay => (float)delay;

    /// <summary>Number of loops played in total; -1 loops forever.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    /// <summary>Seconds played after the delay, over every loop so far.</summary>
    public float Elapsed => (float)Math.Max(0, position - delay);

    /// <summary>Delay plus every loop; infinite when looping forever.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : (float)FullDurationD;

    /// <summary>Loops fully played so far.</summary>
    public int CompletedLoops
    {
        get
        {
            if (!startedOnce) return 0;
            if (duration <= 0) return complete ? Math.Max(1, loops) : 0;
            var played = Math.Max(0, position - delay);
            var n = (int)Math.Min(int.MaxValue - 1, Math.Floor((played + Epsilon) / duration));
            return loops > 0 ? Math.Min(n, loops) : n;
        }
    }

    /// <summary>False once the tween was killed or has finished (a routine yielding it waits for this).</summary>
    public bool IsActive => !killed && !complete;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => !killed && !complete && playing;

    public bool IsComplete => complete;

    public bool IsKilled => killed;

    /// <summary>Runs on unscaled time (keeps going while <see cref="Time.timeScale"/> is 0).</summary>
    public bool IsUnscaled => unscaled;

    /// <summary>Whether a sequence owns this tween (it is then only played by that sequence).</summary>
    public bool IsNested => owner is not null;

    public object? Target => _target;

    public object? Id => id;

    internal virtual Ease DefaultEase => EaseFunctions.DefaultEase;

    internal double FullDurationD => loops < 0 ? double.PositiveInfinity : delay + duration * loops;

    internal void SetTargetInternal(object? target)
    {
        _target = target;
        _targetObject = target as EngineObject;
        _targetGameObject = null;
        if (target is Component c)
        {
            try
            {
                _targetGameObject = c.gameObject;
            }
            catch (InvalidOperationException)
            {
                // A component not attached to an object: only its own state is watched.
            }
        }
    }

    /// <summary>The target is an engine object that has been destroyed (for a component: it or its object).</summary>
    internal bool IsTargetGone =>
        _targetObject is { } o && (o.IsDestroyed || (_targetGameObject is { } go && go.IsDestroyed));

    internal bool Matches(object key) => ReferenceEquals(_target, key) || (id is not null && id.Equals(key));

    internal float EvaluateEase(float t)
    {
        if (easeCurve is not null) return easeCurve(t);
        return EaseFunctions.Evaluate(ease == Ease.Unset ? DefaultEase : ease, t);
    }

    /// <summary>Captures the start values (once, when the tween first starts after its delay).</summary>
    internal abstract void Startup();

    /// <summary>Plays one loop from position <paramref name="a"/> to <paramref name="b"/> (either direction).</summary>
    internal abstract void RunSegment(int loop, double a, double b, bool passStart);

    /// <summary>Shows the state at a position of a loop without sending any callback.</summary>
    internal abstract void ShowAt(int loop, double pos);

    /// <summary>Shows the state before anything has played (start values), without callbacks.</summary>
    internal abstract void ShowStart();

    /// <summary>Called when play enters another loop (forward or, inside a yoyo sequence, backward).</summary>
    internal virtual void BeginLoop(int loop, bool forward) { }

    internal virtual void OnKilled(bool silent) { }

    /// <summary>
    /// Moves to a position of the whole timeline (delay included), playing every loop in between.
    /// <paramref name="inclusive"/> makes the move start a fresh pass: things placed exactly at the
    /// starting position happen too (a sequence entering a child from outside passes true).
    /// </summary>
    internal void Goto(double to, bool inclusive)
    {
        if (killed) return;
        if (IsTargetGone)
        {
            EndSilently();
            return;
        }
        var full = FullDurationD;
        if (to < 0) to = 0;
        if (to > full - Epsilon) to = full;
        var from = position;
        var fresh = !startedOnce || rewound;
        if (to == from && !inclusive && !fresh) return;
        var v = ++version;
        position = to;
        if (to < delay)
        {
            if (startedOnce && !fresh)
            {
                // Moved back into the delay (inside a sequence playing backward): show the start.
                complete = false;
                ShowStart();
            }
            return;
        }
        if (!startedOnce)
        {
            startedOnce = true;
            Startup();
            if (onStart is not null)
            {
                onStart();
                if (killed || version != v) return;
            }
        }
        rewound = false;
        var passStart = inclusive || fresh;
        var pFrom = fresh ? 0 : Math.Max(from - delay, 0);
        var pTo = to - delay;
        var finished = -1;
        if (pTo >= pFrom) finished = PlayForward(pFrom, pTo, passStart, v);
        else PlayBackward(pFrom, pTo, passStart, v);
        if (killed || version != v) return;
        if (onUpdate is not null)
        {
            onUpdate();
            if (killed || version != v) return;
        }
        if (finished >= 0) FinishLoop(finished, v);
    }

    /// <summary>Plays forward; returns the loop whose end the last segment reached, or -1.</summary>
    private int PlayForward(double pFrom, double pTo, bool passStart, int v)
    {
        var d = duration;
        if (d <= 0)
        {
            // Zero-length loops all play at once, when the tween is first reached.
            if (!passStart) return -1;
            var n = loops < 0 ? 1 : loops;
            for (var k = 0; k < n - 1; k++)
            {
                RunSegment(k, 0, 0, true);
                if (killed || version != v) return -1;
                if (onStepComplete is not null)
                {
                    onStepComplete();
                    if (killed || version != v) return -1;
                }
            }
            RunSegment(n - 1, 0, 0, true);
            return n - 1;
        }
        Locate(pFrom, false, out var i0, out var a);
        Locate(pTo, false, out var i1, out var b);
        if (i0 == i1)
        {
            RunSegment(i0, a, b, passStart);
            return b >= d && (a < d || passStart) ? i0 : -1;
        }
        if (a < d || passStart)
        {
            RunSegment(i0, a, d, passStart);
            if (killed || version != v) return -1;
            if (onStepComplete is not null)
            {
                onStepComplete();
                if (killed || version != v) return -1;
            }
        }
        for (var k = i0 + 1; k < i1; k++)
        {
            BeginLoop(k, true);
            RunSegment(k, 0, d, true);
            if (killed || version != v) return -1;
            if (onStepComplete is not null)
            {
                onStepComplete();
                if (killed || version != v) return -1;
            }
        }
        BeginLoop(i1, true);
        RunSegment(i1, 0, b, true);
        return b >= d ? i1 : -1;
    }

    /// <summary>Plays backward (only a yoyo sequence drives its children this way). Sends no loop callbacks.</summary>
    private void PlayBackward(double pFrom, double pTo, bool passStart, int v)
    {
        complete = false;
        var d = duration;
        if (d <= 0)
        {
            if (!passStart) return;
            var n = loops < 0 ? 1 : loops;
            for (var k = n - 1; k >= 0; k--)
            {
                RunSegment(k, 0, 0, true);
                if (killed || version != v) return;
            }
            return;
        }
        Locate(pFrom, false, out var i0, out var a);
        Locate(pTo, true, out var i1, out var b);
        if (i0 == i1)
        {
            RunSegment(i0, a, b, passStart);
            return;
        }
        if (a > 0 || passStart)
        {
            RunSegment(i0, a, 0, passStart);
            if (killed || version != v) return;
        }
        for (var k = i0 - 1; k > i1; k--)
        {
            BeginLoop(k, false);
            RunSegment(k, d, 0, true);
            if (killed || version != v) return;
        }
        BeginLoop(i1, false);
        RunSegment(i1, d, b, true);
    }

    /// <summary>
    /// Splits a played time into a loop and a position in it. An exact loop boundary counts as the
    /// end of the previous loop, or (with <paramref name="preferLoopStart"/>) as the start of the next.
    /// </summary>
    private void Locate(double p, bool preferLoopStart, out int loop, out double pos)
    {
        var d = duration;
        if (p <= 0)
        {
            loop = 0;
            pos = 0;
            return;
        }
        var q = Math.Floor(p / d);
        loop = q >= int.MaxValue - 1 ? int.MaxValue - 2 : (int)q;
        pos = p - loop * d;
        // Float frame steps do not add up exactly: within a microsecond of a loop boundary counts as on it.
        if (pos < Epsilon)
        {
            pos = 0;
            if (!preferLoopStart && loop > 0)
            {
                loop--;
                pos = d;
            }
        }
        else if (pos > d - Epsilon)
        {
            pos = d;
        }
        if (loops > 0 && loop >= loops)
        {
            loop = loops - 1;
            pos = d;
        }
    }

    private void FinishLoop(int loop, int v)
    {
        if (onStepComplete is not null)
        {
            onStepComplete();
            if (killed || version != v) return;
        }
        if (loops > 0 && loop == loops - 1) MarkComplete(v);
    }

    private void MarkComplete(int v)
    {
        complete = true;
        if (onComplete is not null)
        {
            onComplete();
            if (killed || version != v) return;
        }
        if (owner is null && autoKill && complete) Kill();
    }

    /// <summary>
    /// Places the tween at a timeline position silently (no callbacks), as a sequence does when it
    /// rewinds or fast-forwards its children. <paramref name="atEnd"/> tells a zero-length tween
    /// whether it has been played (end values) or not (start values).
    /// </summary>
    internal void Snap(double to, bool atEnd)
    {
        if (killed || !startedOnce) return;
        if (IsTargetGone)
        {
            EndSilently();
            return;
        }
        version++;
        var full = FullDurationD;
        if (to < 0) to = 0;
        if (to > full) to = full;
        position = to;
        var p = to - delay;
        if (!atEnd && p <= 0)
        {
            complete = false;
            ShowStart();
            return;
        }
        complete = loops > 0 && to >= full;
        if (duration <= 0)
        {
            ShowAt(Math.Max(0, (loops < 0 ? 1 : loops) - 1), 0);
            return;
        }
        Locate(p, false, out var loop, out var pos);
        ShowAt(loop, pos);
    }

    /// <summary>Ends without any callback or further value change (its target went away, or its owner did).</summary>
    internal void EndSilently()
    {
        if (killed) return;
        killed = true;
        playing = false;
        version++;
        OnKilled(silent: true);
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end (sending
    /// OnComplete and the callbacks on the way). OnKill is sent either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && owner is null) Complete();
        if (killed) return;
        killed = true;
        playing = false;
        version++;
        OnKilled(silent: false);
        onKill?.Invoke();
    }

    /// <summary>
    /// Jumps to the end (for a tween looping forever: the end of the current loop), sending the
    /// callbacks on the way and OnComplete. A tween inside a sequence is completed by its sequence only.
    /// </summary>
    public void Complete()
    {
        if (killed || complete || owner is not null) return;
        if (IsTargetGone)
        {
            EndSilently();
            return;
        }
        double end;
        if (loops < 0)
        {
            var played = Math.Max(0, position - delay);
            var done = duration > 0 ? Math.Floor((played + Epsilon) / duration) : 0;
            var atBoundary = duration > 0 && played > 0 && Math.Abs(played - done * duration) < Epsilon;
            end = delay + (atBoundary ? done : done + 1) * duration;
        }
        else
        {
            end = FullDurationD;
        }
        var before = version;
        Goto(end, false);
        if (killed || complete) return;
        if (version != before && version != before + 1) return; // a callback took over
        MarkComplete(version);
    }

    /// <summary>Rewinds to the start (showing the start values) and plays again, delay included.</summary>
    public void Restart()
    {
        if (killed || owner is not null) return;
        if (startedOnce) Snap(0, atEnd: false);
        version++;
        position = 0;
        complete = false;
        rewound = true;
        playing = true;
    }

    internal void SetPlaying(bool value)
    {
        if (killed || owner is not null) return;
        playing = value;
    }

    public override string ToString() => $"{GetType().Name}({_target ?? id})";
}
