namespace VoriDazi.Engine;

/// <summary>
/// The mixing state one <see cref="AudioSource"/> shares with its voices. Written on the main
/// thread and read by the mixing thread, always under the mixer's lock, so a volume or mute
/// change reaches the very next mixed buffer.
/// </summary>
internal sealed class AudioChannel
{
    public float volume = 1f;
    public bool mute;
    public float pitch = 1f;
    public bool loop;
    public bool paused;

    /// <summary>The voice started by Play / PlayDelayed (one-shots are not it).</summary>
    public AudioVoice? main;

    /// <summary>Voices of this channel still in the mixer (main and one-shots, paused or not).</summary>
    public int voiceCount;
}
