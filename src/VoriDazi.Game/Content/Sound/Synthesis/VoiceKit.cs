namespace VoriDazi.Game.Content;

/// <summary>Voice-like sounds for the pet and the crying face: a buzzy source shaped by vowel formants.</summary>
internal static class VoiceKit
{
    /// <summary>
    /// Adds <paramref name="source"/> (a saw or pulse with its pitch and envelope) sung on a vowel that
    /// glides from <paramref name="from"/> to <paramref name="to"/> over the tone.
    /// </summary>
    public static void Sing(SoundBuffer buffer, in Tone source, float at, Vowel from, Vowel to)
    {
        buffer.Add(Formant(source, from.F1, to.F1, 5f, 1f), at);
        buffer.Add(Formant(source, from.F2, to.F2, 8f, 0.55f), at);
        buffer.Add(Formant(source, from.F3, to.F3, 10f, 0.25f), at);
    }

    private static Tone Formant(in Tone source, float fromHz, float toHz, float q, float gain) => source with
    {
        Filter = FilterKind.BandPass,
        Cutoff = fromHz,
        CutoffEnd = toHz,
        Resonance = q,
        Gain = source.Gain * gain * MathF.Sqrt(q),
    };
}
