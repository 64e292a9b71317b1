namespace VoriDazi.Game.Content;

/// <summary>The band of the two music tracks: each instrument is a tone preset for a pitch and length.</summary>
internal static class Instruments
{
    /// <summary>The home tune's lead: a rounded square with a light vibrato.</summary>
    public static Tone SoftLead(float hz, float seconds) => new()
    {
        Wave = Waveform.Pulse,
        PulseWidth = 0.3f,
        Hz = hz,
        Duration = MathF.Max(seconds - 0.03f, 0.05f),
        Attack = 0.008f,
        Decay = 0.15f,
        Sustain = 0.55f,
        Release = 0.12f,
        Gain = 0.3f,
        DetuneCents = 5f,
        VibratoHz = 5.5f,
        VibratoSemitones = 0.12f,
        VibratoDelay = 0.22f,
        Filter = FilterKind.LowPass,
        Cutoff = 3800f,
        CutoffEnd = 2000f,
    };

    /// <summary>The gameplay track's lead: a brighter, buzzier saw.</summary>
    public static Tone BrightLead(float hz, float seconds) => new()
    {
        Wave = Waveform.Saw,
        Hz = hz,
        Duration = MathF.Max(seconds - 0.02f, 0.05f),
        Attack = 0.006f,
        Decay = 0.1f,
        Sustain = 0.7f,
        Release = 0.08f,
        Gain = 0.22f,
        DetuneCents = 10f,
        VibratoHz = 6f,
        VibratoSemitones = 0.15f,
        VibratoDelay = 0.15f,
        Filter = FilterKind.LowPass,
        Cutoff = 4200f,
        Resonance = 1.1f,
    };

    /// <summary>A glassy bell for counter-melodies.</summary>
    public static Tone Glock(float hz) => Kit.Bell(hz, 0.55f, index: 1.2f, ratio: 2f, gain: 0.14f);

    /// <summary>A short plucked chord note (one string of a strum).</summary>
    public static Tone Pluck(float hz) => new()
    {
        Wave = Waveform.Saw,
        Hz = hz,
        Duration = 0.17f,
        Attack = 0.003f,
        Decay = 0.16f,
        Sustain = 0f,
        Release = 0.02f,
        Gain = 0.11f,
        DetuneCents = 8f,
        Filter = FilterKind.LowPass,
        Cutoff = 2400f,
        CutoffEnd = 600f,
    };

    /// <summary>A soft sustained pad note: two detuned triangles, like a breathy organ.</summary>
    public static Tone Pad(float hz, float seconds) => new()
    {
        Wave = Waveform.Triangle,
        Hz = hz,
        Duration = seconds,
        Attack = 0.25f,
        Decay = 0.1f,
        Sustain = 1f,
        Release = 0.45f,
        Gain = 0.07f,
        DetuneCents = 12f,
    };

    /// <summary>A chip-tune arpeggio blip.</summary>
    public static Tone ArpBlip(float hz) => new()
    {
        Wave = Waveform.Pulse,
        PulseWidth = 0.125f,
        Hz = hz,
        Duration = 0.09f,
        Attack = 0.002f,
        Decay = 0.08f,
        Sustain = 0.2f,
        Release = 0.03f,
        Gain = 0.1f,
        Filter = FilterKind.LowPass,
        Cutoff = 3200f,
    };

    /// <summary>A round bass: triangle body.</summary>
    public static Tone BassBody(float hz, float seconds) => new()
    {
        Wave = Waveform.Triangle,
        Hz = hz,
        Duration = MathF.Max(seconds - 0.02f, 0.04f),
        Attack = 0.004f,
        Decay = 0.12f,
        Sustain = 0.7f,
        Release = 0.05f,
        Gain = 0.5f,
    };

    /// <summary>The bass's edge: a filtered pulse an octave up from the body's fundamental, so small speakers carry it.</summary>
    public static Tone BassEdge(float hz, float seconds) => new()
    {
        Wave = Waveform.Pulse,
        PulseWidth = 0.4f,
        Hz = hz,
        Duration = MathF.Max(seconds - 0.02f, 0.04f),
        Attack = 0.004f,
        Decay = 0.1f,
        Sustain = 0.5f,
        Release = 0.05f,
        Gain = 0.16f,
        Filter = FilterKind.LowPass,
        Cutoff = 1200f,
        CutoffEnd = 500f,
    };

    public static Tone Kick() => Kit.Hit(Waveform.Sine, 160f, 0.28f, attack: 0.0015f, gain: 0.8f) with
    {
        EndHz = 48f,
        SlideTime = 0.07f,
        SlideCurve = 2.5f,
    };

    public static Tone KickClick() => Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 3000f, 0.006f, q: 1f, gain: 0.12f, seed: 501);

    public static Tone SnareNoise(uint seed) => Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 1800f, 0.16f, q: 0.8f, attack: 0.001f, gain: 0.4f, seed: seed);

    public static Tone SnareBody() => Kit.Hit(Waveform.Sine, 200f, 0.08f, gain: 0.25f) with { EndHz = 160f };

    public static Tone Hat(uint seed, float gain, float decay = 0.035f) =>
        Kit.Noise(Waveform.WhiteNoise, FilterKind.HighPass, 7500f, decay, attack: 0.0015f, gain: gain, seed: seed);
}
