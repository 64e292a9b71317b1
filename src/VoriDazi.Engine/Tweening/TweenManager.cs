namespace VoriDazi.Engine;

/// <summary>
/// Updates every running tween once per frame, after the routines. A tween created during a frame
/// first moves at the next frame's update. Scaled tweens advance by <see cref="Time.deltaTime"/>,
/// unscaled ones by <see cref="Time.unscaledDeltaTime"/>. Killing, completing or creating tweens
/// from callbacks (or from anywhere during the update) is safe: killed tweens are skipped and
/// removed after the pass, new ones wait for the next frame. The update allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private readonly GameEngine _engine;
    private readonly List<Tween> _tweens = new(256);

    internal TweenManager(GameEngine engine) => _engine = engine;

    /// <summary>Top-level tweens that are playing or waiting (delay, or created this frame); paused and finished ones are not counted.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.owner is null && !t.killed && !t.complete && t.playing) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.createdFrame = _engine.Clock.frameCount;
        _tweens.Add(tween);
    }

    internal void Update()
    {
        var clock = _engine.Clock;
        var frame = clock.frameCount;
        double scaled = clock.deltaTime;
        double unscaled = clock.unscaledDeltaTime;
        var rethrow = _engine.RethrowExceptions;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.killed || t.owner is not null) continue;
            if (!t.playing || t.complete || t.createdFrame == frame) continue;
            var to = t.position + (t.unscaled ? unscaled : scaled);
            if (rethrow)
            {
                t.Goto(to, false);
                continue;
            }
            try
            {
                t.Goto(to, false);
            }
            catch (Exception e)
            {
                _engine.ReportError(t, "tween", e);
                t.EndSilently();
            }
        }
        Compact();
    }

    /// <summary>Drops killed tweens and those now owned by a sequence, keeping the order.</summary>
    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.killed || t.owner is not null) continue;
            if (w != r) _tweens[w] = t;
            w++;
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
    }

    /// <summary>Kills every top-level tween (each one's sequence children with it); returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        var n = 0;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.killed || t.owner is not null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Kills the tweens whose target or id is <paramref name="targetOrId"/>, also inside sequences
    /// (a tween owned by a sequence is killed without completing it). Returns how many.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var count = _tweens.Count;
        var n = 0;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.killed || t.owner is not null) continue;
            if (t.Matches(targetOrId))
            {
                t.Kill(complete);
                n++;
            }
            else if (t is Sequence s)
            {
                n += s.VisitMatching(targetOrId, kill: true, activeOnly: false);
            }
        }
        return n;
    }

    /// <summary>Completes the top-level tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Complete(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var count = _tweens.Count;
        var n = 0;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.killed || t.complete || t.owner is not null || !t.Matches(targetOrId)) continue;
            t.Complete();
            n++;
        }
        return n;
    }

    /// <summary>
    /// Whether an unfinished tween (also inside a sequence) has this target or id; with
    /// <paramref name="onlyPlaying"/> a paused top-level tween does not count.
    /// </summary>
    public bool IsTweening(object targetOrId, bool onlyPlaying = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        foreach (var t in _tweens)
        {
            if (t.killed || t.complete || t.owner is not null) continue;
            if (onlyPlaying && !t.playing) continue;
            if (t.Matches(targetOrId)) return true;
            if (t is Sequence s && s.VisitMatching(targetOrId, kill: false, activeOnly: true) > 0) return true;
        }
        return false;
    }

    /// <summary>Top-level tweens with this target or id that are still active.</summary>
    public int CountOf(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var n = 0;
        foreach (var t in _tweens)
            if (!t.killed && !t.complete && t.owner is null && t.Matches(targetOrId)) n++;
        return n;
    }
}
