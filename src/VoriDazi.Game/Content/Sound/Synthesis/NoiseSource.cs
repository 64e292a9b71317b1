using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// A tiny seeded generator (xorshift32) for noise samples and for the random choices recipes make,
/// so every sound comes out the same on every run. Pink and brown noise keep their filter state here.
/// </summary>
internal struct NoiseSource
{
    private uint _state;
    private float _p0, _p1, _p2, _brown;

    public NoiseSource(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
        _p0 = _p1 = _p2 = _brown = 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in −1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float White() => (int)NextUInt() * (1f / 2147483648f);

    /// <summary>Uniform in 0..1.</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in min..max.</summary>
    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>Pink-ish noise by three leaky integrators (an economy pinking filter), peak about ±1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Pink()
    {
        var w = White();
        _p0 = 0.99765f * _p0 + w * 0.0990460f;
        _p1 = 0.96300f * _p1 + w * 0.2965164f;
        _p2 = 0.57000f * _p2 + w * 1.0526913f;
        return (_p0 + _p1 + _p2 + w * 0.1848f) * 0.2f;
    }

    /// <summary>Brown noise: integrated white noise with a leak so it stays centred.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Brown()
    {
        _brown = 0.985f * _brown + White() * 0.15f;
        return _brown * 1.6f;
    }
}
