using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// Whole-buffer level tools: peak and loudness, normalising, saturation and edge fades. The loops
/// are compiled fully optimised from their first call, since they run during start-up.
/// </summary>
internal static class Dynamics
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> buffer)
    {
        var peak = 0f;
        foreach (var s in buffer)
        {
            var a = MathF.Abs(s);
            if (a > peak) peak = a;
        }
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.IsEmpty) return 0f;
        double sum = 0;
        foreach (var s in buffer) sum += (double)s * s;
        return (float)Math.Sqrt(sum / buffer.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(Span<float> buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Scales the buffer so its peak sits at <paramref name="peakDb"/> dBFS; silence stays silent.</summary>
    public static void NormalizePeak(Span<float> buffer, float peakDb)
    {
        var peak = Peak(buffer);
        if (peak <= 1e-9f) return;
        Scale(buffer, SynthMath.DbToGain(peakDb) / peak);
    }

    /// <summary>Saturates: peaks are rounded off, quiet parts barely change; output peak stays at the input's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(Span<float> buffer, float drive)
    {
        var peak = Peak(buffer);
        if (peak <= 1e-9f || drive <= 0f) return;
        var pre = (1f + drive) / peak;
        var post = peak / SynthMath.SoftClip(1f + drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = SynthMath.SoftClip(buffer[i] * pre) * post;
    }

    /// <summary>A raised-cosine fade from silence over the first <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeIn(Span<float> buffer, float seconds)
    {
        var n = Math.Min(buffer.Length, SynthMath.Samples(seconds));
        for (var i = 0; i < n; i++) buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / n);
    }

    /// <summary>A raised-cosine fade to silence over the last <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeOut(Span<float> buffer, float seconds)
    {
        var n = Math.Min(buffer.Length, SynthMath.Samples(seconds));
        var start = buffer.Length - n;
        for (var i = 0; i < n; i++) buffer[start + i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * (i + 1) / n);
    }
}
