namespace VoriDazi.Engine;

/// <summary>One clip playing in the mixer: where it is, how loud, and how long until it starts.</summary>
internal sealed class AudioVoice
{
    public required AudioClip clip;

    /// <summary>The source it belongs to; null for a sound started on the mixer itself.</summary>
    public AudioChannel? channel;

    /// <summary>Volume factor of this voice alone (the one-shot scale; 1 for the main voice).</summary>
    public float scale = 1f;

    public bool oneShot;

    /// <summary>Read position in clip frames (fractional when the pitch or sample rate differs).</summary>
    public double position;

    /// <summary>Output frames of silence still to pass before the clip starts.</summary>
    public long delayFrames;

    /// <summary>Start order, so the oldest one-shot can give way when the mixer is full.</summary>
    public long serial;
}
