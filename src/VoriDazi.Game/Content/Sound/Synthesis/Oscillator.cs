using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// One oscillator of a tone: a phase accumulator read as the chosen waveform. Saw and pulse are
/// band-limited with PolyBLEP so high notes do not alias into harsh whistles; noise waveforms ignore
/// the pitch. Pulses are centred (no DC whatever their width). Each starts at a phase where its
/// output is near zero, or rises from its envelope, so notes begin without a click.
/// Samples are made a block at a time, one tight loop per waveform.
/// </summary>
internal struct Oscillator
{
    private readonly Waveform _wave;
    private readonly float _pulseWidth;
    private float _phase;
    private NoiseSource _noise;

    public Oscillator(Waveform wave, float pulseWidth = 0.5f, uint seed = 1, float startPhase = -1f)
    {
        _wave = wave;
        _pulseWidth = Math.Clamp(pulseWidth, 0.02f, 0.98f);
        _noise = new NoiseSource(seed);
        _phase = startPhase >= 0f ? startPhase : wave switch
        {
            Waveform.Saw => 0.5f,
            _ => 0f,
        };
    }

    public readonly bool IsNoise => _wave is Waveform.WhiteNoise or Waveform.PinkNoise or Waveform.BrownNoise;

    /// <summary>Writes the next <c>block.Length</c> samples at a phase step of <paramref name="dt"/> (frequency / sample rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> block, float dt)
    {
        var phase = _phase;
        switch (_wave)
        {
            case Waveform.WhiteNoise:
                for (var i = 0; i < block.Length; i++) block[i] = _noise.White();
                return;
            case Waveform.PinkNoise:
                for (var i = 0; i < block.Length; i++) block[i] = _noise.Pink();
                return;
            case Waveform.BrownNoise:
                for (var i = 0; i < block.Length; i++) block[i] = _noise.Brown();
                return;
            case Waveform.Sine:
                for (var i = 0; i < block.Length; i++)
                {
                    block[i] = SynthMath.Sin01(phase);
                    phase += dt;
                    if (phase >= 1f) phase -= 1f;
                }
                break;
            case Waveform.Triangle:
                for (var i = 0; i < block.Length; i++)
                {
                    var t = phase + 0.25f;
                    if (t >= 1f) t -= 1f;
                    block[i] = 1f - 4f * MathF.Abs(t - 0.5f);
                    phase += dt;
                    if (phase >= 1f) phase -= 1f;
                }
                break;
            case Waveform.Saw:
                for (var i = 0; i < block.Length; i++)
                {
                    block[i] = 2f * phase - 1f - SynthMath.PolyBlep(phase, dt);
                    phase += dt;
                    if (phase >= 1f) phase -= 1f;
                }
                break;
            default:
            {
                var pw = _pulseWidth;
                var centre = 1f - 2f * pw; // a narrow pulse sits mostly low: lift it so it has no DC
                for (var i = 0; i < block.Length; i++)
                {
                    var v = (phase < pw ? 1f : -1f) + centre;
                    var t2 = phase - pw;
                    if (t2 < 0f) t2 += 1f;
                    block[i] = v + SynthMath.PolyBlep(phase, dt) - SynthMath.PolyBlep(t2, dt);
                    phase += dt;
                    if (phase >= 1f) phase -= 1f;
                }
                break;
            }
        }
        _phase = phase;
    }

    /// <summary>
    /// Like <see cref="Fill"/>, with the phase pushed by <paramref name="offsets"/> (in cycles) sample
    /// by sample: phase modulation, for FM bells and growls.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillModulated(Span<float> block, float dt, ReadOnlySpan<float> offsets)
    {
        if (IsNoise)
        {
            Fill(block, dt);
            return;
        }
        var phase = _phase;
        for (var i = 0; i < block.Length; i++)
        {
            var t = phase + offsets[i];
            t -= MathF.Floor(t);
            block[i] = _wave switch
            {
                Waveform.Sine => SynthMath.Sin01(t),
                Waveform.Triangle => Triangle(t),
                Waveform.Saw => 2f * t - 1f - SynthMath.PolyBlep(t, dt),
                _ => Pulse(t, dt),
            };
            phase += dt;
            if (phase >= 1f) phase -= 1f;
        }
        _phase = phase;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Triangle(float t)
    {
        t += 0.25f;
        if (t >= 1f) t -= 1f;
        return 1f - 4f * MathF.Abs(t - 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly float Pulse(float t, float dt)
    {
        var v = (t < _pulseWidth ? 1f : -1f) + 1f - 2f * _pulseWidth;
        var t2 = t - _pulseWidth;
        if (t2 < 0f) t2 += 1f;
        return v + SynthMath.PolyBlep(t, dt) - SynthMath.PolyBlep(t2, dt);
    }
}
