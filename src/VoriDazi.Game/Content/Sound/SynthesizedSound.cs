namespace VoriDazi.Game.Content;

/// <summary>A clip made by <see cref="SoundLibrary.SynthesizeAll"/> and how long it took.</summary>
public sealed record SynthesizedSound(SoundEntry Entry, AudioClip Clip, double Milliseconds);
