/*
 * Stands in for a real canvas when only the renderer's own cost matters: drawing and clip calls do
 * no more than raise one counter. Transform and Tint are still stored and read back, because the
 * renderer changes and restores them as it walks the scene. Text is measured as on
 * RecordingCanvas, so both give the same sizes.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>A canvas that ignores every call (to measure what the renderer itself costs).</summary>
public sealed class NullCanvas : IVectorCanvas
{
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
    public Color Tint { get; set; } = Color.White;
    /// <summary>
    /// Grows over the canvas's whole life and is never reset, so it sums the calls of several
    /// frames. Measuring text or setting Transform or Tint does not count.
    /// </summary>
    public int calls;

    public void FillRect(Rect rect, Color color) => calls++;
    public void FillRoundedRect(Rect rect, float radius, Color color) => calls++;
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => calls++;
    public void FillGradientRect(Rect rect, Color top, Color bottom) => calls++;
    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => calls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => calls++;
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => calls++;
    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => calls++;
    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => calls++;
    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => calls++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => calls++;
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => calls++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => calls++;
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0, Color outlineColor = default) => calls++;
    /// <summary>
    /// Returns a real size rather than zero, so code that depends on the extent of a text behaves
    /// as it does in the logging tests.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => ApproximateTextMeasurer.Instance.Measure(text, size);
    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => calls++;
    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) => calls++;
    public void PushClip(Rect rect) => calls++;
    public void PopClip() => calls++;
}
