/*
 * Synthesises the arcade sound effects in code, each method returning one finished sound as an
 * array of samples. Every method follows the same path: it opens its own SoundBuffer, mixes tones
 * and noise bursts into it at chosen start times, applies reverb or soft clipping to the mix where
 * it wants them, and returns what Finish gives back. The order matters, because an effect works on
 * what is already in the buffer, so new layers belong before the effects and Finish stays last.
 * The methods share no state and don't call each other, so one sound can be retuned without
 * touching the rest.
 */
namespace VoriDazi.Game.Content;

/// <summary>Sounds of the arcade run: hits, power-ups, the bomb, the boss.</summary>
internal static class ArcadeSounds
{
    /// <summary>Three short electronic beeps (the gameplay alert, unlike the interface siren).</summary>
    public static float[] Warning()
    {
        var b = new SoundBuffer(0.8f);
        // The beeps start at 0, 0.19 and 0.38 s. The 0.19 s spacing is longer than a beep's 0.1 s
        // plus its 0.03 s release, which keeps a short silence between them; a longer beep needs a
        // wider spacing and perhaps a longer buffer.
        for (var i = 0; i < 3; i++)
            b.Add(Kit.Held(Waveform.Pulse, 740f, 0.1f, attack: 0.004f, release: 0.03f, gain: 0.6f) with
            {
                Filter = FilterKind.LowPass,
                Cutoff = 2600f,
                DetuneCents = 4f,
            }, i * 0.19f);
        return b.Finish(-2f);
    }

    /// <summary>Losing a life for good: a wobbling chip-tune dive after a dull thump.</summary>
    public static float[] Die()
    {
        var b = new SoundBuffer(1.3f);
        b.Add(Kit.Noise(Waveform.BrownNoise, FilterKind.LowPass, 500f, 0.16f, gain: 0.9f, seed: 61));
        // Starts 0.03 s in, so the thump is heard first. The pitch falls from 660 to 95 Hz while
        // the low-pass closes from 3200 to 900 Hz, so the tone gets duller as it sinks.
        b.Add(new Tone
        {
            Wave = Waveform.Pulse,
            PulseWidth = 0.5f,
            Hz = 660f,
            EndHz = 95f,
            SlideCurve = 1f,
            Duration = 0.8f,
            Attack = 0.005f,
            Decay = 0.3f,
            Sustain = 0.7f,
            Release = 0.2f,
            Gain = 0.55f,
            VibratoHz = 11f,
            VibratoSemitones = 1.2f,
            Filter = FilterKind.LowPass,
            Cutoff = 3200f,
            CutoffEnd = 900f,
        }, 0.03f);
        return b.Finish(-1.5f);
    }

    /// <summary>A soothing swell: a soft chord rising in, with a sparkle climbing over it.</summary>
    public static float[] Heal()
    {
        var b = new SoundBuffer(1.6f);
        foreach (var n in new[] { "C5", "E5", "G5" })
            b.Add(Kit.Held(Waveform.Sine, Kit.Hz(n), 0.45f, attack: 0.15f, release: 0.45f, gain: 0.3f) with
            {
                DetuneCents = 7f,
                TremoloHz = 6f,
                TremoloDepth = 0.15f,
            });
        string[] sparkle = { "C6", "E6", "G6", "C7", "E7", "G7" };
        // The notes start 0.06 s apart, from 0.08 s to 0.38 s, so all six enter while the chord is
        // still sounding.
        for (var i = 0; i < sparkle.Length; i++)
            b.Add(Kit.Bell(Kit.Hz(sparkle[i]), 0.3f, index: 0.8f, ratio: 2f, gain: 0.3f), 0.08f + i * 0.06f);
        // Comes after both loops so that chord and sparkle share the same reverb.
        b.Reverb(0.7f, 0.3f, 0.3f);
        return b.Finish(-1.5f);
    }

    /// <summary>A force field: a hollow "vwoom" opening up, humming and shimmering.</summary>
    public static float[] Shield()
    {
        var b = new SoundBuffer(1.2f);
        // The band-pass sweeping from 300 to 3000 Hz over half a second makes the opening "vwoom";
        // the pitch itself stays at 110 Hz.
        b.Add(Kit.Held(Waveform.Saw, 110f, 0.5f, attack: 0.05f, release: 0.3f, gain: 0.9f) with
        {
            DetuneCents = 15f,
            Filter = FilterKind.BandPass,
            Cutoff = 300f,
            CutoffEnd = 3000f,
            SweepTime = 0.5f,
            Resonance = 4f,
            RingHz = 55f,
            RingMix = 0.3f,
            TremoloHz = 14f,
            TremoloDepth = 0.35f,
        });
        // The shimmer pulses at the same 14 Hz as the hum below it, so change both tremolo rates
        // together.
        b.Add(Kit.Held(Waveform.Sine, 1760f, 0.45f, attack: 0.1f, release: 0.3f, gain: 0.12f) with
        {
            EndHz = 2637f,
            SlideTime = 0.4f,
            TremoloHz = 14f,
            TremoloDepth = 0.5f,
        });
        b.Reverb(0.5f, 0.4f, 0.2f);
        return b.Finish(-1.5f);
    }

