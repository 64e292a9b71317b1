using System.Collections.Concurrent;
using VoriDazi.Desktop.Audio;

namespace VoriDazi.Desktop.Tests;

/// <summary>
/// A stand-in for the sound card's double-buffered stream: two buffers start free, each
/// <see cref="PlayOneBuffer"/> frees one more, and every submitted buffer is kept for inspection.
/// </summary>
internal sealed class FakeAudioOutput(int bufferFrames = 256) : IAudioOutput
{
    private int _free = 2;

    public ConcurrentQueue<float[]> Submitted { get; } = new();
    public volatile bool Started;
    public volatile bool Disposed;
    public volatile bool FailOnSubmit;

    public int BufferFrames => bufferFrames;

    public bool NeedsBuffer => Volatile.Read(ref _free) > 0;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (FailOnSubmit) throw new IOException("device unplugged");
        Assert.Equal(bufferFrames * 2, interleavedStereo.Length);
        Submitted.Enqueue(interleavedStereo.ToArray());
        Interlocked.Decrement(ref _free);
    }

    /// <summary>The device finished playing a buffer: one can be refilled.</summary>
    public void PlayOneBuffer() => Interlocked.Increment(ref _free);

    public void Start() => Started = true;

    public void Dispose() => Disposed = true;

    /// <summary>Waits (up to two seconds) until <paramref name="count"/> buffers have been submitted.</summary>
    public bool WaitForSubmitted(int count)
    {
        var until = DateTime.UtcNow.AddSeconds(2);
        while (Submitted.Count < count && DateTime.UtcNow < until) Thread.Sleep(1);
        return Submitted.Count >= count;
    }
}
