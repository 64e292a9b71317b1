namespace VoriDazi.Game.Audio;

/// <summary>What the debug snapshot tells about the music: the track last started, the channel's volume, whether it plays and is muted.</summary>
public sealed record MusicReport(string? track, float volume, bool playing, bool muted);
