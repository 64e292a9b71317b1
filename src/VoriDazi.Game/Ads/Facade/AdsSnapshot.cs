namespace VoriDazi.Game.Ads;

/// <summary>The "ads" member of the debug snapshot.</summary>
public sealed record AdsSnapshot(IReadOnlyList<string> shown, bool banner);
