namespace VoriDazi.Engine;

/// <summary>One recognised tag: what it does, where it ends in the source and its value.</summary>
internal readonly record struct RichTextTag(RichTextTagKind kind, int end, Color color, RichTextSizeMode sizeMode, float sizeValue);
