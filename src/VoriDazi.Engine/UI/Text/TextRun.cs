namespace VoriDazi.Engine;

/// <summary>
/// A stretch of text with one style, as rich text parses into. <see cref="colorTagged"/> tells
/// whether the colour came from a tag (it then keeps its hue when the label's colour changes and
/// only follows the label's alpha).
/// </summary>
public readonly record struct TextRun(string text, float size, Color color, bool bold = false, bool italic = false, bool colorTagged = false);
