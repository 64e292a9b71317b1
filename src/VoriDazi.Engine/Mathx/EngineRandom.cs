namespace VoriDazi.Engine;

/// <summary>Static access to the current engine's random source.</summary>
public static class EngineRandom
{
    private static EngineRandomSource Source => GameEngine.Current.Random;

    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>Uniform integer in [min, max) — the upper bound is never returned.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max] — both bounds can be returned.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    public static float value => Source.Value;

    public static System.Numerics.Vector2 insideUnitCircle => Source.InsideUnitCircle;
}
