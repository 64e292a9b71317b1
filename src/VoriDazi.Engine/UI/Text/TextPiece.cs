namespace VoriDazi.Engine;

/// <summary>A word, a run of spaces or a merged line piece of one run, with its measured width.</summary>
internal readonly record struct TextPiece(int run, string text, float width, bool space);
