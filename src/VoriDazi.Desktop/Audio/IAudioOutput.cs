namespace VoriDazi.Desktop.Audio;

/// <summary>
/// The consuming end of the audio ring: the sound card's stream, or a stand-in in tests. Once
/// started it reads frames from the ring on its own thread as the hardware needs them.
/// </summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>Starts reading from <paramref name="ring"/>. After <see cref="IDisposable.Dispose"/> it no longer touches it.</summary>
    void Start(AudioRing ring);
}
