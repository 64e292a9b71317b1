namespace VoriDazi.Game.Content;

/// <summary>
/// Simple measurements of a clip, for checking levels, loop seams and that sounds differ: peak and
/// RMS in dBFS, zero-crossing rate, spectral centroid and sample-to-sample steps.
/// </summary>
public static class AudioMetrics
{
    public static float Peak(AudioClip clip) => Dynamics.Peak(clip.samples);

    public static float PeakDbfs(AudioClip clip) => SynthMath.GainToDb(Peak(clip));

    public static float Rms(AudioClip clip) => Dynamics.Rms(clip.samples);

    public static float RmsDbfs(AudioClip clip) => SynthMath.GainToDb(Rms(clip));

    /// <summary>Sign changes per second, averaged over channels (high for hiss and crunches, low for rumbles).</summary>
    public static float ZeroCrossingRate(AudioClip clip)
    {
        var s = clip.samples;
        var ch = clip.channels;
        long crossings = 0;
        for (var c = 0; c < ch; c++)
            for (var i = c + ch; i < s.Length; i += ch)
                if ((s[i] >= 0f) != (s[i - ch] >= 0f)) crossings++;
        return clip.frameCount <= 1 ? 0f : (float)crossings / ch / clip.length;
    }

    /// <summary>
    /// The energy-weighted mean frequency in Hz over 2048-sample Hann windows of the mono mix: where
    /// the "weight" of the spectrum sits (bright chimes high, booms low).
    /// </summary>
    public static float SpectralCentroid(AudioClip clip)
    {
        const int size = 2048;
        var mono = MonoMix(clip);
        var re = new double[size];
        var im = new double[size];
        double weighted = 0, total = 0;
        for (var start = 0; start < Math.Max(1, mono.Length - size + 1); start += size / 2)
        {
            for (var i = 0; i < size; i++)
            {
                var idx = start + i;
                var w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1));
                re[i] = idx < mono.Length ? mono[idx] * w : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (var k = 1; k < size / 2; k++)
            {
                var power = re[k] * re[k] + im[k] * im[k];
                weighted += power * k * clip.sampleRate / size;
                total += power;
            }
        }
        return total <= 0 ? 0f : (float)(weighted / total);
    }

    /// <summary>
    /// The strongest frequency in Hz of the mono mix between <paramref name="fromSeconds"/> and
    /// <paramref name="fromSeconds"/> + <paramref name="seconds"/>: power spectra of 4096-sample Hann
    /// windows (a short stretch is zero-padded into one) are summed, and the highest bin is refined by
    /// a parabola through its neighbours. For a pitched sound this is usually its fundamental.
    /// </summary>
    public static float DominantFrequency(AudioClip clip, float fromSeconds = 0f, float seconds = float.PositiveInfinity)
    {
        const int size = 4096;
        var mono = MonoMix(clip);
        var start = Math.Clamp((int)(fromSeconds * clip.sampleRate), 0, mono.Length);
        var end = float.IsPositiveInfinity(seconds) ? mono.Length : Math.Clamp(start + (int)(seconds * clip.sampleRate), start, mono.Length);
        var count = end - start;
        if (count < 16) return 0f;
        var frame = Math.Min(size, count);
        var power = new double[size / 2];
        var re = new double[size];
        var im = new double[size];
        for (var at = start; at + frame <= end; at += Math.Max(1, frame / 2))
        {
            Array.Clear(re);
            Array.Clear(im);
            for (var i = 0; i < frame; i++) re[i] = mono[at + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (frame - 1)));
            Fft(re, im);
            for (var k = 0; k < size / 2; k++) power[k] += re[k] * re[k] + im[k] * im[k];
            if (frame < size) break;
        }
        var best = 1;
        for (var k = 2; k < size / 2 - 1; k++)
            if (power[k] > power[best]) best = k;
        double a = power[best - 1], b = power[best], c = power[best + 1];
        var denominator = a - 2 * b + c;
        var shift = denominator == 0 ? 0 : 0.5 * (a - c) / denominator;
        return (float)((best + shift) * clip.sampleRate / size);
    }

    /// <summary>The largest jump between the last frame and the first, over channels: the step a loop makes at its seam.</summary>
    public static float LoopSeamStep(AudioClip clip)
    {
        var s = clip.samples;
        var ch = clip.channels;
        var step = 0f;
        for (var c = 0; c < ch; c++)
            step = MathF.Max(step, MathF.Abs(s[c] - s[s.Length - ch + c]));
        return step;
    }

    /// <summary>
    /// The <paramref name="quantile"/> (0..1) of the absolute sample-to-sample steps inside the clip,
    /// over all channels: 0.5 is the typical step, 0.999 the largest ordinary ones.
    /// </summary>
    public static float StepQuantile(AudioClip clip, float quantile)
    {
        var s = clip.samples;
        var ch = clip.channels;
        var steps = new float[Math.Max(0, s.Length - ch)];
        for (var i = ch; i < s.Length; i++) steps[i - ch] = MathF.Abs(s[i] - s[i - ch]);
        if (steps.Length == 0) return 0f;
        Array.Sort(steps);
        return steps[(int)Math.Clamp(MathF.Round(quantile * (steps.Length - 1)), 0, steps.Length - 1)];
    }

    /// <summary>Correlation (−1..1) of two clips' mono mixes over their common length; near 1 means the same sound.</summary>
    public static float Correlation(AudioClip a, AudioClip b)
    {
        var x = MonoMix(a);
        var y = MonoMix(b);
        var n = Math.Min(x.Length, y.Length);
        double sxy = 0, sxx = 0, syy = 0;
        for (var i = 0; i < n; i++)
        {
            sxy += (double)x[i] * y[i];
            sxx += (double)x[i] * x[i];
            syy += (double)y[i] * y[i];
        }
        return sxx <= 0 || syy <= 0 ? 0f : (float)(sxy / Math.Sqrt(sxx * syy));
    }

    private static float[] MonoMix(AudioClip clip)
    {
        var s = clip.samples;
        var ch = clip.channels;
        var mono = new float[clip.frameCount];
        for (var f = 0; f < mono.Length; f++)
        {
            var sum = 0f;
            for (var c = 0; c < ch; c++) sum += s[f * ch + c];
            mono[f] = sum / ch;
        }
        return mono;
    }

    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = -2 * Math.PI / len;
            var wr = Math.Cos(angle);
            var wi = Math.Sin(angle);
            for (var i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (var k = 0; k < len / 2; k++)
                {
                    var a = i + k;
                    var b = a + len / 2;
                    var tr = re[b] * cr - im[b] * ci;
                    var ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    var next = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = next;
                }
            }
        }
    }
}
