/*
 * Builds the samples of the interface sounds entirely in code. Render picks a recipe. Each recipe
 * creates its own SoundBuffer, adds tones, bells and noise bursts at start times in seconds, and
 * returns what Finish produces. Where a recipe uses echo, reverb, clipping or a filter over the
 * whole mix, that step comes after the last layer and before Finish. The class has no fields, and
 * its random sources are locals with constant seeds, so recipes share no state here when
 * SoundLibrary runs several in parallel.
 */
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Content;

/// <summary>The interface sounds: buttons, coins, results, ranking and the countdown.</summary>
internal static class UiSoundRecipes
{
    /// <summary>
    /// BuildEntries lists each SoundUI value except NONE but calls this only when a clip is
    /// synthesised. A value added to the enumeration without an arm here therefore registers
    /// normally and throws at its first load. The library's Lazy keeps that exception and throws it
    /// again on later loads.
    /// </summary>
    public static float[] Render(SoundUI sound) => sound switch
    {
        SoundUI.SFX_UI_BUTTON => Button(),
        SoundUI.SFX_UI_COINCOLLECT => CoinCollect(),
        SoundUI.SFX_UI_GETCOINLOSE => GetCoinLose(),
        SoundUI.SFX_UI_RANKSUCCESS => RankSuccess(),
        SoundUI.SFX_UI_WIN => Win(),
        SoundUI.SFX_UI_LOSE => Lose(),
        SoundUI.SFX_UI_WARNING => Warning(),
        SoundUI.SFX_UI_NOTHANKS => NoThanks(),
        SoundUI.SFX_UI_STARTGAME => StartGame(),
        SoundUI.SFX_UI_RANKUP => RankUp(),
        SoundUI.SFX_UI_LOSE_CRY => LoseCry(),
        SoundUI.SFX_UI_TIME_COUNTDOWN => Countdown(),
        SoundUI.SFX_UI_TIME_POP => TimePop(),
        SoundUI.SFX_UI_CLICKLIGHT => ClickLight(),
        SoundUI.SFX_UI_BUYCOMPLETE => BuyComplete(),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "No recipe for this interface sound"),
    };

    /// <summary>A soft round pop: a sine dropping fast in pitch, a warm body and a tiny click on top.</summary>
    private static float[] Button()
    {
        var b = new SoundBuffer(0.2f);
        // Falls from 900 to 360 Hz, about 16 semitones, in roughly the first half of the hit. The
        // triangle below starts an octave lower, at 450 Hz, and ends a fifth lower, at 240 Hz.
        b.Add(Kit.Hit(Waveform.Sine, 900f, 0.085f) with { EndHz = 360f, SlideTime = 0.045f, SlideCurve = 2.5f });
        b.Add(Kit.Hit(Waveform.Triangle, 450f, 0.06f, gain: 0.3f) with { EndHz = 240f, SlideTime = 0.05f, SlideCurve = 2f });
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 3200f, 0.008f, q: 1.2f, attack: 0.0005f, gain: 0.45f, seed: 11));
        return b.Finish(-2f);
    }

    /// <summary>A bright two-note chime, a fourth up, with a short glassy echo.</summary>
    private static float[] CoinCollect()
    {
        var b = new SoundBuffer(0.9f);
        // The second note enters at 0.075 s while the first bell, 0.38 s long, is still ringing,
        // so the two overlap into one chime.
        foreach (var (hz, at) in new[] { (Kit.Hz("B5"), 0f), (Kit.Hz("E6"), 0.075f) })
        {
            b.Add(Kit.Bell(hz, 0.38f, index: 1.6f, ratio: 2f), at);
            b.Add(Kit.Hit(Waveform.Sine, hz * 4f, 0.12f, gain: 0.18f), at);
            // The factor 2.01 puts this layer slightly above the exact octave: for B5 (about 988
            // Hz) it gives about 1985 Hz instead of 1976.
            b.Add(Kit.Hit(Waveform.Sine, hz * 2.01f, 0.2f, gain: 0.25f), at);
        }
        b.Echo(0.09f, 0.25f, 0.2f, 6000f);
        return b.Finish(-1.5f);
    }

    /// <summary>Coins tumbling down: a descending shower of small metallic chimes settling on a soft major chord.</summary>
    private static float[] GetCoinLose()
    {
        var b = new SoundBuffer(1.8f);
        string[] fall = { "E7", "C7", "A6", "G6", "E6", "D6", "C6", "A5" };
        var rng = new NoiseSource(31);
        for (var i = 0; i < fall.Length; i++)
        {
            // The random delay of at most 0.012 s is shorter than the 0.065 s step, so the coins
            // keep their order. The last one starts at 0.455 to 0.467 s, just before the chord at
            // 0.5 s.
            var at = i * 0.065f + rng.Range(0f, 0.012f);
            // Gain climbs from 0.55 for the first coin to 0.9 for the eighth, so the shower grows
            // louder as it falls.
            b.Add(Kit.Bell(Kit.Hz(fall[i]), 0.22f, index: 2.2f, ratio: 3.5f, gain: 0.55f + 0.05f * i), at);
        }
        foreach (var note in new[] { "C5", "E5", "G5" })
            b.Add(Kit.Held(Waveform.Triangle, Kit.Hz(note), 0.35f, attack: 0.04f, release: 0.5f, gain: 0.3f), 0.5f);
        b.Add(Kit.Bell(Kit.Hz("C6"), 0.7f, index: 1.2f, ratio: 2f, gain: 0.5f), 0.5f);
        b.Reverb(0.55f, 0.4f, 0.25f);
        return b.Finish(-1.5f);
    }

    /// <summary>A "ta-da": a short pick-up chord, then a bright brassy chord with a cymbal and sparkles.</summary>
    private static float[] RankSuccess()
    {
        var b = new SoundBuffer(2.2f);
        // Adds one filtered saw per note to the captured buffer. Gain applies per note, not per
        // chord: three notes at 0.22 can sum to 0.66 and five to 1.1, so adding a note also makes
        // the chord louder. The quick opening of the low-pass from 700 to 4200 Hz gives the brassy
        // attack.
        void Chord(string[] notes, float at, float hold, float gain)
        {
            foreach (var n in notes)
                b.Add(Kit.Held(Waveform.Saw, Kit.Hz(n), hold, attack: 0.015f, release: 0.45f, gain: gain) with
                {
                    DetuneCents = 12f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 700f,
                    CutoffEnd = 4200f,
                    SweepTime = 0.09f,
                    VibratoHz = 5.5f,
                    VibratoSemitones = 0.12f,
                    VibratoDelay = 0.2f,
                }, at);
        }
        // G major leads to C major, a dominant resolving to its tonic. The pick-up's 0.45 s
        // release carries on under the second chord, which starts at 0.14 s together with the
        // cymbal noise.
        Chord(new[] { "G4", "B4", "D5" }, 0f, 0.08f, 0.22f);
        Chord(new[] { "C4", "C5", "E5", "G5", "C6" }, 0.14f, 0.6f, 0.22f);
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.HighPass, 6500f, 0.9f, attack: 0.002f, gain: 0.22f, seed: 5), 0.14f);
        var rng = new NoiseSource(77);
        // Each pass draws twice from the same source, first the pitch and then the delay, so
        // reordering these arguments or adding a draw changes every later sparkle. Starts run from
        // 0.2 s to at most 0.77 s.
        for (var i = 0; i < 7; i++)
            b.Add(Kit.Bell(rng.Range(2200f, 4200f), 0.18f, index: 1f, ratio: 2f, gain: 0.18f), 0.2f + i * 0.09f + rng.Range(0f, 0.03f));
        b.Reverb(0.6f, 0.4f, 0.3f);
        return b.Finish(-1.5f);
    }

    /// <summary>The win fanfare: a quick rising arpeggio on a square lead, landing on a held, shimmering chord.</summary>
    private static float[] Win()
    {
        var b = new SoundBuffer(2.6f);
        string[] run = { "C5", "E5", "G5", "C6", "E6" };
        for (var i = 0; i < run.Length; i++)
        {
            // The 0.1 s duration is longer than the 0.085 s step, so each note runs into the next.
            b.Add(new Tone
            {
                Wave = Waveform.Pulse,
                PulseWidth = 0.3f,
                Hz = Kit.Hz(run[i]),
                Duration = 0.1f,
                Attack = 0.004f,
                Decay = 0.08f,
                Sustain = 0.5f,
                Release = 0.08f,
                Gain = 0.5f,
                Filter = FilterKind.LowPass,
                Cutoff = 4500f,
            }, i * 0.085f);
        }
        // The slot after the last run note: 5 × 0.085 = 0.425 s. Lengthening the run moves the
        // landing chord, bass and bell together, but the 2.6 s buffer is a separate number and
        // must be checked by hand.
        var land = run.Length * 0.085f;
        foreach (var n in new[] { "C6", "E6", "G6" })
            b.Add(new Tone
            {
                Wave = Waveform.Pulse,
                PulseWidth = 0.4f,
                Hz = Kit.Hz(n),
                Duration = 0.75f,
                Attack = 0.01f,
                Decay = 0.2f,
                Sustain = 0.6f,
                Release = 0.5f,
                Gain = 0.3f,
                DetuneCents = 8f,
                VibratoHz = 6f,
                VibratoSemitones = 0.15f,
                VibratoDelay = 0.15f,
                Filter = FilterKind.LowPass,
                Cutoff = 5000f,
                CutoffEnd = 2500f,
            }, land);
        b.Add(Kit.Held(Waveform.Triangle, Kit.Hz("C4"), 0.7f, attack: 0.01f, release: 0.4f, gain: 0.5f), land);
        b.Add(Kit.Bell(Kit.Hz("C7"), 0.9f, index: 1f, ratio: 2f, gain: 0.25f), land);
        // The echo comes first so that the reverb also spreads the repeats.
        b.Echo(0.14f, 0.3f, 0.22f, 5000f);
        b.Reverb(0.5f, 0.5f, 0.2f);
        return b.Finish(-1.5f);
    }

    /// <summary>The sad trombone: three falling "wah"s and a long one that sags further, wobbling.</summary>
    private static float[] Lose()
    {
        var b = new SoundBuffer(2.8f);
        string[] wahs = { "G4", "F#4", "F4" };
        // A template without a pitch: each use must supply Hz through a with-expression.
        var horn = new Tone
        {
            Wave = Waveform.Saw,
            Duration = 0.24f,
            Attack = 0.03f,
            Decay = 0.1f,
            Sustain = 0.8f,
            Release = 0.06f,
            Gain = 0.6f,
            DetuneCents = 6f,
            Filter = FilterKind.LowPass,
            Cutoff = 450f,
            CutoffEnd = 1900f,
            SweepTime = 0.12f,
            Resonance = 2f,
        };
        // Starts fall at 0, 0.33 and 0.66 s. Even with its release a wah lasts 0.3 s, which leaves
        // a short gap that keeps them separate.
        for (var i = 0; i < wahs.Length; i++) b.Add(horn with { Hz = Kit.Hz(wahs[i]) }, i * 0.33f);
        // The start of 0.99 s is 3 × 0.33 written out, so it must change along with the wah
        // spacing or count. The slide takes 1.3 s against a duration of 1.05 s, so the pitch is
        // still sagging when the duration runs out.
        b.Add(horn with
        {
            Hz = Kit.Hz("E4"),
            EndHz = Kit.Hz("B3"),
            SlideTime = 1.3f,
            SlideCurve = 0.6f,
            Duration = 1.05f,
            Release = 0.35f,
            VibratoHz = 5.5f,
            VibratoSemitones = 0.45f,
            VibratoDelay = 0.25f,
            CutoffEnd = 1500f,
            SweepTime = 0.2f,
        }, 0.99f);
        b.Reverb(0.45f, 0.5f, 0.18f);
        return b.Finish(-1.5f);
    }

    /// <summary>An alarm: three rising "whoop"s on a buzzy tone.</summary>
    private static float[] Warning()
    {
        var b = new SoundBuffer(1.3f);
        for (var i = 0; i < 3; i++)
        {
            // Slide and duration are both 0.3 s, so the pitch climbs for the whole whoop. With the
            // 0.04 s release it ends before the next start, 0.37 s later.
            b.Add(new Tone
            {
                Wave = Waveform.Saw,
                Hz = 520f,
                EndHz = 1150f,
                SlideTime = 0.3f,
                SlideCurve = 0.8f,
                Duration = 0.3f,
                Attack = 0.01f,
                Decay = 0.05f,
                Sustain = 1f,
                Release = 0.04f,
                Gain = 0.7f,
                Filter = FilterKind.LowPass,
                Cutoff = 3000f,
                Resonance = 1.2f,
            }, i * 0.37f);
            // Doubles the saw an octave lower at both ends, 260 against 520 Hz and 575 against
            // 1150 Hz, so change the two layers' pitches together.
            b.Add(Kit.Held(Waveform.Pulse, 260f, 0.3f, attack: 0.01f, release: 0.04f, gain: 0.25f) with
            {
                EndHz = 575f,
                SlideTime = 0.3f,
                Filter = FilterKind.LowPass,
                Cutoff = 1500f,
            }, i * 0.37f);
        }
        // Clipping acts on the sum of saw and pulse, so changing either gain alters the amount of
        // distortion as well as the balance.
        b.SoftClip(0.8f);
        return b.Finish(-1.5f);
    }

    /// <summary>A shrugging "bo-boop": two soft falling notes, muffled.</summary>
    private static float[] NoThanks()
    {
        var b = new SoundBuffer(0.5f);
        var note = new Tone
        {
            Wave = Waveform.Triangle,
            Duration = 0.08f,
            Attack = 0.004f,
            Decay = 0.06f,
            Sustain = 0.6f,
            Release = 0.06f,
            Gain = 0.8f,
            Filter = FilterKind.LowPass,
            Cutoff = 1800f,
        };
        b.Add(note with { Hz = Kit.Hz("G4") });
        // Enters at 0.11 s, a fourth below the first note, and bends towards C4. The 0.2 s slide
        // is longer than the 0.14 s duration, so the bend is unfinished when the duration ends.
        b.Add(note with { Hz = Kit.Hz("D4"), EndHz = Kit.Hz("C4"), SlideTime = 0.2f, Duration = 0.14f, Release = 0.12f }, 0.11f);
        return b.Finish(-2f);
    }

    /// <summary>"Let's go!": a rising whoosh that bursts into a bright chord hit with a thump.</summary>
    private static float[] StartGame()
    {
        var b = new SoundBuffer(1.3f);
        // Noise has no pitch, hence the frequency of 0. The rise comes from the band-pass sweep
        // and from an attack that fills nearly all of the 0.3 s hold.
        b.Add(Kit.Held(Waveform.PinkNoise, 0f, 0.3f, attack: 0.28f, release: 0.06f, gain: 0.8f) with
        {
            Filter = FilterKind.BandPass,
            Cutoff = 300f,
            CutoffEnd = 5000f,
            Resonance = 1.5f,
            Seed = 3,
        });
        // Shared start of the chord, thump and bell, so they strike as one. It falls inside the
        // whoosh's release, from 0.3 to 0.36 s, which avoids a gap before the burst.
        const float hit = 0.34f;
        foreach (var n in new[] { "C5", "G5", "C6", "E6" })
            b.Add(new Tone
            {
                Wave = Waveform.Saw,
                Hz = Kit.Hz(n),
                Duration = 0.45f,
                Attack = 0.003f,
                Decay = 0.35f,
                Sustain = 0.2f,
                Release = 0.3f,
                Gain = 0.25f,
                DetuneCents = 10f,
                Filter = FilterKind.LowPass,
                Cutoff = 6000f,
                CutoffEnd = 1200f,
            }, hit);
        b.Add(Kit.Hit(Waveform.Sine, 150f, 0.2f, gain: 0.8f) with { EndHz = 50f, SlideTime = 0.08f, SlideCurve = 2f }, hit);
        b.Add(Kit.Bell(Kit.Hz("G6"), 0.5f, index: 1.5f, ratio: 2f, gain: 0.3f), hit);
        b.Reverb(0.5f, 0.4f, 0.2f);
        return b.Finish(-1.5f);
    }

    /// <summary>The rank climbing: a quick marimba run up the scale, ending on a clear ding.</summary>
    private static float[] RankUp()
    {
        var b = new SoundBuffer(1.6f);
        string[] scale = { "C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6" };
        // The FM index falls to 0, so each note starts bright and ends as a plain sine. About
        // three of these 0.16 s hits sound at once at this spacing.
        for (var i = 0; i < scale.Length; i++)
            b.Add(Kit.Hit(Waveform.Sine, Kit.Hz(scale[i]), 0.16f, gain: 0.6f) with { FmRatio = 4f, FmIndex = 1.4f, FmIndexEnd = 0f }, i * 0.055f);
        // 8 × 0.055 = 0.44 s, one step after the run's final C6, which the ding repeats with a G6
        // above it.
        var ding = scale.Length * 0.055f;
        b.Add(Kit.Bell(Kit.Hz("C6"), 0.8f, index: 1.8f, ratio: 2f, gain: 0.7f), ding);
        b.Add(Kit.Bell(Kit.Hz("G6"), 0.6f, index: 1.2f, ratio: 2f, gain: 0.35f), ding);
        b.Echo(0.12f, 0.2f, 0.15f);
        return b.Finish(-1.5f);
    }

    /// <summary>A cartoon cry: two sobbing "waaah"s, the vowel closing as the pitch sags.</summary>
    private static float[] LoseCry()
    {
        var b = new SoundBuffer(2f);
        var sob = new Tone
        {
            Wave = Waveform.Saw,
            Hz = 540f,
            EndHz = 390f,
            SlideCurve = 0.7f,
            Duration = 0.62f,
            Attack = 0.05f,
            Decay = 0.2f,
            Sustain = 0.8f,
            Release = 0.15f,
            VibratoHz = 7.5f,
            VibratoSemitones = 0.7f,
            VibratoDelay = 0.1f,
            Breath = 0.08f,
            Gain = 0.8f,
            Seed = 9,
        };
        VoiceKit.Sing(b, sob, 0f, Vowel.A, Vowel.U);
        // Starts 0.08 s after the first sob's release ends at 0.77 s, leaving a catch of breath.
        // It is lower and shorter, and its own seed sets it apart from the first.
        VoiceKit.Sing(b, sob with { Hz = 500f, EndHz = 340f, Duration = 0.45f, Seed = 10 }, 0.85f, Vowel.E, Vowel.U);
        return b.Finish(-1.5f);
    }

    /// <summary>A clock tick: a bright wood-block knock.</summary>
    private static float[] Countdown()
    {
        var b = new SoundBuffer(0.2f);
        b.Add(Kit.Hit(Waveform.Sine, 1250f, 0.05f) with { FmRatio = 1.5f, FmIndex = 1.2f, FmIndexEnd = 0f });
        b.Add(Kit.Hit(Waveform.Sine, 620f, 0.035f, gain: 0.4f));
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.HighPass, 2500f, 0.006f, attack: 0.0004f, gain: 0.5f, seed: 21));
        return b.Finish(-2f);
    }

    /// <summary>A bubbly "bloop" that rises: the logo and timer pop.</summary>
    private static float[] TimePop()
    {
        var b = new SoundBuffer(0.3f);
        b.Add(Kit.Hit(Waveform.Sine, 280f, 0.13f, attack: 0.002f) with
        {
            EndHz = 1300f,
            SlideTime = 0.07f,
            SlideCurve = 0.8f,
            FmRatio = 1f,
            FmIndex = 0.8f,
            FmIndexEnd = 0f,
        });
        // Twice the slide's target of 1300 Hz, entering at 0.05 s, just before the slide arrives
        // at 0.07 s.
        b.Add(Kit.Hit(Waveform.Sine, 2600f, 0.04f, gain: 0.15f), 0.05f);
        return b.Finish(-2f);
    }

    /// <summary>A light switch: a crisp press click and a softer release click.</summary>
    private static float[] ClickLight()
    {
        var b = new SoundBuffer(0.16f);
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 4200f, 0.005f, q: 2f, attack: 0.0003f, seed: 41));
        b.Add(Kit.Hit(Waveform.Sine, 2100f, 0.014f, gain: 0.5f));
        b.Add(Kit.Hit(Waveform.Sine, 180f, 0.025f, gain: 0.35f));
        // The release click comes after the longest press layer, 0.025 s, has ended. It is softer
        // and lower than the press, has no 180 Hz body, and uses another seed so the two bursts
        // differ.
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 3000f, 0.006f, q: 2f, attack: 0.0003f, gain: 0.6f, seed: 42), 0.055f);
        b.Add(Kit.Hit(Waveform.Sine, 1600f, 0.016f, gain: 0.35f), 0.055f);
        return b.Finish(-3f);
    }

    /// <summary>A cash register "ka-ching": a metallic clack, then a ringing bell chord.</summary>
    private static float[] BuyComplete()
    {
        var b = new SoundBuffer(1.4f);
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 5000f, 0.05f, q: 1f, gain: 0.6f, seed: 51));
        // The non-integer ratio of 1.41 gives inharmonic partials, heard as a clank rather than a
        // note. It ends at 0.08 s, before the chord at 0.1 s.
        b.Add(Kit.Bell(3150f, 0.08f, index: 3f, ratio: 1.41f, gain: 0.4f));
        const float ching = 0.1f;
        b.Add(Kit.Bell(Kit.Hz("E6"), 0.75f, index: 2.2f, ratio: 3.5f, gain: 0.5f), ching);
        // The upper bells enter 0.01 and 0.02 s late, so the chord is slightly spread instead of
        // striking as one block.
        b.Add(Kit.Bell(Kit.Hz("B6"), 0.65f, index: 1.6f, ratio: 3.5f, gain: 0.4f), ching + 0.01f);
        b.Add(Kit.Bell(Kit.Hz("E7"), 0.5f, index: 1f, ratio: 3.5f, gain: 0.25f), ching + 0.02f);
        // Filtering before the reverb means the tail is built from the already softened mix.
        b.Filter(FilterKind.LowPass, 9000f);
        b.Reverb(0.4f, 0.5f, 0.15f);
        return b.Finish(-1.5f);
    }
}
