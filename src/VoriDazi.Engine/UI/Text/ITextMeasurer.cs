using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Measures one line of text at a size (width, height in reference pixels).</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float size);
}
