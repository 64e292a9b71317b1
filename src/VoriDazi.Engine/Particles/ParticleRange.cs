namespace VoriDazi.Engine;

/// <summary>A value drawn at random between two ends (both included) for each particle; a single number converts to a fixed range.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>Draws from the range with the engine's random source (no draw for a fixed value).</summary>
    public float Draw(EngineRandomSource random) => min == max ? min : random.Range(min, max);

    /// <summary>The larger end.</summary>
    public float upper => MathF.Max(min, max);
}
