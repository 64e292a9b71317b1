using System.Diagnostics;
using System.Numerics;

namespace VoriDazi.Game.Platform;

/// <summary>
/// A small shake of the whole drawn frame, the desktop's way of showing a vibration: while it
/// lasts, <see cref="Offset"/> swings a few reference pixels around the rest position and settles
/// back. It runs on the real clock, so it works while game time is frozen. The window loop reads
/// the offset when it places the frame; nothing else in the game depends on it.
/// </summary>
public static class FrameNudge
{
    /// <summary>Largest swing, in reference pixels.</summary>
    public const float Amplitude = 6f;

    /// <summary>Swings per second.</summary>
    public const float Frequency = 32f;

    private static readonly object Gate = new();
    private static long _startTicks;
    private static long _endTicks;

    /// <summary>Starts (or restarts) a nudge lasting the given milliseconds.</summary>
    public static void Start(long milliseconds)
    {
        if (milliseconds <= 0) return;
        var now = Stopwatch.GetTimestamp();
        lock (Gate)
        {
            _startTicks = now;
            _endTicks = now + (long)(milliseconds / 1000.0 * Stopwatch.Frequency);
        }
    }

    /// <summary>Ends any nudge at once.</summary>
    public static void Stop()
    {
        lock (Gate) _endTicks = _startTicks;
    }

    public static bool IsActive => Stopwatch.GetTimestamp() < Volatile.Read(ref _endTicks);

    /// <summary>Where the frame is pushed now (zero when no nudge runs).</summary>
    public static Vector2 Offset => OffsetAt(Stopwatch.GetTimestamp());

    internal static Vector2 OffsetAt(long timestamp)
    {
        long start, end;
        lock (Gate)
        {
            start = _startTicks;
            end = _endTicks;
        }
        if (timestamp >= end || end <= start) return Vector2.Zero;
        var elapsed = (timestamp - start) / (double)Stopwatch.Frequency;
        var total = (end - start) / (double)Stopwatch.Frequency;
        var fade = (float)(1.0 - elapsed / total);
        var phase = (float)(elapsed * Frequency * 2.0 * Math.PI);
        // Mostly sideways, a little up and down, like a phone buzzing on a table.
        return new Vector2(MathF.Sin(phase), 0.45f * MathF.Sin(phase * 1.7f + 0.6f)) * (Amplitude * fade);
    }
}
