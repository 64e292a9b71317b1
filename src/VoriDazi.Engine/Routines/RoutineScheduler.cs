/*
 * Drives coroutines kept in one list. Start runs a routine up to its first wait, and Step later
 * resumes those whose wait is over, once for the normal pass and once for the end-of-frame pass.
 * Advance moves the innermost enumerator on a handle's stack, SetWait stores on the handle what it
 * yielded, and IsReady reads that back on later passes. Stopping only clears IsRunning and sets a
 * shared dirty flag; Step drops stopped handles after its loop.
 */
using System.Collections;

namespace VoriDazi.Engine;

/// <summary>
/// Runs every timed routine once per frame after the updates (and the end-of-frame ones after
/// drawing). A wait never finishes in the frame it was started; a routine resumes at most once per frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<RoutineHandle> _routines = new(256);
    private bool _dirty;

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    /// <summary>
    /// Counted by walking the list, because stopped handles stay in it until the next sweep.
    /// </summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in _routines) if (r.IsRunning) n++;
            return n;
        }
    }

    /// <summary>
    /// Runs the first stretch of the routine before returning, so its code up to the first wait
    /// executes inside this call.
    /// </summary>
    internal RoutineHandle Start(Component host, IEnumerator routine)
    {
        var handle = new RoutineHandle(host, routine);
        if (host.IsDestroyed || !host.isActiveAndEnabled)
        {
            // A routine on an inactive host does not run.
            Log.Warning($"Routine not started: host '{host.name}' is inactive");
            // The caller still gets a handle; a routine that yields it resumes on a later frame,
            // since the handle is not running.
            handle.IsRunning = false;
            return handle;
        }
        // Added before it is advanced, so that StopAll called from the routine's own first stretch
        // can find it.
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    /// <summary>
    /// Only marks the handle: this may be called by a routine that Step is advancing, and removing
    /// an entry there would shift the indexes of its loop.
    /// </summary>
    internal void Stop(RoutineHandle handle)
    {
        if (!handle.IsRunning) return;
        handle.IsRunning = false;
        _dirty = true;
    }

    internal void StopAll(Component host)
    {
        foreach (var r in _routines)
            if (r.host == host && r.IsRunning)
            {
                r.IsRunning = false;
                _dirty = true;
            }
    }

    internal void Step(bool endOfFrame)
    {
        var frame = _engine.Clock.frameCount;
        // The count is taken once, so routines started during this pass, which are appended, are
        // not visited until a later one.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (IsReady(r, frame, endOfFrame)) Advance(r);
        }
        if (_dirty)
        {
            _dirty = false;
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }

    private bool IsReady(RoutineHandle r, int frame, bool endOfFrame)
    {
        // Equality is allowed here: a routine that yields during the updates of frame 10 can
        // resume in the end-of-frame pass of frame 10.
        if (endOfFrame) return r.wait == RoutineHandle.WaitKind.EndOfFrame && r.yieldFrame <= frame;
        if (r.wait == RoutineHandle.WaitKind.EndOfFrame) return false;
        // Keeps a zero-length or already satisfied wait from finishing at once: yielded in frame
        // 10, it is looked at from frame 11.
        if (r.yieldFrame >= frame) return false;
        switch (r.wait)
        {
            case RoutineHandle.WaitKind.NextFrame:
            case RoutineHandle.WaitKind.None:
                return true;
            case RoutineHandle.WaitKind.Frames:
                return frame >= r.resumeFrame;
            case RoutineHandle.WaitKind.ScaledTime:
                // The small tolerance stops rounding in the summed clock from costing an extra
                // frame when time lands just under wakeAt.
                return _engine.Clock.time + 1e-9 >= r.wakeAt;
            case RoutineHandle.WaitKind.RealTime:
                return _engine.Clock.unscaledTime + 1e-9 >= r.wakeAt;
            case RoutineHandle.WaitKind.Until:
                return Check(r, expected: true);
            case RoutineHandle.WaitKind.While:
                return Check(r, expected: false);
            case RoutineHandle.WaitKind.Routine:
                return r.awaited is null || !r.awaited.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>
    /// A condition that throws ends its routine through Fail and counts as not ready, so the
    /// routine is not advanced.
    /// </summary>
    private bool Check(RoutineHandle r, bool expected)
    {
        try
        {
            return r.condition!() == expected;
        }
        catch (Exception e)
        {
            Fail(r, e);
            return false;
        }
    }

    /// <summary>Runs the routine until its next wait, its end or its stop.</summary>
    private void Advance(RoutineHandle r)
    {
        while (r.IsRunning)
        {
            var top = r.stack[r.depth - 1];
            bool moved;
            if (_engine.RethrowExceptions)
            {
                moved = top.MoveNext();
            }
            else
            {
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    Fail(r, e);
                    return;
                }
            }
            // The routine may have been stopped by its own code during MoveNext; whatever it
            // yielded is then ignored.
            if (!r.IsRunning) return;
            if (!moved)
            {
                // Pops the finished enumerator and clears its slot so it can be collected. The
                // loop then continues the parent in the same frame, or ends the routine if none is
                // left.
                r.stack[--r.depth] = null!;
                if (r.depth == 0)
                {
                    r.IsRunning = false;
                    _dirty = true;
                    return;
                }
                continue;
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it continues at once (a nested enumerator).</summary>
    private bool SetWait(RoutineHandle r, object? instruction)
    {
        var clock = _engine.Clock;
        r.yieldFrame = clock.frameCount;
        // Clearing both drops references left from the previous wait.
        r.condition = null;
        r.awaited = null;
        switch (instruction)
        {
            case null:
                r.wait = RoutineHandle.WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.wait = RoutineHandle.WaitKind.ScaledTime;
                r.wakeAt = clock.time + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.wait = RoutineHandle.WaitKind.RealTime;
                r.wakeAt = clock.unscaledTime + w.seconds;
                return true;
            case WaitForEndOfFrame:
                r.wait = RoutineHandle.WaitKind.EndOfFrame;
                return true;
            case WaitUntil w:
                r.wait = RoutineHandle.WaitKind.Until;
                r.condition = w.condition;
                return true;
            case WaitWhile w:
                r.wait = RoutineHandle.WaitKind.While;
                r.condition = w.condition;
                return true;
            case WaitForFrames w:
                r.wait = RoutineHandle.WaitKind.Frames;
                // Zero and negative counts act as 1. Yielding 3 in frame 10 gives resumeFrame 13.
                r.resumeFrame = clock.frameCount + Math.Max(1, w.frames);
                return true;
            case RoutineHandle h:
                r.wait = RoutineHandle.WaitKind.Routine;
                r.awaited = h;
                return true;
            case Tween t:
                r.wait = RoutineHandle.WaitKind.Until;
                r.condition = UntilTweenEnds(t);
                return true;
            // No wait is recorded: returning false makes Advance run the pushed enumerator
            // immediately.
            case IEnumerator nested:
                r.Push(nested);
                return false;
            default:
                // Any other yielded object, such as a number, waits one frame like null.
                r.wait = RoutineHandle.WaitKind.NextFrame;
                return true;
        }
    }

    // Kept out of SetWait: a lambda capturing a switch pattern variable there would allocate its
    // closure on every call of SetWait, whatever was yielded.
    private static Func<bool> UntilTweenEnds(Tween t) => () => !t.IsActive;

    /// <summary>
    /// Marks the routine stopped before reporting, so the handle already reads as ended when
    /// ReportError runs.
    /// </summary>
    private void Fail(RoutineHandle r, Exception e)
    {
        r.IsRunning = false;
        _dirty = true;
        _engine.ReportError(r.host, "routine", e);
    }

    /// <summary>Stops every routine of every host.</summary>
    public void StopEverything()
    {
        // Flags are cleared before the list is emptied, since handles held elsewhere would
        // otherwise still read as running.
        foreach (var r in _routines) r.IsRunning = false;
        _routines.Clear();
    }
}
