using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// A second-order filter (the usual audio-cookbook low-, high- and band-pass), transposed direct
/// form II. Coefficients can be set again at any time without resetting the state, which is how
/// sweeps are made.
/// </summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public void Set(FilterKind kind, float cutoffHz, float q)
    {
        if (kind == FilterKind.None)
        {
            _b0 = 1f;
            _b1 = _b2 = _a1 = _a2 = 0f;
            return;
        }
        var f = Math.Clamp(cutoffHz, 10f, SynthMath.SampleRate * 0.45f);
        var w = 2f * MathF.PI * f / SynthMath.SampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        var a0 = 1f + alpha;
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass:
                b1 = 1f - cos;
                b0 = b2 = b1 * 0.5f;
                break;
            case FilterKind.HighPass:
                b1 = -(1f + cos);
                b0 = b2 = -b1 * 0.5f;
                break;
            default: // band-pass, 0 dB peak gain
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }
        var inv = 1f / a0;
        _b0 = b0 * inv;
        _b1 = b1 * inv;
        _b2 = b2 * inv;
        _a1 = -2f * cos * inv;
        _a2 = (1f - alpha) * inv;
    }

    public static Biquad Create(FilterKind kind, float cutoffHz, float q = 0.7071f)
    {
        var b = new Biquad();
        b.Set(kind, cutoffHz, q);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }

    /// <summary>Filters a whole buffer in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}
