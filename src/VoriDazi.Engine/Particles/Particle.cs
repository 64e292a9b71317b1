using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// One live particle of a <see cref="ParticleEmitter"/>. Position and velocity are in the emitter's
/// simulation space: its local space, or (with <see cref="ParticleEmitter.worldSpace"/>) the space
/// its transform maps into. Angles are degrees, counter-clockwise.
/// </summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;

    /// <summary>Seconds lived (simulation time).</summary>
    public float age;

    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;

    /// <summary>Size at birth (the side of its square), before the size-over-life curve.</summary>
    public float startSize;

    public float rotation;
    public float rotationSpeed;

    /// <summary>Colour at birth, before the colour-over-life gradient.</summary>
    public Color color;

    /// <summary>Age at which the emitter was stopped and the particle began to fade (-1: not fading).</summary>
    public float fadeStart;

    /// <summary>Seconds the stop fade lasts (it dies at its end).</summary>
    public float fadeLength;

    /// <summary>0 at birth, 1 at the end of its lifetime.</summary>
    public readonly float normalizedAge => lifetime > 0f ? Mathf.Clamp01(age / lifetime) : 1f;

    /// <summary>The alpha multiplier of the stop fade (1 while not fading).</summary>
    public readonly float fade => fadeStart < 0f ? 1f : fadeLength <= 0f ? 0f : Mathf.Clamp01(1f - (age - fadeStart) / fadeLength);

    internal readonly bool IsDead => age >= lifetime || (fadeStart >= 0f && age >= fadeStart + fadeLength);
}
