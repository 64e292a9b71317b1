namespace VoriDazi.Engine;

/// <summary>A number of particles emitted at once, <see cref="time"/> seconds after the emitter starts playing (every cycle when it loops).</summary>
public readonly record struct ParticleBurst(float time, int count);
