using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// Attack–decay–sustain–release, with curved decay and release (a cubic fall, close to the
/// exponential fall of real instruments but cheap). The gate lasts <see cref="Gate"/> seconds; the
/// release starts from wherever the level is when the gate closes, so short notes never jump.
/// </summary>
internal readonly struct Envelope
{
    private readonly float _attack, _decay, _sustain, _release, _gate, _levelAtGate;

    public Envelope(float attack, float decay, float sustain, float release, float gate)
    {
        _attack = MathF.Max(attack, 0.0005f);
        _decay = MathF.Max(decay, 0.0005f);
        _sustain = Math.Clamp(sustain, 0f, 1f);
        _release = MathF.Max(release, 0.0005f);
        _gate = MathF.Max(gate, 0f);
        _levelAtGate = 0f;
        _levelAtGate = GateLevel(_gate);
    }

    public float Gate => _gate;

    /// <summary>Seconds until the attack has peaked.</summary>
    public float Attack => _attack;

    /// <summary>Seconds until the level is back at zero.</summary>
    public float Length => _gate + _release;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float GateLevel(float t)
    {
        if (t < _attack)
        {
            var a = t / _attack;
            return a * (2f - a); // quick but smooth rise
        }
        var u = (t - _attack) / _decay;
        if (u >= 1f) return _sustain;
        var r = 1f - u;
        return _sustain + (1f - _sustain) * r * r * r;
    }

    /// <summary>The level at <paramref name="t"/> seconds after the note started.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float t)
    {
        if (t < _gate) return GateLevel(t);
        var u = (t - _gate) / _release;
        if (u >= 1f) return 0f;
        var r = 1f - u;
        return _levelAtGate * r * r * r;
    }
}
