/*
 * Lets a test check what was drawn without any pixels. Each DrawSprite call adds an entry holding
 * the Transform in force at that moment, while the other drawing calls only raise one shared
 * counter. Nothing is cleared between frames, so a canvas used for several holds the sum of them.
 */
using System.Numerics;

namespace VoriDazi.Game.Tests;

/// <summary>Records the sprites drawn, each with the transform and colour it was drawn with, and counts every other call.</summary>
public sealed class PictureCanvas : IVectorCanvas
{
    /// <summary>
    /// Entries stand in drawing order, so a later sprite lies over an earlier one where they
    /// overlap.
    /// </summary>
    public readonly List<(Sprite sprite, Rect rect, Color tint, Matrix3x2 transform)> sprites = new();

    /// <summary>Shapes and texts drawn (anything but a sprite).</summary>
    public int shapes;

    /// <summary>
    /// A value type, so each recorded entry keeps its own copy and later changes do not alter it.
    /// </summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
    /// <summary>
    /// Not recorded or multiplied in: the tint of an entry is the argument given to DrawSprite.
    /// </summary>
    public Color Tint { get; set; } = Color.White;
    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => sprites.Add((sprite, rect, tint, Transform));
    public void FillRect(Rect rect, Color color) => shapes++;
    public void FillRoundedRect(Rect rect, float radius, Color color) => shapes++;
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => shapes++;
    public void FillGradientRect(Rect rect, Color top, Color bottom) => shapes++;
    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => shapes++;
    public void FillCircle(Vector2 center, float radius, Color color) => shapes++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => shapes++;
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => shapes++;
    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => shapes++;
    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => shapes++;
    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => shapes++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => shapes++;
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => shapes++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => shapes++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => shapes++;
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0f, Color outlineColor = default) => shapes++;
    /// <summary>
    /// Text has no size here, so anything laid out from a measured width sees zero.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    /// <summary>
    /// A partly filled sprite counts as a shape and does not appear in the sprite list.
    /// </summary>
    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) => shapes++;
    /// <summary>
    /// Clipping is ignored and not counted, so sprites outside a clip are still recorded.
    /// </summary>
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
