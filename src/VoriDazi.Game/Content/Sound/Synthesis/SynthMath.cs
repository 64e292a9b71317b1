using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>Small numeric helpers shared by the synthesiser: fast sine, pitch and level conversions.</summary>
internal static class SynthMath
{
    /// <summary>Every sound the game makes runs at this rate.</summary>
    public const int SampleRate = 44100;

    public const float InvSampleRate = 1f / SampleRate;

    /// <summary>Whole samples in <paramref name="seconds"/> (at least 0).</summary>
    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>
    /// sin(2π·phase) for any phase, by a refined parabola (error about 0.1 %, harmonics near −60 dB):
    /// several times cheaper than MathF.Sin in the per-sample loops.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin01(float phase)
    {
        var t = phase - MathF.Floor(phase + 0.5f); // −0.5 .. 0.5
        var y = 8f * t - 16f * t * MathF.Abs(t);
        return 0.225f * (y * MathF.Abs(y) - y) + y;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz); fractional notes allowed.</summary>
    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    public static float GainToDb(float gain) => gain <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(gain);

    /// <summary>A soft saturator: linear near zero, bending smoothly towards ±1 (tanh-like, cheap).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftClip(float x)
    {
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Band-limiting correction for a hard edge at phase 0 (PolyBLEP), given the phase step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
