/*
 * Synthesises the pet's sounds as sample arrays, with no recorded audio. Each public method
 * creates a SoundBuffer of a fixed length in seconds, mixes short tones and noises into it at
 * chosen offsets, and calls Finish last to get the samples. Gulp is the shared building block of
 * DrinkEnergy, Swallow and Drink, while VoiceKit.Sing shapes the voice-like parts between two
 * vowels. Buffers and random generators are local and seeded with constants, so the methods share
 * no state and can be called in any order. Shower differs in using a loop buffer, which limits
 * what may be done to it.
 */
namespace VoriDazi.Game.Content;

/// <summary>Sounds of the pet and its care: eating, drinking, washing, sleeping, moods.</summary>
internal static class PetCareSounds
{
    /// <summary>Seconds of the shower loop.</summary>
    public const float ShowerLoopSeconds = 4f;

    /// <summary>A gulp: a bubbly pitch drop, a wet resonance and a small plop after.</summary>
    private static void Gulp(SoundBuffer b, float at, float scale = 1f, uint seed = 1)
    {
        // The scale multiplies pitches and filter frequencies but no times, so a lower gulp lasts
        // as long as a higher one: 0.9 slides from 378 to 117 Hz, still in 0.12 s.
        b.Add(Kit.Hit(Waveform.Sine, 420f * scale, 0.18f, attack: 0.004f) with
        {
            EndHz = 130f * scale,
            SlideTime = 0.12f,
            SlideCurve = 1.5f,
            FmRatio = 0.5f,
            FmIndex = 1.5f,
            FmIndexEnd = 0f,
        }, at);
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 600f * scale, 0.05f, q: 4f, gain: 0.5f, seed: seed), at + 0.02f);
        // The plop rises an octave against the falling main tone and enters 0.15 s in, after that
        // tone's 0.12 s slide has ended, so it is heard as a separate drop.
        b.Add(Kit.Hit(Waveform.Sine, 250f * scale, 0.05f, gain: 0.35f) with { EndHz = 500f * scale, SlideTime = 0.04f }, at + 0.15f);
    }

    /// <summary>The energy drink: a can hissing open, two gulps, and a zappy power-up rising.</summary>
    public static float[] DrinkEnergy()
    {
        var b = new SoundBuffer(1.6f);
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 2000f, 0.008f, q: 1.5f, gain: 0.7f, seed: 201));
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.HighPass, 3500f, 0.25f, attack: 0.004f, gain: 0.5f, seed: 202), 0.01f);
        Gulp(b, 0.32f, 1f, 203);
        // Starting 0.2 s after the first gulp leaves room for that one's plop at 0.47 s. The
        // slightly lower scale and the different seed keep the pair from sounding like a copy.
        Gulp(b, 0.52f, 0.95f, 204);
        // The riser climbs three octaves, 200 to 1600 Hz, and its 0.35 s slide from 0.72 s tops
        // out at 1.07 s, between the two bells at 1.02 and 1.08 s. Moving one means moving the
        // others.
        b.Add(Kit.Held(Waveform.Pulse, 200f, 0.32f, attack: 0.01f, release: 0.12f, gain: 0.35f) with
        {
            PulseWidth = 0.25f,
            EndHz = 1600f,
            SlideTime = 0.35f,
            VibratoHz = 30f,
            VibratoSemitones = 0.5f,
            Filter = FilterKind.LowPass,
            Cutoff = 4000f,
        }, 0.72f);
        b.Add(Kit.Bell(Kit.Hz("G6"), 0.35f, index: 1.2f, ratio: 2f, gain: 0.3f), 1.02f);
        b.Add(Kit.Bell(Kit.Hz("D7"), 0.3f, index: 1f, ratio: 2f, gain: 0.2f), 1.08f);
        return b.Finish(-1.5f);
    }

    /// <summary>A yawn: a breathy "haaa-om" that opens slowly, rises a little and sinks as the mouth closes.</summary>
    public static float[] Yawn()
    {
        var b = new SoundBuffer(1.8f);
        var voice = new Tone
        {
            Wave = Waveform.Saw,
            Hz = 330f,
            EndHz = 235f,
            SlideCurve = 0.6f,
            Duration = 0.95f,
            Attack = 0.25f,
            Decay = 0.2f,
            Sustain = 0.85f,
            Release = 0.4f,
            VibratoHz = 4f,
            VibratoSemitones = 0.25f,
            Breath = 0.3f,
            Gain = 0.7f,
            Seed = 211,
        };
        // The vowel moves from A to O while the pitch falls from 330 to 235 Hz, which gives the
        // closing mouth.
        VoiceKit.Sing(b, voice, 0.05f, Vowel.A, Vowel.O);
        // The pitch is 0 because the source is noise; the band-pass at 1200 Hz gives the breath
        // its colour instead. It starts ahead of the voice, which enters at 0.05 s.
        b.Add(Kit.Held(Waveform.PinkNoise, 0f, 0.3f, attack: 0.2f, release: 0.4f, gain: 0.3f) with
        {
            Filter = FilterKind.BandPass,
            Cutoff = 1200f,
            Resonance = 1f,
            Seed = 212,
        });
        return b.Finish(-1.5f);
    }

    /// <summary>A snore: a low, rattling rumble breathing in, then a soft whistle breathing out.</summary>
    public static float[] Snore()
    {
        var b = new SoundBuffer(2.6f);
        b.Add(Kit.Held(Waveform.BrownNoise, 0f, 0.75f, attack: 0.45f, release: 0.3f, gain: 1f) with
        {
            Filter = FilterKind.LowPass,
            Cutoff = 320f,
            TremoloHz = 28f,
            TremoloDepth = 0.8f,
            Seed = 221,
        });
        // This pitched layer repeats the envelope and the 28 Hz tremolo of the noise above, so
        // both swell and rattle as one snore. Change these values in both places or the layers
        // drift apart.
        b.Add(Kit.Held(Waveform.Pulse, 62f, 0.75f, attack: 0.45f, release: 0.3f, gain: 0.6f) with
        {
            PulseWidth = 0.2f,
            EndHz = 55f,
            Filter = FilterKind.LowPass,
            Cutoff = 260f,
            TremoloHz = 28f,
            TremoloDepth = 0.8f,
        });
        // The whistle and the breath noise below share the 1.25 s start and the same envelope, so
        // they form a single exhale.
        b.Add(Kit.Held(Waveform.Sine, 880f, 0.45f, attack: 0.2f, release: 0.3f, gain: 0.12f) with { EndHz = 640f }, 1.25f);
        b.Add(Kit.Held(Waveform.PinkNoise, 0f, 0.45f, attack: 0.2f, release: 0.3f, gain: 0.3f) with
        {
            Filter = FilterKind.BandPass,
            Cutoff = 900f,
            Resonance = 1.2f,
            Seed = 222,
        }, 1.25f);
        return b.Finish(-1.5f);
    }

    /// <summary>Munching: four muffled chews in a steady rhythm, each with a little contented "mm".</summary>
    public static float[] Munch()
    {
        var b = new SoundBuffer(1.1f);
        var rng = new NoiseSource(231);
        for (var i = 0; i < 4; i++)
        {
            // Chews are 0.22 s apart with up to 0.02 s of random delay, so the last starts between
            // 0.66 and 0.68 s. One generator supplies delay, thump pitch and crunch cutoff in that
            // order; an added or moved draw changes all later chews.
            var at = i * 0.22f + rng.Range(0f, 0.02f);
            b.Add(Kit.Hit(Waveform.Sine, rng.Range(130f, 150f), 0.06f, gain: 0.7f) with { EndHz = 90f }, at);
            b.Add(Kit.Noise(Waveform.PinkNoise, FilterKind.BandPass, rng.Range(900f, 1400f), 0.08f, q: 1.2f, attack: 0.002f,
                gain: 0.9f, seed: 232u + (uint)i), at);
            b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.LowPass, 2500f, 0.015f, gain: 0.4f, seed: 240u + (uint)i), at + 0.01f);
            // The hum follows its chew by 0.06 s and steps up 15 Hz each time, from 220 to 265 Hz.
            // Using M at both ends keeps the mouth shut throughout.
            VoiceKit.Sing(b, Kit.Held(Waveform.Pulse, 220f + 15f * i, 0.06f, attack: 0.02f, release: 0.05f, gain: 0.25f) with
            {
                PulseWidth = 0.3f,
            }, at + 0.06f, Vowel.M, Vowel.M);
        }
        return b.Finish(-1.5f);
    }

    /// <summary>A swallow: one gulp.</summary>
    public static float[] Swallow()
    {
        var b = new SoundBuffer(0.45f);
        Gulp(b, 0f, 1f, 251);
        return b.Finish(-1.5f);
    }

    /// <summary>A slap: a sharp broadband smack with a small thump of flesh behind it.</summary>
    public static float[] Slap()
    {
        var b = new SoundBuffer(0.4f);
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.HighPass, 1200f, 0.05f, attack: 0.0003f, seed: 261));
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 2500f, 0.09f, q: 1f, attack: 0.0003f, gain: 0.6f, seed: 262));
        b.Add(Kit.Hit(Waveform.Sine, 220f, 0.05f, gain: 0.5f) with { EndHz = 120f });
        // The reverb comes after all three layers are in the buffer, so it covers the whole smack;
        // a layer added below it would stay dry.
        b.Reverb(0.3f, 0.6f, 0.12f);
        return b.Finish(-1.5f);
    }

    /// <summary>Soaping: a rhythmic foamy scrub sprinkled with tiny bubble pops and a squeak.</summary>
    public static float[] Soap()
    {
        var b = new SoundBuffer(1f);
        // The 11 Hz tremolo turns steady noise into scrub strokes, about eleven a second.
        b.Add(Kit.Held(Waveform.PinkNoise, 0f, 0.5f, attack: 0.05f, release: 0.2f, gain: 0.45f) with
        {
            Filter = FilterKind.BandPass,
            Cutoff = 2500f,
            Resonance = 0.9f,
            TremoloHz = 11f,
            TremoloDepth = 0.7f,
            Seed = 271,
        });
        var rng = new NoiseSource(272);
        for (var i = 0; i < 14; i++)
        {
            // The pitch is kept in a local because the end pitch is derived from it: a bubble at
            // 1000 Hz rises to 1600 Hz. Starts stop at 0.7 s, leaving the last pops room to fade
            // in the 1 s buffer.
            var hz = rng.Range(700f, 2200f);
            b.Add(Kit.Hit(Waveform.Sine, hz, 0.04f, gain: rng.Range(0.2f, 0.45f)) with { EndHz = hz * 1.6f, SlideTime = 0.03f }, rng.Range(0f, 0.7f));
        }
        b.Add(Kit.Held(Waveform.Sine, 1800f, 0.08f, attack: 0.01f, release: 0.04f, gain: 0.18f) with
        {
            EndHz = 2300f,
            VibratoHz = 20f,
            VibratoSemitones = 0.6f,
        }, 0.3f);
        return b.Finish(-1.5f);
    }

    /// <summary>Drinking from a bottle: a cork pop, then three glugs, each a little lower.</summary>
    public static float[] DrinkBottle()
    {
        var b = new SoundBuffer(1.4f);
        b.Add(Kit.Hit(Waveform.Sine, 600f, 0.05f, gain: 0.8f) with { EndHz = 1400f, SlideTime = 0.02f });
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 3000f, 0.006f, q: 1.5f, gain: 0.5f, seed: 281));
        float[] pitches = { 380f, 340f, 300f };
        for (var i = 0; i < pitches.Length; i++)
        {
            // Glugs start at 0.25, 0.55 and 0.85 s. The pitch array sets their number, so a fourth
            // entry would start at 1.15 s in a 1.4 s buffer.
            var at = 0.25f + i * 0.3f;
            b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, pitches[i], 0.12f, q: 6f, attack: 0.01f, gain: 1.2f, seed: 282u + (uint)i), at);
            // The tone falls one octave through the noise's resonance, from 1.4 to 0.7 times the
            // pitch: 532 to 266 Hz around 380 Hz for the first glug.
            b.Add(Kit.Hit(Waveform.Sine, pitches[i] * 1.4f, 0.12f, attack: 0.005f, gain: 0.6f) with
            {
                EndHz = pitches[i] * 0.7f,
                FmRatio = 0.5f,
                FmIndex = 1.2f,
                FmIndexEnd = 0f,
            }, at);
        }
        return b.Finish(-1.5f);
    }

    /// <summary>Hunger: a growling tummy, then a plaintive falling "mmmh".</summary>
    public static float[] Hungry()
    {
        var b = new SoundBuffer(1.6f);
        b.Add(Kit.Held(Waveform.BrownNoise, 0f, 0.5f, attack: 0.1f, release: 0.3f, gain: 1f) with
        {
            Filter = FilterKind.LowPass,
            Cutoff = 180f,
            TremoloHz = 9f,
            TremoloDepth = 0.7f,
            Seed = 291,
        });
        // The sine puts a 75 Hz body under the noise; its envelope and 9 Hz tremolo match the
        // layer above so that the growl pulses as one.
        b.Add(Kit.Held(Waveform.Sine, 75f, 0.5f, attack: 0.1f, release: 0.3f, gain: 0.3f) with { TremoloHz = 9f, TremoloDepth = 0.7f });
        VoiceKit.Sing(b, new Tone
        {
            Wave = Waveform.Pulse,
            PulseWidth = 0.3f,
            Hz = 620f,
            EndHz = 430f,
            SlideCurve = 0.8f,
            Duration = 0.45f,
            Attack = 0.06f,
            Decay = 0.1f,
            Sustain = 0.8f,
            Release = 0.2f,
            VibratoHz = 6f,
            VibratoSemitones = 0.4f,
            Breath = 0.05f,
            Gain = 0.6f,
            Seed = 292,
        }, 0.5f, Vowel.U, Vowel.M);
        return b.Finish(-1.5f);
    }

    /// <summary>Sipping: a gurgling slurp through a straw, then a small gulp.</summary>
    public static float[] Drink()
    {
        var b = new SoundBuffer(1f);
        // The opening filter, 700 to 2200 Hz, suggests a glass running empty, and the 22 Hz
        // tremolo makes the gurgle.
        b.Add(Kit.Held(Waveform.PinkNoise, 0f, 0.3f, attack: 0.05f, release: 0.1f, gain: 0.8f) with
        {
            Filter = FilterKind.BandPass,
            Cutoff = 700f,
            CutoffEnd = 2200f,
            Resonance = 2f,
            TremoloHz = 22f,
            TremoloDepth = 0.6f,
            Seed = 301,
        });
        Gulp(b, 0.48f, 0.9f, 302);
        return b.Finish(-1.5f);
    }

    /// <summary>
    /// Running water, as a seamless loop: a bed of filtered noise with slow surges (whole cycles per
    /// loop) and droplets spattering, all wrapped around the loop's end.
    /// </summary>
    public static float[] Shower()
    {
        // The loop flag makes sounds that run past the end continue at the start. The same
        // constant sets the droplet range below, so a changed length stays covered.
        var b = new SoundBuffer(ShowerLoopSeconds, loop: true);
        b.FillWhiteNoise(311);
        // These filters shape only the noise bed, as do the surges that follow. Droplets are mixed
        // in later and meet just the final 9000 Hz low-pass, so they keep their brightness.
        b.Filter(FilterKind.HighPass, 500f).Filter(FilterKind.LowPass, 6500f).Filter(FilterKind.BandPass, 2400f, 0.5f);

        // Slow surges of the spray: three and five whole cycles per loop, so the loop stays seamless.
        b.Undulate(3f, 0.15f).Undulate(5f, 0.1f, 0.3f);

        var rng = new NoiseSource(312);
        for (var i = 0; i < 60; i++)
        {
            var hz = rng.Range(1800f, 5200f);
            // Start times span the full loop with no margin at the end, which relies on the buffer
            // wrapping; in a one-shot buffer late droplets would be cut off.
            b.Add(Kit.Hit(Waveform.Sine, hz, rng.Range(0.01f, 0.025f), attack: 0.001f, gain: rng.Range(0.08f, 0.22f)) with
            {
                EndHz = hz * rng.Range(1.1f, 1.5f),
            }, rng.Range(0f, ShowerLoopSeconds));
        }
        b.Filter(FilterKind.LowPass, 9000f);
        return b.Finish(-4f);
    }

    /// <summary>Clothes: three soft fabric swishes with crinkles.</summary>
    public static float[] Clothes()
    {
        var b = new SoundBuffer(0.9f);
        var rng = new NoiseSource(321);
        float[] swishes = { 0f, 0.2f, 0.4f };
        for (var i = 0; i < swishes.Length; i++)
        {
            // Each swish sweeps its filter up from a random start to 2 to 2.6 times that value,
            // for example from 2000 to between 4000 and 5200 Hz.
            var from = rng.Range(1500f, 2200f);
            b.Add(Kit.Held(Waveform.WhiteNoise, 0f, 0.06f, attack: 0.06f, release: 0.14f, gain: 0.8f) with
            {
                Filter = FilterKind.BandPass,
                Cutoff = from,
                CutoffEnd = from * rng.Range(2f, 2.6f),
                Resonance = 0.8f,
                TremoloHz = 35f,
                TremoloDepth = 0.5f,
                Seed = 322u + (uint)i,
            }, swishes[i]);
        }
        // Crinkles are scattered over the first 0.6 s independently of the swishes. They draw from
        // the same generator, so adding a swish changes them too.
        for (var i = 0; i < 12; i++)
            b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.HighPass, 3000f, 0.003f, gain: rng.Range(0.2f, 0.5f), seed: 330u + (uint)i), rng.Range(0f, 0.6f));
        return b.Finish(-2f);
    }

    /// <summary>A happy giggle: a quick trill of rising "hee"s ending on a delighted upward "hee!".</summary>
    public static float[] Happy()
    {
        var b = new SoundBuffer(1.2f);
        // Template for the syllables: it sets no pitch, and each use makes a copy with its own
        // pitch and seed, leaving the template unchanged.
        var syllable = new Tone
        {
            Wave = Waveform.Pulse,
            PulseWidth = 0.35f,
            Duration = 0.055f,
            Attack = 0.008f,
            Decay = 0.03f,
            Sustain = 0.8f,
            Release = 0.03f,
            VibratoHz = 22f,
            VibratoSemitones = 1f,
            Breath = 0.15f,
            Gain = 0.7f,
        };
        for (var i = 0; i < 6; i++)
        {
            // Equal ratios make equal musical steps: 620 Hz, then about 668, up to 900 at i = 5.
            // The divisor is the syllable count less one and must follow the loop bound.
            var hz = 620f * MathF.Pow(900f / 620f, i / 5f);
            VoiceKit.Sing(b, syllable with { Hz = hz, EndHz = hz * 0.92f, Seed = 341u + (uint)i }, i * 0.09f, Vowel.I, Vowel.E);
        }
        // The final syllable comes 0.13 s after the sixth instead of 0.09 s, a small pause before
        // it. It is longer and glides up, where the trill's syllables each drop by 8 percent.
        VoiceKit.Sing(b, syllable with { Hz = 820f, EndHz = 1150f, SlideCurve = 1.5f, Duration = 0.2f, Release = 0.12f, Seed = 350 },
            0.58f, Vowel.E, Vowel.I);
        return b.Finish(-1.5f);
    }
}
