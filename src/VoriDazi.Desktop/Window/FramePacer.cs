using System.Diagnostics;

namespace VoriDazi.Desktop.Window;

/// <summary>
/// Holds the frame loop to a frame rate: after a frame is shown it waits for that frame's slot to
/// end, mostly asleep and spinning only the last fraction of a millisecond, so a capped frame
/// costs the CPU what its work costs and no more. Slots follow each other on a fixed grid; a frame
/// that ran late starts a new grid instead of rushing to catch up. Zero frames a second never waits.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Below this much time left the pacer stops sleeping and spins: a sleep can overshoot by about this.</summary>
    private const double SpinSeconds = 0.0008;

    private long _period;
    private long _deadline;

    public FramePacer(int framesPerSecond) => FramesPerSecond = framesPerSecond;

    /// <summary>The cap (0: none).</summary>
    public int FramesPerSecond
    {
        get => _period == 0 ? 0 : (int)Math.Round(Stopwatch.Frequency / (double)_period);
        set
        {
            _period = value > 0 ? Stopwatch.Frequency / value : 0;
            _deadline = 0;
        }
    }

    /// <summary>Waits until the current frame's slot is over; returns the seconds waited.</summary>
    public double Wait()
    {
        if (_period == 0) return 0;
        var now = Stopwatch.GetTimestamp();
        if (_deadline == 0 || now - _deadline > _period) _deadline = now;
        _deadline += _period;
        var start = now;
        while (true)
        {
            var left = (_deadline - now) / (double)Stopwatch.Frequency;
            if (left <= 0) break;
            if (left > SpinSeconds + 0.001) Thread.Sleep((int)((left - SpinSeconds) * 1000));
            else if (left > SpinSeconds) Thread.Sleep(0);
            else Thread.SpinWait(64);
            now = Stopwatch.GetTimestamp();
        }
        return (now - start) / (double)Stopwatch.Frequency;
    }
}
