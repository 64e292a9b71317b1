using VoriDazi.Engine;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// The thread that keeps the output fed: whenever the output has played a buffer it mixes the next
/// one from the engine's mixer and queues it. The buffer is allocated once; nothing is allocated
/// while feeding.
/// </summary>
internal sealed class AudioFeeder : IDisposable
{
    private const int PollMilliseconds = 1;

    private readonly AudioMixer _mixer;
    private readonly IAudioOutput _output;
    private readonly float[] _buffer;
    private readonly Thread _thread;
    private volatile bool _running;
    private long _buffersMixed;
    private volatile Exception? _failure;

    public AudioFeeder(AudioMixer mixer, IAudioOutput output)
    {
        _mixer = mixer;
        _output = output;
        _buffer = new float[output.BufferFrames * 2];
        _thread = new Thread(Run) { IsBackground = true, Name = "VoriDazi audio" };
    }

    /// <summary>Buffers mixed and queued so far.</summary>
    public long BuffersMixed => Interlocked.Read(ref _buffersMixed);

    /// <summary>True while the thread runs; false after <see cref="Dispose"/> or after the output failed.</summary>
    public bool IsRunning => _running;

    /// <summary>The error that stopped the thread, if one did.</summary>
    public Exception? Failure => _failure;

    /// <summary>Fills both output buffers on this thread, starts the output, then feeds it from the thread.</summary>
    public void Start()
    {
        _mixer.DeviceAttached = true;
        FeedWhileNeeded();
        _output.Start();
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
                FeedWhileNeeded();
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

    private void FeedWhileNeeded()
    {
        // At most the two buffers the output holds, so a slow poll never queues more than that.
        for (var i = 0; i < 2 && _output.NeedsBuffer; i++)
        {
            _mixer.Mix(_buffer);
            _output.Submit(_buffer);
            Interlocked.Increment(ref _buffersMixed);
        }
    }

    /// <summary>Stops the thread and waits for it; the output is left to its owner.</summary>
    public void Dispose()
    {
        _running = false;
        if (_thread.IsAlive && Thread.CurrentThread != _thread) _thread.Join(TimeSpan.FromSeconds(2));
        _mixer.DeviceAttached = false;
    }
}
