/*
 * Tests the parts the sounds are built from, starting with sine, note text and oscillators, then
 * filters and envelopes, and ending with whole buffers and music loops. Render turns a Tone into
 * samples, while Rms and Amplitude measure the result, so expectations are levels and frequencies
 * with tolerances instead of stored waveforms. Loops get special care: whatever runs past the end
 * must reappear at the start, and the last sample must join the first without a jump. Sample
 * positions are worked out from a rate of 44100 per second.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>The synthesiser's building blocks: pitch, filters, envelopes, tunes and loops.</summary>
public class SynthesisPartsTests
{
    /// <summary>
    /// Has to match the rate the synthesiser renders at, or the slices and reference sines below
    /// would stand for other times and pitches. At this rate 4410 samples are 0.1 s.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>
    /// The buffer is sized from the tone itself, so its release is included and nothing is cut off.
    /// </summary>
    private static float[] Render(Tone tone)
    {
        var samples = new float[tone.LengthSamples];
        ToneRenderer.Add(tone, samples);
        return samples;
    }

    private static float Rms(ReadOnlySpan<float> s) => Dynamics.Rms(s);

    [Fact]
    public void Fast_sine_follows_the_real_one()
    {
        // Runs from -2 to 2 cycles, so negative phases and those beyond one cycle must wrap
        // properly. The uneven step lands on different points in each cycle.
        for (var p = -2f; p <= 2f; p += 0.0137f)
            Assert.InRange(SynthMath.Sin01(p) - MathF.Sin(2f * MathF.PI * p), -0.0015f, 0.0015f);
    }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("G#5", 80)]
    public void Note_names(string name, int midi)
    {
        // Middle C is C4 = 60, which makes a number 12 × (octave + 1) plus the semitone: F#5 is 72
        // + 6 = 78, and Bb3 is 48 + 10 = 58.
        Assert.Equal(midi, NoteText.Midi(name));
        Assert.InRange(Kit.Hz("A4"), 439.99f, 440.01f);
    }

    /// <summary>
    /// An unknown letter, a missing octave and an empty name must each raise FormatException
    /// instead of turning into some default pitch.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => NoteText.Midi(name));

    [Fact]
    public void Tunes_read_as_notes_with_starts_and_lengths_and_rests_skipped()
    {
        var notes = NoteText.Parse("E5:2 r:1 | G5:0.5 C6:4.5");
        // Tuples are start, length and MIDI number. E5 fills steps 0 to 2, the rest moves time on
        // to 3, G5 takes half a step, and C6 starts at 3.5. The bar line takes no time.
        Assert.Equal(new[] { (0f, 2f, 76), (3f, 0.5f, 79), (3.5f, 4.5f, 84) }, notes);
        // Rests count towards the length although they yield no note: 2 + 1 + 0.5 + 4.5 = 8.
        Assert.Equal(8f, NoteText.Steps("E5:2 r:1 | G5:0.5 C6:4.5"));
        Assert.Throws<FormatException>(() => NoteText.Parse("E5"));
    }

    [Fact]
    public void Every_bar_of_the_tunes_is_complete()
    {
        // Sixteen bars of eight steps, 128 in total.
        Assert.Equal(16 * 8, NoteText.Steps(HomeSceneMusic.Melody));
        Assert.Equal(16 * 8, NoteText.Steps(GameplayMusic.Lead));
        // Checks bar by bar as well, because one bar too long and another too short would cancel
        // out in the total.
        foreach (var tune in new[] { HomeSceneMusic.Melody, GameplayMusic.Lead })
            foreach (var bar in tune.Split('|'))
                Assert.Equal(8f, NoteText.Steps(bar));
    }

    [Theory]
    [InlineData((int)Waveform.Sine, 440f)]
    [InlineData((int)Waveform.Triangle, 220f)]
    [InlineData((int)Waveform.Saw, 330f)]
    [InlineData((int)Waveform.Pulse, 587f)]
    public void Oscillators_sound_at_their_pitch(int wave, float hz)
    {
        var samples = Render(Kit.Held((Waveform)wave, hz, 1f, attack: 0.01f, release: 0.01f));
        var clip = AudioClip.Create("o", samples);
        Assert.InRange(AudioMetrics.DominantFrequency(clip, 0.1f, 0.8f), hz * 0.99f, hz * 1.01f);
    }

    /// <summary>Amplitude of one frequency in a signal (a single DFT bin).</summary>
    private static float Amplitude(ReadOnlySpan<float> s, float hz)
    {
        // Multiplies the signal by a cosine and a sine, so the result does not depend on phase.
        // Scaling by 2 / length makes a sine of amplitude 1 read as 1, provided the slice holds
        // whole cycles.
        double re = 0, im = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var angle = 2 * Math.PI * hz * i / Rate;
            re += s[i] * Math.Cos(angle);
            im += s[i] * Math.Sin(angle);
        }
        return (float)(2 * Math.Sqrt(re * re + im * im) / s.Length);
    }

    [Theory]
    [InlineData((int)Waveform.Saw)]
    [InlineData((int)Waveform.Pulse)]
    public void Band_limited_edges_fold_far_less_than_hard_ones(int wave)
    {
        // A 3.5 kHz tone: its 12th and 13th partials fold back to 2100 and 1400 Hz through aliasing.
        var samples = Render(Kit.Held((Waveform)wave, 3500f, 0.6f, attack: 0.01f, release: 0.01f)).AsSpan(4410, 22050);
        // The comparison wave jumps from one level to the other within a single sample, which is
        // what causes strong folding. Both slices last 0.5 s and hold whole cycles of 1400, 2100
        // and 3500 Hz, so no frequency leaks into another's reading.
        var hard = new float[samples.Length];
        for (var i = 0; i < hard.Length; i++)
        {
            var phase = (3500.0 * i / Rate) % 1.0;
            hard[i] = (Waveform)wave == Waveform.Saw ? (float)(2 * phase - 1) : phase < 0.5 ? 1f : -1f;
        }
        foreach (var alias in new[] { 1400f, 2100f })
        {
            // Dividing by the 3500 Hz level cancels any difference in loudness between the two
            // waves.
            var ours = Amplitude(samples, alias) / Amplitude(samples, 3500f);
            var naive = Amplitude(hard, alias) / Amplitude(hard, 3500f);
            Assert.True(ours < naive / 4f, $"{alias} Hz: {ours} against {naive}");
        }
    }

    [Fact]
    public void Narrow_pulses_have_no_dc()
    {
        // Skips the first 50 ms, then takes 0.4 s, exactly 80 cycles of 200 Hz; a partial cycle
        // would shift the mean. A plain ±1 pulse that is high for 12.5% of the time would average
        // -0.75.
        var samples = Render(Kit.Held(Waveform.Pulse, 200f, 0.5f) with { PulseWidth = 0.125f }).AsSpan(2205, 17640);
        var mean = 0f;
        foreach (var v in samples) mean += v;
        Assert.InRange(mean / samples.Length, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData((int)FilterKind.LowPass, 1000f, 200f, true)]
    [InlineData((int)FilterKind.LowPass, 1000f, 8000f, false)]
    [InlineData((int)FilterKind.HighPass, 1000f, 8000f, true)]
    [InlineData((int)FilterKind.HighPass, 1000f, 100f, false)]
    [InlineData((int)FilterKind.BandPass, 1000f, 1000f, true)]
    [InlineData((int)FilterKind.BandPass, 1000f, 9000f, false)]
    public void Filters_pass_and_stop(int kind, float cutoff, float hz, bool passes)
    {
        var input = new float[Rate / 2];
        for (var i = 0; i < input.Length; i++) input[i] = MathF.Sin(2f * MathF.PI * hz * i / Rate);
        // Process works in place, so the input is copied to keep it for the comparison.
        var output = input.ToArray();
        Biquad.Create((FilterKind)kind, cutoff, 1f).Process(output);
        // The first 0.1 s is left out on both sides, so the filter's settling does not count as
        // gain.
        var gain = Rms(output.AsSpan(Rate / 10)) / Rms(input.AsSpan(Rate / 10));
        // Passing allows a loss of about 3 dB or a slight boost; stopping requires a loss of at
        // least 20 dB.
        if (passes) Assert.InRange(gain, 0.7f, 1.5f);
        else Assert.True(gain < 0.1f, $"gain {gain}");
    }

    [Fact]
    public void Envelope_rises_holds_and_falls_without_jumps()
    {
        // The levels asserted below fit this reading: 10 ms attack, 0.1 s decay to a level of 0.5,
        // a 0.2 s release, and a gate that closes at 0.3 s. At 0.25 s the note is therefore still
        // held.
        var env = new Envelope(0.01f, 0.1f, 0.5f, 0.2f, 0.3f);
        Assert.Equal(0f, env.Level(0f));
        Assert.InRange(env.Level(0.01f), 0.99f, 1f);
        Assert.InRange(env.Level(0.25f), 0.49f, 0.51f);
        Assert.Equal(0f, env.Level(env.Length + 0.001f));
        var previous = 0f;
        // Steps one sample at a time. A straight 10 ms attack climbs about 0.0023 per sample, so
        // the 0.005 limit leaves room for a curve but not for a click.
        for (var t = 0f; t < env.Length; t += 1f / Rate)
        {
            var level = env.Level(t);
            Assert.True(MathF.Abs(level - previous) < 0.005f, $"jump at {t}");
            previous = level;
        }
    }

    [Fact]
    public void A_note_released_during_its_attack_fades_from_where_it_got_to()
    {
        // The gate closes at 0.02 s, long before the 0.1 s attack is done. A release that began
        // from the full level would jump upwards here, which is why the level is read just before
        // and just after the gate.
        var env = new Envelope(0.1f, 0.1f, 1f, 0.05f, 0.02f);
        var atGate = env.Level(0.02f - 1e-5f);
        Assert.InRange(env.Level(0.02f + 1e-5f), atGate - 0.01f, atGate + 0.01f);
        Assert.True(atGate < 0.5f);
    }

    [Fact]
    public void A_tone_in_a_loop_wraps_past_the_end_to_the_start()
    {
        var loop = new SoundBuffer(1f, loop: true);
        // Starts 0.1 s before the end of a one-second loop and is held for 0.3 s, so most of it
        // must land at the start. The span from 0.5 to 0.8 s, checked last, must stay silent.
        loop.Add(Kit.Held(Waveform.Sine, 440f, 0.3f), 0.9f);
        var s = loop.Samples;
        Assert.True(Rms(s[..(Rate / 10)]) > 0.3f);
        Assert.True(Rms(s[(Rate / 2)..(Rate * 8 / 10)]) < 1e-6f);
    }

    [Fact]
    public void Filtering_a_loop_keeps_its_seam_continuous()
    {
        // A filter starting from rest would treat the first samples differently from the last ones
        // and leave a step where the loop repeats.
        var loop = new SoundBuffer(0.5f, loop: true).FillWhiteNoise(5).Filter(FilterKind.LowPass, 300f);
        var s = loop.Samples;
        // In playback s[0] follows the last sample directly, so this is an ordinary step between
        // neighbours and is judged against the average one.
        var seam = MathF.Abs(s[0] - s[^1]);
        var typical = 0f;
        for (var i = 1; i < s.Length; i++) typical += MathF.Abs(s[i] - s[i - 1]);
        typical /= s.Length - 1;
        Assert.True(seam < 4f * typical, $"seam {seam}, typical {typical}");
    }

    [Fact]
    public void Music_loop_carries_notes_and_echoes_round_the_seam()
    {
        var loop = new MusicLoop(240f, 2) { EchoSettings = (0.5f, 0.75f, 0.5f, 0.5f), ReverbSettings = (0.7f, 0.3f, 0.5f), MasterDrive = 0f };
        // The last beat rings on into the first.
        loop.Play(Kit.Held(Waveform.Triangle, 330f, 0.4f, attack: 0.005f, release: 0.2f), 7.5f, pan: 0.5f, send: 1f);
        var s = loop.Render(-3f);
        // Two values per frame, left then right. That is why the seam below pairs s[0] with s[^2]
        // and s[1] with s[^1].
        Assert.Equal(loop.LengthFrames * 2, s.Length);
        // The only note starts near the end of the loop, so sound in these first 2205 frames, 50
        // ms, must have come round the seam.
        Assert.True(Dynamics.Rms(s.AsSpan(0, 4410)) > 0.05f);
        var seam = MathF.Max(MathF.Abs(s[0] - s[^2]), MathF.Abs(s[1] - s[^1]));
        Assert.True(seam < 0.05f, $"seam {seam}");
        // The argument given to Render is the peak level in dB that the finished loop must reach.
        Assert.InRange(SynthMath.GainToDb(Dynamics.Peak(s)), -3.01f, -2.99f);
        // Panned right: the right channel is the louder.
        double left = 0, right = 0;
        for (var i = 0; i < s.Length; i += 2) { left += Math.Abs(s[i]); right += Math.Abs(s[i + 1]); }
        Assert.True(right > 1.5 * left);
    }

    [Fact]
    public void Music_loop_renders_the_same_whichever_thread_finishes_first()
    {
        var a = HomeSceneMusic.Compose().Render();
        var b = HomeSceneMusic.Compose().Render();
        // Exact equality needs the parts to be summed in a fixed order, because adding floats in a
        // different order can round differently.
        Assert.True(a.AsSpan().SequenceEqual(b));
    }

    [Fact]
    public void Finishing_a_one_shot_trims_silence_fades_the_edges_and_limits_loudness()
    {
        var b = new SoundBuffer(2f);
        b.Add(Kit.Held(Waveform.Pulse, 500f, 0.5f, attack: 0.0005f, release: 0.01f));
        // Two limits apply: a peak of -1 dB and an RMS level of -12 dB. A pulse's RMS lies close
        // to its peak, so loudness decides here, and the result must sit at -12 dB with its peak
        // under the ceiling.
        var s = b.Finish(-1f, maxRmsDb: -12f);
        // The buffer is 2 s long but the tone only about half a second, so the silent rest must be
        // gone.
        Assert.InRange(s.Length, SynthMath.Samples(0.5f), SynthMath.Samples(0.6f));
        // Starting at exactly zero and ending close to it keeps the clip from clicking when it is
        // played.
        Assert.Equal(0f, s[0]);
        Assert.True(MathF.Abs(s[^1]) < 1e-3f);
        Assert.InRange(SynthMath.GainToDb(Dynamics.Rms(s)), -12.05f, -11.95f);
        Assert.True(Dynamics.Peak(s) <= SynthMath.DbToGain(-1f) + 1e-6f);
    }
}
