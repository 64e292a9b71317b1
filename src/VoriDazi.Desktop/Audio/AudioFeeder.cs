using System.Diagnostics;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// The mixing thread: it keeps the ring filled up to a small target, one buffer of the engine's
/// mix at a time, never more. The target starts at two buffers, so what is heard trails a volume
/// or mute change by at most about two buffers. A device that takes frames in bigger gulps than
/// that shows as underruns, and each one raises the target by a buffer (up to
/// <see cref="MaxQueuedBuffers"/>) until the gulps fit. After a long quiet spell the target steps
/// back down, but not below a level whose lowering was followed by an underrun, so a one-off
/// stall does not leave the sound lagging for good.
/// The mix buffer is allocated once; nothing is allocated while feeding.
/// </summary>
internal sealed class AudioFeeder : IDisposable
{
    public const int StartQueuedBuffers = 2;
    public const int MaxQueuedBuffers = 16;
    private const int PollMilliseconds = 1;
    private static readonly long s_lowerAfter = Stopwatch.Frequency * 10;   // 10 s without an underrun
    private static readonly long s_tooLowWithin = Stopwatch.Frequency * 5;  // an underrun this soon after lowering

    private readonly AudioMixer _mixer;
    private readonly AudioRing _ring;
    private readonly int _bufferFrames;
    private readonly float[] _buffer;
    private readonly Thread _thread;
    private volatile bool _running;
    private volatile Exception? _failure;
    private volatile int _targetFrames;
    private int _floorFrames;
    private long _lastUnderrunAt;
    private long _loweredAt;
    private long _buffersMixed;
    private long _underrunsSeen;

    public AudioFeeder(AudioMixer mixer, AudioRing ring, int bufferFrames)
    {
        if (ring.CapacityFrames < bufferFrames * (MaxQueuedBuffers + 1))
            throw new ArgumentException("The ring cannot hold the largest queue", nameof(ring));
        _mixer = mixer;
        _ring = ring;
        _bufferFrames = bufferFrames;
        _buffer = new float[bufferFrames * 2];
        _targetFrames = bufferFrames * StartQueuedBuffers;
        _floorFrames = _targetFrames;
        _thread = new Thread(Run) { IsBackground = true, Name = "VoriDazi audio mixer" };
    }

    /// <summary>Buffers mixed into the ring so far.</summary>
    public long BuffersMixed => Interlocked.Read(ref _buffersMixed);

    /// <summary>Frames the thread keeps queued ahead of the device.</summary>
    public int TargetQueuedFrames => _targetFrames;

    /// <summary>True while the thread runs; false after <see cref="Dispose"/> or after mixing failed.</summary>
    public bool IsRunning => _running;

    /// <summary>The error that stopped the thread, if one did.</summary>
    public Exception? Failure => _failure;

    /// <summary>Whether the mixing thread still runs: it can outlive the wait in <see cref="Dispose"/> on a machine that starves it.</summary>
    public bool ThreadAlive => _thread.IsAlive;

    /// <summary>Attaches to the mixer and fills the ring to its target on this thread, then starts the mixing thread.</summary>
    public void Start()
    {
        _mixer.DeviceAttached = true;
        _underrunsSeen = _ring.Underruns;
        var now = Stopwatch.GetTimestamp();
        _lastUnderrunAt = now;
        _loweredAt = now - 2 * s_lowerAfter;
        Fill();
        _running = true;
        try { _thread.Priority = ThreadPriority.AboveNormal; } catch (Exception) { /* not allowed here: normal priority will do */ }
        _thread.Start();
    }

    private void Run()
    {
        try
        {
            while (_running)
            {
                Fill();
                Thread.Sleep(PollMilliseconds);
            }
        }
        catch (Exception e)
        {
            // The sound stops but the game goes on: playback falls back to the frame clock.
            _failure = e;
            _running = false;
            _mixer.DeviceAttached = false;
        }
    }

    private void Fill()
    {
        AdjustTarget(Stopwatch.GetTimestamp());
        while (_ring.QueuedFrames + _bufferFrames <= _targetFrames)
        {
            _mixer.Mix(_buffer);
            // Nothing fits once the ring is gone: stop rather than mix for ever.
            if (_ring.Write(_buffer) == 0) return;
            Interlocked.Increment(ref _buffersMixed);
        }
    }

    private void AdjustTarget(long now)
    {
        var underruns = _ring.Underruns;
        if (underruns != _underrunsSeen)
        {
            _underrunsSeen = underruns;
            _targetFrames = Math.Min(_targetFrames + _bufferFrames, _bufferFrames * MaxQueuedBuffers);
            if (now - _loweredAt < s_tooLowWithin) _floorFrames = Math.Max(_floorFrames, _targetFrames);
            _lastUnderrunAt = now;
        }
        else if (_targetFrames > _floorFrames && now - _lastUnderrunAt > s_lowerAfter && now - _loweredAt > s_lowerAfter)
        {
            _targetFrames -= _bufferFrames;
            _loweredAt = now;
        }
    }

    /// <summary>Stops the thread and waits for it.</summary>
    public void Dispose()
    {
        _running = false;
        if (_thread.IsAlive && Thread.CurrentThread != _thread) _thread.Join(TimeSpan.FromSeconds(2));
        _mixer.DeviceAttached = false;
    }
}
