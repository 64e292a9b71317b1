namespace VoriDazi.Engine;

/// <summary>Horizontal placement of a text line relative to its anchor point or box.</summary>
public enum TextAlign { Left, Center, Right }
