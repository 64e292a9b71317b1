namespace VoriDazi.Engine;

/// <summary>One entry of the mixer's log of sounds started: the clip's name and the volume it was started at.</summary>
public readonly record struct StartedSound(string Name, float Volume);
