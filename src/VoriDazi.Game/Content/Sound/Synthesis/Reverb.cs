using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers (the classic
/// Schroeder–Moorer layout, cut down to what a phone-sized game needs). Left and right use slightly
/// different delay lengths (<c>spread</c>) so the tail is wide. Work goes a block at a time: the
/// four combs together, then each all-pass over the block.
/// </summary>
internal sealed class Reverb
{
    private const int BlockSize = 256;
    private static readonly int[] CombLengths = { 1116, 1277, 1422, 1557 };
    private static readonly int[] AllPassLengths = { 556, 341 };

    private readonly float[][] _combs;
    private readonly int[] _combIndex;
    private readonly float[] _combStore;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassIndex;
    private readonly float _feedback;
    private readonly float _damp;

    /// <param name="roomSize">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how fast the highs die in the tail.</param>
    /// <param name="spread">Extra samples on every delay (e.g. 23 for the right channel), at 44.1 kHz.</param>
    /// <param name="sampleRate">Rate of the samples it will process; delay lengths scale with it so the room keeps its size.</param>
    public Reverb(float roomSize, float damping, int spread = 0, int sampleRate = SynthMath.SampleRate)
    {
        var scale = (float)sampleRate / SynthMath.SampleRate;
        int Scaled(int length) => Math.Max(1, (int)MathF.Round((length + spread) * scale));
        _feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        _damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        _combs = new float[CombLengths.Length][];
        _combIndex = new int[CombLengths.Length];
        _combStore = new float[CombLengths.Length];
        for (var c = 0; c < CombLengths.Length; c++) _combs[c] = new float[Scaled(CombLengths[c])];
        _allPasses = new float[AllPassLengths.Length][];
        _allPassIndex = new int[AllPassLengths.Length];
        for (var a = 0; a < AllPassLengths.Length; a++) _allPasses[a] = new float[Scaled(AllPassLengths[a])];
    }

    /// <summary>Feeds <paramref name="input"/> through without output (to settle the state before a loop).</summary>
    public void Warm(ReadOnlySpan<float> input) => Run(input, Span<float>.Empty, 0f);

    /// <summary>Adds the reverberation of <paramref name="input"/>, scaled by <paramref name="wet"/>, to <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output, float wet) =>
        Run(input[..Math.Min(input.Length, output.Length)], output, wet);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run(ReadOnlySpan<float> input, Span<float> output, float wet)
    {
        Span<float> sum = stackalloc float[BlockSize];
        var keep = !output.IsEmpty;
        for (var pos = 0; pos < input.Length; pos += BlockSize)
        {
            var m = Math.Min(BlockSize, input.Length - pos);
            var y = sum[..m];
            Combs(input.Slice(pos, m), y);
            for (var a = 0; a < _allPasses.Length; a++) AllPass(a, y);
            if (keep)
            {
                var dst = output.Slice(pos, m);
                for (var i = 0; i < m; i++) dst[i] += y[i] * wet;
            }
        }
    }

    /// <summary>
    /// The four combs side by side in one loop: each comb's damping is a recursion, and running the
    /// four recursions together keeps the processor busy instead of waiting on one chain at a time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Combs(ReadOnlySpan<float> x, Span<float> sum)
    {
        float[] l0 = _combs[0], l1 = _combs[1], l2 = _combs[2], l3 = _combs[3];
        int i0 = _combIndex[0], i1 = _combIndex[1], i2 = _combIndex[2], i3 = _combIndex[3];
        float s0 = _combStore[0], s1 = _combStore[1], s2 = _combStore[2], s3 = _combStore[3];
        var damp = _damp;
        var keepHigh = 1f - damp;
        var feedback = _feedback;
        for (var i = 0; i < x.Length; i++)
        {
            var input = x[i] * 0.25f;
            var y0 = l0[i0];
            var y1 = l1[i1];
            var y2 = l2[i2];
            var y3 = l3[i3];
            s0 = y0 * keepHigh + s0 * damp;
            s1 = y1 * keepHigh + s1 * damp;
            s2 = y2 * keepHigh + s2 * damp;
            s3 = y3 * keepHigh + s3 * damp;
            l0[i0] = input + s0 * feedback;
            l1[i1] = input + s1 * feedback;
            l2[i2] = input + s2 * feedback;
            l3[i3] = input + s3 * feedback;
            sum[i] = (y0 + y1) + (y2 + y3);
            if (++i0 == l0.Length) i0 = 0;
            if (++i1 == l1.Length) i1 = 0;
            if (++i2 == l2.Length) i2 = 0;
            if (++i3 == l3.Length) i3 = 0;
        }
        _combIndex[0] = i0; _combIndex[1] = i1; _combIndex[2] = i2; _combIndex[3] = i3;
        _combStore[0] = s0; _combStore[1] = s1; _combStore[2] = s2; _combStore[3] = s3;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AllPass(int a, Span<float> signal)
    {
        var line = _allPasses[a];
        var idx = _allPassIndex[a];
        for (var i = 0; i < signal.Length; i++)
        {
            var buffered = line[idx];
            var x = signal[i];
            line[idx] = x + buffered * 0.5f;
            signal[i] = buffered - x;
            if (++idx == line.Length) idx = 0;
        }
        _allPassIndex[a] = idx;
    }
}
