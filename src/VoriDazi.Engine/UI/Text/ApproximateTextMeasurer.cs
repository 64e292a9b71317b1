using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Text metrics without a font: every character is 0.55 of the size wide and a line is the size
/// high. Used to lay labels out headless, where no canvas can measure.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(string text, float size) => new(CharacterWidth * size * text.Length, size);
}
