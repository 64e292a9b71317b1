namespace VoriDazi.Engine;

/// <summary>Ready-made size-over-life curves (life 0..1 in, size multiplier out) for <see cref="ParticleEmitter.sizeOverLife"/>.</summary>
public static class ParticleCurves
{
    /// <summary>From full size down to nothing.</summary>
    public static readonly Func<float, float> Shrink = static t => 1f - t;

    /// <summary>From nothing up to full size.</summary>
    public static readonly Func<float, float> Grow = static t => t;

    /// <summary>Pops up to full size in the first fifth of the life, then shrinks away.</summary>
    public static readonly Func<float, float> PopInShrink = static t => t < 0.2f ? t / 0.2f : 1f - (t - 0.2f) / 0.8f;

    /// <summary>Swells and fades out like a puff of smoke: half size growing to one and a half.</summary>
    public static readonly Func<float, float> Puff = static t => 0.5f + t;

    /// <summary>A straight line between two multipliers.</summary>
    public static Func<float, float> Linear(float from, float to) => t => from + (to - from) * t;
}
