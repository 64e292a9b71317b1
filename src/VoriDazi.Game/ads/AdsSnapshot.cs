namespace VoriDazi.Game;

/// <summary>The "ads" member of the debug snapshot.</summary>
public sealed record AdsSnapshot(IReadOnlyList<string> shown, bool banner);
