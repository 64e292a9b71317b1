namespace VoriDazi.Desktop.Rendering;

/// <summary>A font file found for a family.</summary>
public sealed record FontChoice(string Family, string FilePath);
