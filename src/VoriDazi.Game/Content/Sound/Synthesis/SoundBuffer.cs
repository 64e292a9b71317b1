using System.Buffers;
using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// A mono sound under construction: recipes place tones at times, then add echo, room and
/// saturation, then <see cref="Finish"/> trims, fades and normalises it. A looping buffer wraps
/// everything around its end (tones that run past the end continue at the start, filters and
/// effects are settled on the tail first), so its last sample flows into its first.
/// </summary>
internal sealed class SoundBuffer
{
    /// <summary>Seconds of the tail fed through filters and effects before a loop is processed.</summary>
    private const float LoopWarmSeconds = 1.5f;

    private readonly float[] _samples;

    public SoundBuffer(float seconds, bool loop = false)
    {
        _samples = new float[Math.Max(1, SynthMath.Samples(seconds))];
        IsLoop = loop;
    }

    public bool IsLoop { get; }

    public int Length => _samples.Length;

    public float Seconds => (float)_samples.Length / SynthMath.SampleRate;

    public Span<float> Samples => _samples;

    /// <summary>Adds a tone starting <paramref name="at"/> seconds in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer Add(in Tone tone, float at = 0f)
    {
        var start = SynthMath.Samples(at);
        if (!IsLoop)
        {
            if (start < _samples.Length) ToneRenderer.Add(tone, _samples.AsSpan(start));
            return this;
        }
        var n = tone.LengthSamples;
        var scratch = SynthesisBuffers.Pool.Rent(n);
        try
        {
            var span = scratch.AsSpan(0, n);
            span.Clear();
            ToneRenderer.Add(tone, span);
            var idx = start % _samples.Length;
            for (var i = 0; i < n; i++)
            {
                _samples[idx] += span[i];
                if (++idx == _samples.Length) idx = 0;
            }
        }
        finally
        {
            SynthesisBuffers.Pool.Return(scratch);
        }
        return this;
    }

    /// <summary>Fills the whole buffer with white noise of the given seed (a bed for filtering), replacing what was there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer FillWhiteNoise(uint seed, float gain = 1f)
    {
        var noise = new NoiseSource(seed);
        for (var i = 0; i < _samples.Length; i++) _samples[i] = noise.White() * gain;
        return this;
    }

    /// <summary>
    /// Multiplies the buffer by 1 + depth·sin(2π(cycles·u + phase)), u running 0..1 over the buffer:
    /// slow swells. Whole <paramref name="cycles"/> keep a loop seamless.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer Undulate(float cycles, float depth, float phase = 0f)
    {
        var inv = 1f / _samples.Length;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= 1f + depth * SynthMath.Sin01(cycles * i * inv + phase);
        return this;
    }

    /// <summary>Filters everything placed so far.</summary>
    public SoundBuffer Filter(FilterKind kind, float cutoffHz, float q = 0.7071f)
    {
        var filter = Biquad.Create(kind, cutoffHz, q);
        if (IsLoop)
        {
            var tail = WarmTail();
            foreach (var x in tail) filter.Process(x);
        }
        filter.Process(_samples.AsSpan());
        return this;
    }

    public SoundBuffer Echo(float delaySeconds, float feedback, float wet, float dampingHz = 5000f)
    {
        var echo = new Echo(delaySeconds, feedback, dampingHz);
        var dry = (float[])_samples.Clone();
        if (IsLoop) echo.Warm(WarmTail(dry));
        echo.Process(dry, _samples, wet);
        return this;
    }

    public SoundBuffer Reverb(float roomSize, float damping, float wet)
    {
        var reverb = new Reverb(roomSize, damping);
        var dry = (float[])_samples.Clone();
        if (IsLoop) reverb.Warm(WarmTail(dry));
        reverb.Process(dry, _samples, wet);
        return this;
    }

    public SoundBuffer SoftClip(float drive)
    {
        Dynamics.SoftClip(_samples, drive);
        return this;
    }

    /// <summary>Multiplies the whole buffer by <paramref name="gain"/>.</summary>
    public SoundBuffer Scale(float gain)
    {
        Dynamics.Scale(_samples, gain);
        return this;
    }

    /// <summary>
    /// The finished samples at <paramref name="peakDb"/> dBFS peak, or quieter when that would make
    /// the clip louder than <paramref name="maxRmsDb"/> dBFS RMS (long, steady sounds such as a siren
    /// would otherwise drown the short ones). One-shots lose trailing silence
    /// and get short fades at both ends so they start and stop without a click; loops keep every
    /// sample and are only turned to start at their smoothest point.
    /// </summary>
    public float[] Finish(float peakDb = -1.5f, float maxRmsDb = -12f)
    {
        var result = _samples;
        if (!IsLoop)
        {
            var peak = Dynamics.Peak(result);
            var floor = peak * 0.0005f; // −66 dB below the peak counts as silence
            var end = result.Length;
            while (end > 1 && MathF.Abs(result[end - 1]) <= floor) end--;
            end = Math.Min(result.Length, end + SynthMath.Samples(0.005f));
            if (end < result.Length) result = result.AsSpan(0, end).ToArray();
            Dynamics.FadeIn(result, 0.0008f);
            Dynamics.FadeOut(result, MathF.Min(0.012f, result.Length * 0.25f / SynthMath.SampleRate));
        }
        else
        {
            result = RotateToSmoothestSeam(result);
        }
        Dynamics.NormalizePeak(result, peakDb);
        var rms = Dynamics.Rms(result);
        var maxRms = SynthMath.DbToGain(maxRmsDb);
        if (rms > maxRms) Dynamics.Scale(result, maxRms / rms);
        return result;
    }

    /// <summary>
    /// A loop is the same sound whichever sample it starts on, so it is turned to start where the
    /// step between neighbouring samples is smallest and the wave is near zero: the seam a player
    /// hears on each repeat is then the gentlest point of the whole loop.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RotateToSmoothestSeam(float[] loop)
    {
        var best = 0;
        var bestScore = float.MaxValue;
        for (var k = 0; k < loop.Length; k++)
        {
            var previous = loop[k == 0 ? loop.Length - 1 : k - 1];
            var score = MathF.Abs(loop[k] - previous) + 0.5f * MathF.Abs(loop[k]);
            if (score < bestScore)
            {
                bestScore = score;
                best = k;
            }
        }
        if (best == 0) return loop;
        var rotated = new float[loop.Length];
        loop.AsSpan(best).CopyTo(rotated);
        loop.AsSpan(0, best).CopyTo(rotated.AsSpan(loop.Length - best));
        return rotated;
    }

    private ReadOnlySpan<float> WarmTail() => WarmTail(_samples);

    private static ReadOnlySpan<float> WarmTail(float[] source)
    {
        var n = Math.Min(source.Length, SynthMath.Samples(LoopWarmSeconds));
        return source.AsSpan(source.Length - n, n);
    }
}
