namespace VoriDazi.Engine;

/// <summary>The pictures drawn by code for particles that have no sprite. Each fills a square of the particle's size.</summary>
public enum ParticleShape
{
    /// <summary>A glowing dot: a bright core in two fainter halos.</summary>
    SoftCircle,
    Circle,
    Square,
    Diamond,
    Triangle,
    Star,
    Heart,
    Ring,

    /// <summary>A paper strip, twice as long as wide (confetti).</summary>
    Strip,
}
