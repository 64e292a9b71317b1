namespace VoriDazi.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween: it loops (restart, yoyo),
/// has a delay, an ease (linear by default) and callbacks like any tween, and can be nested in
/// another sequence. A tween added to a sequence belongs to it: it is no longer updated on its own,
/// and its infinite loops count as one. Build the sequence before it starts (the next frame).
/// <para>
/// Play moves the timeline in steps that stop at every child's start and end and at every
/// callback, so whatever a large frame step jumps over still happens once, in time order. Each
/// callback fires exactly once per pass (a yoyo's backward pass is a pass of its own).
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private SequenceItem[] _items = new SequenceItem[4];
    private int _count;
    private double _lastStart;

    internal Sequence() : base(0f) { }

    internal override Ease DefaultEase => Ease.Linear;

    /// <summary>Number of tweens and callbacks placed on the timeline.</summary>
    public int ItemCount => _count;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        var span = Adopt(tween);
        var at = duration;
        Place(at, span, tween, null);
        _lastStart = at;
        duration = at + span;
        return this;
    }

    /// <summary>Adds a tween starting together with the previously added tween, interval or callback.</summary>
    public Sequence Join(Tween tween)
    {
        var span = Adopt(tween);
        var at = _lastStart;
        Place(at, span, tween, null);
        duration = Math.Max(duration, at + span);
        return this;
    }

    /// <summary>Adds a tween at a time position of the timeline (seconds from the start).</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        var span = Adopt(tween);
        var at = Math.Max(0, (double)atPosition);
        Place(at, span, tween, null);
        _lastStart = at;
        duration = Math.Max(duration, at + span);
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        var span = Adopt(tween);
        Shift(span);
        PlaceFirst(span, tween, null);
        _lastStart = 0;
        duration += span;
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        EnsureEditable();
        _lastStart = duration;
        duration += Math.Max(0, interval);
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float interval)
    {
        EnsureEditable();
        var d = Math.Max(0, (double)interval);
        Shift(d);
        _lastStart = 0;
        duration += d;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(callback);
        Place(duration, 0, null, callback);
        _lastStart = duration;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at a time position of the timeline.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(callback);
        var at = Math.Max(0, (double)atPosition);
        Place(at, 0, null, callback);
        _lastStart = at;
        duration = Math.Max(duration, at);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at the very start, before anything else placed there.</summary>
    public Sequence PrependCallback(Action callback)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(callback);
        PlaceFirst(0, null, callback);
        _lastStart = 0;
        return this;
    }

    private void EnsureEditable()
    {
        if (killed) throw new InvalidOperationException("The sequence has been killed");
        if (startedOnce) throw new InvalidOperationException("A sequence cannot be changed once it has started");
    }

    /// <summary>Takes ownership of a tween; returns its whole span (delay and loops).</summary>
    private double Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween.killed) throw new ArgumentException("A killed tween cannot be added to a sequence", nameof(tween));
        if (tween.owner is not null) throw new ArgumentException("The tween already belongs to a sequence", nameof(tween));
        if (tween.startedOnce) throw new ArgumentException("A tween that has started cannot be added to a sequence", nameof(tween));
        for (Tween? s = this; s is not null; s = s.owner)
            if (ReferenceEquals(s, tween)) throw new ArgumentException("A sequence cannot contain itself", nameof(tween));
        tween.owner = this;
        tween.playing = true;
        if (tween.loops < 0) tween.loops = 1;
        return tween.FullDurationD;
    }

    /// <summary>Inserts keeping the items ordered by start time, after any item starting at the same time.</summary>
    private void Place(double at, double span, Tween? tween, Action? callback)
    {
        var index = _count;
        while (index > 0 && _items[index - 1].start > at) index--;
        InsertAt(index, new SequenceItem { start = at, span = span, tween = tween, callback = callback });
    }

    private void PlaceFirst(double span, Tween? tween, Action? callback) =>
        InsertAt(0, new SequenceItem { start = 0, span = span, tween = tween, callback = callback });

    private void InsertAt(int index, SequenceItem item)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        if (index < _count) Array.Copy(_items, index, _items, index + 1, _count - index);
        _items[index] = item;
        _count++;
    }

    private void Shift(double by)
    {
        for (var i = 0; i < _count; i++) _items[i].start += by;
        _lastStart += by;
    }

    internal override void Startup() { }

    internal override void OnKilled(bool silent)
    {
        for (var i = 0; i < _count; i++)
        {
            var t = _items[i].tween;
            if (t is null) continue;
            if (silent) t.EndSilently();
            else t.Kill();
        }
    }

    /// <summary>Timeline time of a loop position: the ease maps it, and backward yoyo loops run the timeline in reverse.</summary>
    private double Timeline(int loop, double pos)
    {
        var d = duration;
        if (d <= 0) return 0;
        var raw = (float)(pos / d);
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) raw = 1f - raw;
        var t = easeCurve is null && ease is Ease.Unset or Ease.Linear ? raw : EvaluateEase(raw);
        var tl = t * d;
        return tl < 0 ? 0 : tl > d ? d : tl;
    }

    internal override void RunSegment(int loop, double a, double b, bool passStart)
    {
        var from = Timeline(loop, a);
        var to = Timeline(loop, b);
        if (to >= from) MoveForward(from, to, passStart);
        else MoveBackward(from, to, passStart);
    }

    internal override void ShowAt(int loop, double pos) => SnapTimeline(Timeline(loop, pos));

    internal override void ShowStart()
    {
        for (var i = _count - 1; i >= 0; i--) _items[i].tween?.Snap(0, atEnd: false);
    }

    internal override void BeginLoop(int loop, bool forward)
    {
        if (loopType == LoopType.Yoyo) return;
        // Restart (and incremental, which a sequence plays as restart): the timeline jumps back to
        // the start going forward, or to the end when a parent plays it backward.
        if (forward) ShowStart();
        else SnapTimeline(duration);
    }

    /// <summary>Shows the timeline at a time silently: later children at their start, earlier ones where they are at that time.</summary>
    private void SnapTimeline(double tl)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var it = ref _items[i];
            if (it.tween is null || it.start <= tl) continue;
            it.tween.Snap(0, atEnd: false);
        }
        for (var i = 0; i < _count; i++)
        {
            ref var it = ref _items[i];
            if (it.tween is null || it.start > tl) continue;
            var local = tl - it.start;
            it.tween.Snap(Math.Min(local, it.span), atEnd: local >= it.span);
        }
    }

    /// <summary>
    /// Plays the timeline forward from <paramref name="from"/> to <paramref name="to"/>, stopping at
    /// every start, end and callback on the way. With <paramref name="inclusive"/> (a fresh pass)
    /// what sits exactly at <paramref name="from"/> happens too.
    /// </summary>
    private void MoveForward(double from, double to, bool inclusive)
    {
        var v = version;
        var cur = from;
        var first = true;
        while (true)
        {
            var next = to;
            for (var i = 0; i < _count; i++)
            {
                ref var it = ref _items[i];
                if (it.start > next) break;
                if (it.start > cur && it.start < next) next = it.start;
                var end = it.start + it.span;
                if (end > cur && end < next) next = end;
            }
            var entering = first && inclusive;
            for (var i = 0; i < _count; i++)
            {
                var it = _items[i];
                if (it.start > next) break;
                if (it.callback is not null)
                {
                    if (it.start > cur || (entering && it.start >= cur))
                    {
                        it.callback();
                        if (killed || version != v) return;
                    }
                    continue;
                }
                var child = it.tween!;
                if (child.killed) continue;
                var local = cur - it.start;
                if (local > it.span) continue; // wholly behind
                var enter = local < 0 || entering;
                if (!enter && local >= it.span) continue;
                child.Goto(Math.Min(next - it.start, it.span), enter);
                if (killed || version != v) return;
            }
            if (next >= to) return;
            cur = next;
            first = false;
        }
    }

    /// <summary>The backward counterpart of <see cref="MoveForward"/> (a yoyo's return pass).</summary>
    private void MoveBackward(double from, double to, bool inclusive)
    {
        var v = version;
        var cur = from;
        var first = true;
        while (true)
        {
            var next = to;
            for (var i = 0; i < _count; i++)
            {
                ref var it = ref _items[i];
                if (it.start >= cur) break;
                if (it.start > next) next = it.start;
                var end = it.start + it.span;
                if (end < cur && end > next) next = end;
            }
            var entering = first && inclusive;
            for (var i = _count - 1; i >= 0; i--)
            {
                var it = _items[i];
                if (it.start > cur) continue;
                if (it.callback is not null)
                {
                    if (it.start >= next && (it.start < cur || entering))
                    {
                        it.callback();
                        if (killed || version != v) return;
                    }
                    continue;
                }
                var child = it.tween!;
                if (child.killed) continue;
                if (next > it.start + it.span) continue;
                var local = cur - it.start;
                var enter = local > it.span || entering;
                if (!enter && local <= 0) continue;
                child.Goto(Math.Max(next - it.start, 0), enter);
                if (killed || version != v) return;
            }
            if (next <= to) return;
            cur = next;
            first = false;
        }
    }

    /// <summary>Counts (and with <paramref name="kill"/> kills) the owned tweens, at any depth, matching a target or id.</summary>
    internal int VisitMatching(object key, bool kill, bool activeOnly)
    {
        var n = 0;
        for (var i = 0; i < _count; i++)
        {
            var t = _items[i].tween;
            if (t is null || t.killed) continue;
            if (t.Matches(key) && (!activeOnly || !t.complete))
            {
                n++;
                if (kill) t.Kill();
                continue;
            }
            if (t is Sequence s) n += s.VisitMatching(key, kill, activeOnly);
        }
        return n;
    }
}
