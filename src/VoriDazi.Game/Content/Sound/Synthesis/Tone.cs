namespace VoriDazi.Game.Content;

/// <summary>
/// Everything that makes one note or noise burst: source, pitch path, envelope, modulation and
/// filter. Recipes fill in only what they need; <see cref="ToneRenderer"/> turns it into samples.
/// Signal path: oscillator (+ detuned twin, + breath noise, FM) → ring modulation → drive →
/// filter → envelope × tremolo × gain.
/// </summary>
internal record struct Tone
{
    public Tone()
    {
    }

    public Waveform Wave = Waveform.Sine;

    /// <summary>Duty cycle of <see cref="Waveform.Pulse"/>.</summary>
    public float PulseWidth = 0.5f;

    /// <summary>Starting pitch in Hz (ignored by noise waveforms).</summary>
    public float Hz = 440f;

    /// <summary>Pitch reached at the end of the slide; 0 keeps the pitch.</summary>
    public float EndHz;

    /// <summary>Seconds the slide takes; 0 spreads it over the whole tone.</summary>
    public float SlideTime;

    /// <summary>Shape of the slide (in semitones): 1 even, above 1 fast at first (drops, kicks).</summary>
    public float SlideCurve = 1f;

    /// <summary>Seconds the note is held (the gate); the release follows.</summary>
    public float Duration = 0.2f;

    public float Attack = 0.003f;
    public float Decay = 0.1f;
    public float Sustain = 0.7f;
    public float Release = 0.05f;

    public float Gain = 1f;

    public float VibratoHz;
    public float VibratoSemitones;

    /// <summary>Seconds before the vibrato fades in (over a tenth of a second).</summary>
    public float VibratoDelay;

    public float TremoloHz;

    /// <summary>0..1: how far the tremolo dips the level.</summary>
    public float TremoloDepth;

    /// <summary>Frequency ratio of a sine modulator (phase modulation); 0 = none.</summary>
    public float FmRatio;

    /// <summary>Modulation index (radians) at the start; it moves to <see cref="FmIndexEnd"/> over the tone.</summary>
    public float FmIndex;

    public float FmIndexEnd;

    /// <summary>Frequency of a sine the output is multiplied with; 0 = none.</summary>
    public float RingHz;

    /// <summary>0..1: how much of the ring-modulated signal replaces the plain one.</summary>
    public float RingMix = 1f;

    public FilterKind Filter;
    public float Cutoff = 2000f;

    /// <summary>Cutoff at the end of the sweep; 0 keeps the cutoff.</summary>
    public float CutoffEnd;

    /// <summary>Seconds the sweep takes; 0 spreads it over the whole tone.</summary>
    public float SweepTime;

    /// <summary>Filter Q (0.707 flat, higher rings).</summary>
    public float Resonance = 0.7071f;

    /// <summary>Detune of a second oscillator in cents (0 = a single oscillator); thickens pads and leads.</summary>
    public float DetuneCents;

    /// <summary>0..1 of white noise mixed into a pitched source: breath for voices, air for flutes.</summary>
    public float Breath;

    /// <summary>Saturation before the filter; 0 = clean, 2..6 = growl.</summary>
    public float Drive;

    public uint Seed = 1;

    /// <summary>Seconds from the start until the tone is silent again.</summary>
    public readonly float Length => MathF.Max(Duration, 0f) + MathF.Max(Release, 0.0005f);

    public readonly int LengthSamples => SynthMath.Samples(Length) + 1;
}
