namespace VoriDazi.Desktop.Audio;

/// <summary>
/// Where mixed audio goes: a double-buffered stream that asks for one fixed-size buffer at a time.
/// The feeder thread is its only caller.
/// </summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>Stereo frames in one buffer.</summary>
    int BufferFrames { get; }

    /// <summary>True when a buffer has been played and can take new audio.</summary>
    bool NeedsBuffer { get; }

    /// <summary>Queues one buffer of interleaved stereo floats (<see cref="BufferFrames"/> × 2 values).</summary>
    void Submit(ReadOnlySpan<float> interleavedStereo);

    /// <summary>Starts playing what has been queued.</summary>
    void Start();
}
