namespace VoriDazi.Game.Content;

/// <summary>Ready-made starting points for tones; recipes adjust them with <c>with { ... }</c>.</summary>
internal static class Kit
{
    /// <summary>A struck sound: quick attack, a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Tone Hit(Waveform wave, float hz, float decay, float attack = 0.001f, float gain = 1f) => new()
    {
        Wave = wave,
        Hz = hz,
        Attack = attack,
        Decay = decay,
        Sustain = 0f,
        Duration = attack + decay,
        Release = 0.005f,
        Gain = gain,
    };

    /// <summary>A held sound: rises over <paramref name="attack"/>, holds for <paramref name="duration"/>, fades over <paramref name="release"/>.</summary>
    public static Tone Held(Waveform wave, float hz, float duration, float attack = 0.01f, float release = 0.1f, float gain = 1f) => new()
    {
        Wave = wave,
        Hz = hz,
        Attack = attack,
        Decay = 0.05f,
        Sustain = 1f,
        Duration = duration,
        Release = release,
        Gain = gain,
    };

    /// <summary>
    /// A bell or chime by phase modulation: an inharmonic <paramref name="ratio"/> (3.5) rings like
    /// metal, a whole one (2, 3) like glass; the brightness fades as the note rings.
    /// </summary>
    public static Tone Bell(float hz, float decay, float index = 2.5f, float ratio = 3.5f, float gain = 1f) =>
        Hit(Waveform.Sine, hz, decay, 0.0015f, gain) with { FmRatio = ratio, FmIndex = index, FmIndexEnd = index * 0.05f };

    /// <summary>A filtered noise burst.</summary>
    public static Tone Noise(Waveform noise, FilterKind filter, float cutoff, float decay, float q = 0.7071f,
        float attack = 0.001f, float gain = 1f, uint seed = 1) =>
        Hit(noise, 0f, decay, attack, gain) with { Filter = filter, Cutoff = cutoff, Resonance = q, Seed = seed };

    /// <summary>Frequency of a note name: "C4", "F#5", "Bb3" (A4 = 440 Hz).</summary>
    public static float Hz(string note) => SynthMath.MidiToHz(NoteText.Midi(note));
}
