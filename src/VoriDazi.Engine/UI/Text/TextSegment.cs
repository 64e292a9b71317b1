using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>One drawn piece of a laid-out text: a run's text on one line, placed by its left end at the line's middle.</summary>
public readonly record struct TextSegment(string text, Vector2 position, float width, float size, Color color, bool colorTagged, int line);
