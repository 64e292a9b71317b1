namespace VoriDazi.Engine;

/// <summary>
/// A sound held in memory as float samples in −1..1, mono or interleaved stereo (left, right).
/// Clips are immutable once made, so the mixing thread can read them while the game runs.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        this.name = name;
        _samples = samples;
        this.channels = channels;
        this.sampleRate = sampleRate;
        frameCount = samples.Length / channels;
    }

    public string name { get; }

    /// <summary>Frames per second of the samples (44,100 for everything the game makes).</summary>
    public int sampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int channels { get; }

    /// <summary>Sample frames: one value per channel each.</summary>
    public int frameCount { get; }

    /// <summary>Duration in seconds.</summary>
    public float length => (float)frameCount / sampleRate;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> samples => _samples;

    internal float[] sampleArray => _samples;

    /// <summary>
    /// Makes a clip from a copy of <paramref name="samples"/> (interleaved when stereo). Values are
    /// clamped to −1..1 and NaN becomes 0, so nothing the mixer sums can turn into NaN.
    /// </summary>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return Adopt(name, (float[])samples.Clone(), channels, sampleRate);
    }

    /// <summary>
    /// Makes a clip that takes over <paramref name="samples"/> without copying (for freshly
    /// rendered buffers nobody else holds), clamping them in place as <see cref="Create"/> does.
    /// </summary>
    public static AudioClip Adopt(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "An audio clip is mono (1) or stereo (2)");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole {channels}-channel frames", nameof(samples));
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            samples[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        return new AudioClip(name ?? "", samples, channels, sampleRate);
    }

    /// <summary>A mono clip of silence lasting the given seconds (placeholders, timing tests).</summary>
    public static AudioClip Silent(string name, float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0) seconds = 0;
        var frames = (int)MathF.Round(seconds * DefaultSampleRate);
        return new AudioClip(name ?? "", new float[frames], 1, DefaultSampleRate);
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s, {channels} ch)";
}