    /// <summary>Maximum power: a rapid rising run that lands on a big, slightly driven power chord.</summary>
    public static float[] LevelMax()
    {
        var b = new SoundBuffer(2f);
        int[] pentatonic = { 0, 2, 4, 7, 9 };
        for (var i = 0; i < 14; i++)
        {
            // Each group of five steps climbs the scale, then the next begins an octave higher: i
            // = 0 gives 60, i = 5 gives 72, and the last, i = 13, gives 60 + 24 + 7 = 91.
            var midi = 60 + 12 * (i / 5) + pentatonic[i % 5];
            b.Add(Kit.Hit(Waveform.Pulse, SynthMath.MidiToHz(midi), 0.06f, gain: 0.35f) with { PulseWidth = 0.25f }, i * 0.028f);
        }
        // One step after the last run note, which starts at 13 * 0.028 = 0.364 s, so the chord
        // lands at 0.392 s in the run's own rhythm. The 14 and 0.028 repeat the loop's values and
        // must change with them.
        const float land = 14 * 0.028f;
        foreach (var n in new[] { "C3", "G3", "C4", "G4" })
            b.Add(Kit.Held(Waveform.Saw, Kit.Hz(n), 0.55f, attack: 0.005f, release: 0.45f, gain: 0.3f) with
            {
                DetuneCents = 14f,
                Drive = 2f,
                Filter = FilterKind.LowPass,
                Cutoff = 3500f,
                CutoffEnd = 1200f,
                VibratoHz = 5f,
                VibratoSemitones = 0.1f,
                VibratoDelay = 0.2f,
            }, land);
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.HighPass, 5000f, 0.8f, gain: 0.25f, seed: 71), land);
        b.Add(Kit.Hit(Waveform.Sine, 120f, 0.3f, gain: 0.7f) with { EndHz = 45f, SlideTime = 0.1f, SlideCurve = 2f }, land);
        b.Reverb(0.5f, 0.5f, 0.2f);
        // Clipping after the reverb drives the tail together with the notes.
        b.SoftClip(0.8f);
        return b.Finish(-1.5f);
    }

    /// <summary>Experience gained: a springy "bwip" rising, with a tiny sparkle.</summary>
    public static float[] ExpUp()
    {
        var b = new SoundBuffer(0.5f);
        b.Add(Kit.Hit(Waveform.Sine, 600f, 0.16f, attack: 0.003f) with
        {
            EndHz = 1800f,
            SlideTime = 0.12f,
            SlideCurve = 1.5f,
            FmRatio = 1f,
            FmIndex = 2f,
            FmIndexEnd = 0f,
        });
        // Enters at 0.1 s, just before the 0.12 s pitch slide reaches its top.
        b.Add(Kit.Bell(2400f, 0.2f, index: 1f, ratio: 2f, gain: 0.3f), 0.1f);
        return b.Finish(-2f);
    }

    /// <summary>Getting hit: a dull thud with a puff of noise.</summary>
    public static float[] Collision()
    {
        var b = new SoundBuffer(0.4f);
        b.Add(Kit.Hit(Waveform.Sine, 160f, 0.25f, attack: 0.0015f) with { EndHz = 55f, SlideTime = 0.08f, SlideCurve = 2f, Drive = 1f });
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.LowPass, 900f, 0.08f, gain: 0.7f, seed: 81));
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 2500f, 0.01f, gain: 0.3f, seed: 82));
        return b.Finish(-1.5f);
    }

    /// <summary>A monster eaten: a crisp crunch of irregular bright bursts over a chomp.</summary>
    public static float[] Eat()
    {
        var b = new SoundBuffer(0.4f);
        b.Add(Kit.Hit(Waveform.Sine, 200f, 0.06f, gain: 0.6f) with { EndHz = 90f, SlideTime = 0.05f });
        var rng = new NoiseSource(91);
        // The gaps are deliberately uneven (32, 26, 42 and 35 ms), which keeps the bursts from
        // sounding like a steady rattle.
        float[] times = { 0f, 0.032f, 0.058f, 0.1f, 0.135f };
        // Each pass draws frequency, length and gain from rng in written order, so reordering the
        // arguments or adding a draw changes every later burst.
        for (var i = 0; i < times.Length; i++)
            b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, rng.Range(1500f, 3800f), rng.Range(0.02f, 0.04f),
                q: 1.5f, attack: 0.0005f, gain: rng.Range(0.6f, 1f), seed: 100u + (uint)i), times[i]);
        return b.Finish(-1.5f);
    }

    /// <summary>The bomb: a crack, a falling rumble and a sub drop, crackling, driven.</summary>
    public static float[] Boom()
    {
        var b = new SoundBuffer(2f);
        b.Add(Kit.Noise(Waveform.BrownNoise, FilterKind.LowPass, 4000f, 1.3f, attack: 0.003f, gain: 1f, seed: 111) with { CutoffEnd = 150f, SweepTime = 1.2f });
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.LowPass, 6000f, 0.25f, attack: 0.001f, gain: 0.5f, seed: 112) with { CutoffEnd = 800f });
        b.Add(Kit.Hit(Waveform.Sine, 90f, 0.9f, attack: 0.002f, gain: 0.9f) with { EndHz = 28f, SlideTime = 0.6f, SlideCurve = 1.5f });
        var rng = new NoiseSource(113);
        // Ten crackles scattered between 0.04 and 0.5 s, over the rumble. The start time is drawn
        // last in each pass, after frequency and gain.
        for (var i = 0; i < 10; i++)
            b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, rng.Range(800f, 3000f), 0.02f, q: 2f, gain: rng.Range(0.2f, 0.5f), seed: 120u + (uint)i),
                rng.Range(0.04f, 0.5f));
        b.SoftClip(1.5f);
        return b.Finish(-1.5f);
    }

    /// <summary>The boss roar: a growling low voice opening from "o" to "a", with a rough breath under it.</summary>
    public static float[] Boss()
    {
        var b = new SoundBuffer(2f);
        var growl = new Tone
        {
            Wave = Waveform.Saw,
            Hz = 85f,
            EndHz = 62f,
            SlideCurve = 0.6f,
            Duration = 0.95f,
            Attack = 0.12f,
            Decay = 0.2f,
            Sustain = 0.9f,
            Release = 0.45f,
            DetuneCents = 30f,
            VibratoHz = 19f,
            VibratoSemitones = 0.8f,
            Drive = 4f,
            Gain = 1.3f,
            Seed = 131,
        };
        VoiceKit.Sing(b, growl, 0f, Vowel.O, Vowel.A);
        // The with expression makes a changed copy, so the sung growl keeps its own gain of 1.3
        // while this quieter, low-passed layer adds body under the vowels.
        b.Add(growl with { Filter = FilterKind.LowPass, Cutoff = 400f, CutoffEnd = 1500f, SweepTime = 0.5f, Gain = 0.5f });
        // Noise has no pitch, hence the 0 Hz. Its 0.95 s length and 0.45 s release match the
        // growl's, so breath and voice fade together.
        b.Add(Kit.Held(Waveform.BrownNoise, 0f, 0.95f, attack: 0.1f, release: 0.45f, gain: 0.5f) with
        {
            Filter = FilterKind.LowPass,
            Cutoff = 700f,
            TremoloHz = 25f,
            TremoloDepth = 0.6f,
            Seed = 132,
        });
        b.Reverb(0.6f, 0.5f, 0.2f);
        b.SoftClip(1.2f);
        return b.Finish(-1.5f);
    }

    /// <summary>The magnet: a wobbling "wowowow" that climbs, with a metallic ring.</summary>
    public static float[] Magnet()
    {
        var b = new SoundBuffer(1.2f);
        // The 16 Hz vibrato makes the "wowowow", and the saw layer's tremolo runs at the same rate
        // to wobble with it.
        b.Add(Kit.Held(Waveform.Sine, 300f, 0.7f, attack: 0.03f, release: 0.2f, gain: 0.8f) with
        {
            EndHz = 900f,
            SlideTime = 0.8f,
            VibratoHz = 16f,
            VibratoSemitones = 1.5f,
            RingHz = 70f,
            RingMix = 0.4f,
        });
        b.Add(Kit.Held(Waveform.Saw, 120f, 0.7f, attack: 0.05f, release: 0.2f, gain: 0.3f) with
        {
            Filter = FilterKind.LowPass,
            Cutoff = 600f,
            TremoloHz = 16f,
            TremoloDepth = 0.6f,
        });
        return b.Finish(-1.5f);
    }
}
