/*
 * Mixes one tone into a caller's span, adding to what is already there, so a caller that wants the
 * tone alone must clear the span first. Add sets up the oscillators, noise, filter and phase
 * counters once, then carries them from block to block, which is why blocks must run in order.
 * Within a block the source is shaped in place by each optional stage, and the level is applied
 * last, with Tremolo giving the gain at both block ends. Nothing is kept in the class between
 * calls.
 */
using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// Renders a <see cref="Tone"/> a block of samples at a time. Slow-moving values (pitch, filter
/// cutoff, FM index, tremolo, envelope) are worked out once per block; the envelope is followed
/// sample by sample through the attack (so clicks stay crisp) and interpolated across each block
/// afterwards. Every stage runs as its own tight loop over the block.
/// </summary>
internal static class ToneRenderer
{
    /// <summary>
    /// About 0.73 ms at 44.1 kHz. It also sizes the three stack buffers, and a larger value makes
    /// pitch and cutoff move in coarser steps.
    /// </summary>
    private const int BlockSize = 32;

    /// <summary>
    /// Adds the tone into <paramref name="destination"/> starting at index 0 (samples past the end are
    /// dropped). Returns how many samples it wrote.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Add(in Tone tone, Span<float> destination)
    {
        // The default tone lasts 0.2 + 0.05 s, so 11025 + 1 samples. A shorter destination cuts it
        // off there without a fade.
        var total = Math.Min(tone.LengthSamples, destination.Length);
        if (total <= 0) return 0;

        var envelope = new Envelope(tone.Attack, tone.Decay, tone.Sustain, tone.Release, tone.Duration);
        var osc = new Oscillator(tone.Wave, tone.PulseWidth, tone.Seed);
        var twin = new Oscillator(tone.Wave, tone.PulseWidth, tone.Seed * 2654435761u + 7u, tone.Wave == Waveform.Saw ? 0.5f : 0.37f);
        var hasTwin = tone.DetuneCents != 0f && !osc.IsNoise;
        var twinRatio = MathF.Pow(2f, tone.DetuneCents / 1200f);
        var breathNoise = new NoiseSource(tone.Seed ^ 0xB5297A4Du);
        var breath = tone.Breath;

        var toneLength = tone.Length;
        // Signed distance in semitones: 440 to 220 Hz gives -12. Both pitches must be positive for
        // the logarithm to be finite.
        var slideSemis = tone.EndHz > 0f && tone.Hz > 0f ? 12f * MathF.Log2(tone.EndHz / tone.Hz) : 0f;
        var slideTime = tone.SlideTime > 0f ? tone.SlideTime : toneLength;
        // With an exponent of 0 the power below would stay at 1 and the slide would never move.
        var slideCurve = MathF.Max(tone.SlideCurve, 0.1f);

        var filter = new Biquad();
        var hasFilter = tone.Filter != FilterKind.None;
        var sweeps = hasFilter && tone.CutoffEnd > 0f && tone.CutoffEnd != tone.Cutoff;
        var sweepOctaves = sweeps ? MathF.Log2(tone.CutoffEnd / tone.Cutoff) : 0f;
        var sweepTime = tone.SweepTime > 0f ? tone.SweepTime : toneLength;
        if (hasFilter) filter.Set(tone.Filter, tone.Cutoff, tone.Resonance);

        var hasFm = tone.FmRatio > 0f && (tone.FmIndex != 0f || tone.FmIndexEnd != 0f) && !osc.IsNoise;
        var fmPhase = 0f;
        var ringPhase = 0f;
        var hasRing = tone.RingHz > 0f;
        var ringMix = Math.Clamp(tone.RingMix, 0f, 1f);
        var ringStep = tone.RingHz * SynthMath.InvSampleRate;
        var drive = tone.Drive;
        var drivePre = 1f + drive;
        // Brings a full-scale input back to 1 after clipping: drive 1 gives SoftClip(2) = 0.984,
        // hence a factor of 1.016.
        var driveNorm = drive > 0f ? 1f / SynthMath.SoftClip(drivePre) : 1f;

        Span<float> main = stackalloc float[BlockSize];
        Span<float> second = stackalloc float[BlockSize];
        Span<float> offsets = stackalloc float[BlockSize];
        const float dt = SynthMath.InvSampleRate;
        // Reaches one block beyond the attack, so the turn at its peak is never flattened by a
        // straight ramp.
        var exactUntil = envelope.Attack + BlockSize * dt;

        for (var start = 0; start < total; start += BlockSize)
        {
            var n = Math.Min(BlockSize, total - start);
            var s = main[..n];
            var t = start * dt;

            // Pitch: slide in semitones, then vibrato fading in after its delay.
            var semis = 0f;
            if (slideSemis != 0f)
            {
                // Capping at 1 holds the final pitch once the slide is over and keeps the base of
                // the power from going negative, which would give NaN.
                var u = MathF.Min(t / slideTime, 1f);
                // With curve 2, halfway through a -12 slide this gives 1 - 0.25 = 0.75, so -9
                // semitones are already covered.
                semis = slideSemis * (1f - MathF.Pow(1f - u, slideCurve));
            }
            if (tone.VibratoSemitones != 0f && t > tone.VibratoDelay)
            {
                var fade = MathF.Min((t - tone.VibratoDelay) * 10f, 1f);
                // Time counts from the end of the delay, so the sine starts at zero and the pitch
                // doesn't jump.
                semis += tone.VibratoSemitones * fade * SynthMath.Sin01(tone.VibratoHz * (t - tone.VibratoDelay));
            }
            var hz = semis == 0f ? tone.Hz : tone.Hz * MathF.Pow(2f, semis / 12f);
            var step = hz * dt;

            if (hasFm)
            {
                var u = MathF.Min(t / toneLength, 1f);
                // The index is in radians but phases here count cycles, hence the division by 2π:
                // an index of π swings the phase by half a cycle.
                var depth = (tone.FmIndex + (tone.FmIndexEnd - tone.FmIndex) * u) * (1f / (2f * MathF.PI));
                var fmStep = step * tone.FmRatio;
                for (var i = 0; i < n; i++)
                {
                    offsets[i] = depth * SynthMath.Sin01(fmPhase);
                    fmPhase += fmStep;
                    if (fmPhase >= 1f) fmPhase -= 1f;
                }
                osc.FillModulated(s, step, offsets[..n]);
                // The twin shares the main oscillator's offsets; only its carrier step is detuned.
                if (hasTwin) twin.FillModulated(second[..n], step * twinRatio, offsets[..n]);
            }
            else
            {
                osc.Fill(s, step);
                if (hasTwin) twin.Fill(second[..n], step * twinRatio);
            }
            if (hasTwin)
                for (var i = 0; i < n; i++) s[i] = 0.5f * (s[i] + second[i]);
            if (breath > 0f)
                for (var i = 0; i < n; i++) s[i] += breath * breathNoise.White();
            if (hasRing)
            {
                for (var i = 0; i < n; i++)
                {
                    var v = s[i];
                    // Blends from plain to ring-modulated: mix 0 leaves v, mix 1 gives v times the
                    // sine.
                    s[i] = v + ringMix * (v * SynthMath.Sin01(ringPhase) - v);
                    ringPhase += ringStep;
                    if (ringPhase >= 1f) ringPhase -= 1f;
                }
            }
            if (drive > 0f)
                for (var i = 0; i < n; i++) s[i] = SynthMath.SoftClip(s[i] * drivePre) * driveNorm;
            if (hasFilter)
            {
                if (sweeps)
                {
                    var u = MathF.Min(t / sweepTime, 1f);
                    // Sweeps evenly in octaves: 2000 to 500 Hz is -2 octaves, so the midpoint is
                    // 1000 Hz.
                    filter.Set(tone.Filter, tone.Cutoff * MathF.Pow(2f, sweepOctaves * u), tone.Resonance);
                }
                filter.Process(s);
            }

            // Level: gain × tremolo × envelope.
            var t1 = t + n * dt;
            var gain0 = tone.Gain * Tremolo(tone, t);
            // Taken at the next block's start time, so neighbouring gain ramps meet without a
            // step.
            var gain1 = tone.Gain * Tremolo(tone, t1);
            var dst = destination.Slice(start, n);
            if (t < exactUntil)
            {
                var gainStep = (gain1 - gain0) / n;
                for (var i = 0; i < n; i++) dst[i] += s[i] * (gain0 + gainStep * i) * envelope.Level(t + i * dt);
            }
            else
            {
                var g = gain0 * envelope.Level(t);
                var g1 = gain1 * envelope.Level(t1);
                var dg = (g1 - g) / n;
                for (var i = 0; i < n; i++)
                {
                    dst[i] += s[i] * g;
                    g += dg;
                }
            }
        }
        return total;
    }

    /// <summary>
    /// The quarter-cycle offset starts the tremolo at full level; depth 0.4 then dips to 0.6 half a
    /// cycle later.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Tremolo(in Tone tone, float t) =>
        tone.TremoloDepth > 0f ? 1f - tone.TremoloDepth * (0.5f + 0.5f * SynthMath.Sin01(tone.TremoloHz * t - 0.25f)) : 1f;
}
