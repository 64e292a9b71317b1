using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Measures text with the canvas being drawn on (one reused instance while labels draw).</summary>
internal sealed class CanvasTextMeasurer : ITextMeasurer
{
    public static readonly CanvasTextMeasurer Shared = new();

    public IVectorCanvas? canvas;

    public Vector2 Measure(string text, float size) =>
        canvas is null ? ApproximateTextMeasurer.Instance.Measure(text, size) : canvas.MeasureText(text, size);
}
