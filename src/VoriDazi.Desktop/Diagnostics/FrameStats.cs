using System.Diagnostics;
using System.Globalization;

namespace VoriDazi.Desktop;

/// <summary>
/// The window loop's figures: what each part of a frame took, the CPU the whole process spent per
/// frame (the rasteriser's and the sound's threads included), the bytes the frame loop allocated,
/// collections and texture memory, summed over an interval and written as one log line.
/// Counting allocates nothing; only the line, every few seconds, does, and it is kept out of the count.
/// Frames that also drew a coming screen's pictures ahead of time (the warm-up, one picture a
/// frame) allocate by design; they are counted apart, so "in N of M frames" speaks of the others:
/// "allocated 12 B/frame in 1 of 20 frames, 4 more warming up".
/// </summary>
public sealed class FrameStats
{
    /// <summary>Seconds between two lines.</summary>
    public const double DefaultIntervalSeconds = 5.0;

    /// <summary>Environment variable that sets another interval in seconds (tests want short ones).</summary>
    public const string IntervalVariable = "VORIDAZI_STATS_SECONDS";

    private readonly long _interval;
    private readonly Action<string> _write;
    private long _start;
    private TimeSpan _cpuStart;
    private int _frames;
    private double _update, _draw, _present;
    private long _allocated;
    private long _batches;
    private int _allocatingFrames;
    private int _warmingFrames;
    private int _gen0, _gen1, _gen2;

    public FrameStats(Action<string> write, double intervalSeconds = DefaultIntervalSeconds)
    {
        _write = write;
        _interval = (long)(Math.Max(0.05, intervalSeconds) * Stopwatch.Frequency);
        Restart();
    }

    /// <summary>The interval from <see cref="IntervalVariable"/>, else <see cref="DefaultIntervalSeconds"/>.</summary>
    public static double IntervalFromEnvironment() =>
        double.TryParse(Environment.GetEnvironmentVariable(IntervalVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0
            ? s
            : DefaultIntervalSeconds;

    /// <summary>Lines written so far.</summary>
    public int Lines { get; private set; }

    /// <summary>
    /// Counts one frame: its update, draw-issue and present milliseconds, the bytes the loop's
    /// thread allocated during it and the batches it sent to the GPU; <paramref name="warming"/>: it
    /// also prepared a picture for a coming screen. When the interval is over, writes the line (describing
    /// <paramref name="scene"/> and <paramref name="textureBytes"/>) and starts the next interval.
    /// </summary>
    public void Frame(double updateMs, double drawMs, double presentMs, long allocatedBytes, int batches, string? scene, long textureBytes,
        bool warming)
    {
        _frames++;
        _batches += batches;
        _update += updateMs;
        _draw += drawMs;
        _present += presentMs;
        _allocated += allocatedBytes;
        if (warming) _warmingFrames++;
        else if (allocatedBytes > 0) _allocatingFrames++;
        var elapsed = Stopwatch.GetTimestamp() - _start;
        if (elapsed < _interval) return;
        Write(elapsed / (double)Stopwatch.Frequency, scene, textureBytes);
        Restart();
    }

    private void Write(double seconds, string? scene, long textureBytes)
    {
        var cpu = (Environment.CpuUsage.TotalTime - _cpuStart).TotalMilliseconds;
        var n = Math.Max(1, _frames);
        var line = string.Create(CultureInfo.InvariantCulture,
            $"stats: {_frames / seconds:0.0} fps; update {_update / n:0.000} ms, draw {_draw / n:0.000} ms, present {_present / n:0.00} ms; " +
            $"CPU {cpu / n:0.00} ms/frame ({cpu / (seconds * 10):0} %); allocated {_allocated / n} B/frame in {_allocatingFrames} of {_frames - _warmingFrames} frames, {_warmingFrames} more warming up; " +
            $"batches {_batches / (double)n:0.0}; GC {GC.CollectionCount(0) - _gen0}/{GC.CollectionCount(1) - _gen1}/{GC.CollectionCount(2) - _gen2}; " +
            $"textures {textureBytes / 1048576.0:0.0} MB; RSS {Environment.WorkingSet / 1048576} MB (managed {GC.GetTotalMemory(false) / 1048576} MB); scene {scene ?? "-"}");
        _write(line);
        Lines++;
    }

    private void Restart()
    {
        _start = Stopwatch.GetTimestamp();
        _cpuStart = Environment.CpuUsage.TotalTime;
        _frames = 0;
        _update = _draw = _present = 0;
        _allocated = 0;
        _batches = 0;
        _allocatingFrames = 0;
        _warmingFrames = 0;
        _gen0 = GC.CollectionCount(0);
        _gen1 = GC.CollectionCount(1);
        _gen2 = GC.CollectionCount(2);
    }
}
