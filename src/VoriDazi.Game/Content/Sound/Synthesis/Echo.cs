using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// A feedback delay: each repeat comes back quieter and a little duller (a low-pass in the loop),
/// like a slap-back off a wall.
/// </summary>
internal sealed class Echo
{
    private readonly float[] _line;
    private readonly float _feedback;
    private OnePole _damp;
    private int _index;

    /// <param name="sampleRate">Rate of the samples it will process (the music runs its effects at half rate).</param>
    public Echo(float delaySeconds, float feedback, float dampingHz = 5000f, int sampleRate = SynthMath.SampleRate)
    {
        _line = new float[Math.Max(1, (int)MathF.Round(delaySeconds * sampleRate))];
        _feedback = Math.Clamp(feedback, 0f, 0.95f);
        _damp = new OnePole(dampingHz, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Tick(float x)
    {
        var y = _line[_index];
        _line[_index] = x + _damp.LowPass(y) * _feedback;
        if (++_index == _line.Length) _index = 0;
        return y;
    }

    /// <summary>Feeds <paramref name="input"/> through without output (to settle the state before a loop).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Warm(ReadOnlySpan<float> input)
    {
        foreach (var x in input) Tick(x);
    }

    /// <summary>Adds the echoes of <paramref name="input"/>, scaled by <paramref name="wet"/>, to <paramref name="output"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(ReadOnlySpan<float> input, Span<float> output, float wet)
    {
        var n = Math.Min(input.Length, output.Length);
        for (var i = 0; i < n; i++) output[i] += Tick(input[i]) * wet;
    }
}
