using VoriDazi.Desktop.Audio;

namespace VoriDazi.Desktop.Tests;

/// <summary>A stand-in for the sound card: the test pulls frames out of the ring as the hardware would.</summary>
internal sealed class FakeAudioOutput : IAudioOutput
{
    public AudioRing? Ring { get; private set; }
    public bool Disposed { get; private set; }

    public void Start(AudioRing ring) => Ring = ring;

    public void Dispose() => Disposed = true;

    /// <summary>Takes <paramref name="frames"/> stereo frames, silence past what was queued; returns the left channel.</summary>
    public float[] PullLeft(int frames)
    {
        var stereo = new float[frames * 2];
        Ring!.Read(stereo);
        var left = new float[frames];
        for (var i = 0; i < frames; i++) left[i] = stereo[i * 2];
        return left;
    }

    /// <summary>Waits (up to two seconds) until the mixing thread has queued at least <paramref name="frames"/>.</summary>
    public bool WaitForQueued(int frames)
    {
        var until = DateTime.UtcNow.AddSeconds(2);
        while (Ring!.QueuedFrames < frames && DateTime.UtcNow < until) Thread.Sleep(1);
        return Ring.QueuedFrames >= frames;
    }
}
