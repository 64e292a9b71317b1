/*
 * Turns drawing into data that tests can inspect. Each canvas call goes through Add, which stores
 * a DrawCall with its arguments and the Transform and Tint of that moment; both are value types,
 * so later changes do not reach entries already logged. Tests then filter by kind with Of and map
 * local points to frame space through the entry. The log is never cleared, so a new canvas is
 * needed for each frame to be looked at alone.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>One call made on a <see cref="RecordingCanvas"/>, with the transform and tint in force.</summary>
public sealed record DrawCall(string kind, string label, Matrix3x2 transform, Color tint, Color color, Rect rect, Vector2 point, float size)
{
    /// <summary>Where the local origin lands in frame space.</summary>
    public Vector2 origin => Vector2.Transform(Vector2.Zero, transform);

    /// <summary>
    /// With a scale of 192 and an origin at (192, 192), the local point (0.5, 0.5) gives (288,
    /// 288).
    /// </summary>
    public Vector2 ToFrame(Vector2 local) => Vector2.Transform(local, transform);
}

/// <summary>A canvas that draws nothing and logs every call; text metrics follow the approximate measurer.</summary>
public sealed class RecordingCanvas : IVectorCanvas
{
    public readonly List<DrawCall> Calls = new();
    /// <summary>
    /// Holds the points of the FillPolygon calls, in the same order as their entries in Calls.
    /// </summary>
    public readonly List<Vector2[]> Polygons = new();
    public int ClipDepth;
    /// <summary>
    /// Keeps the deepest nesting reached, which ClipDepth no longer shows once the clips are
    /// popped.
    /// </summary>
    public int MaxClipDepth;

    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
    public Color Tint { get; set; } = Color.White;

    private void Add(string kind, string label = "", Color color = default, Rect rect = default, Vector2 point = default, float size = 0) =>
        Calls.Add(new DrawCall(kind, label, Transform, Tint, color, rect, point, size));

    public IEnumerable<DrawCall> Of(string kind) => Calls.Where(c => c.kind == kind);

    public void FillRect(Rect rect, Color color) => Add("FillRect", color: color, rect: rect);
    public void FillRoundedRect(Rect rect, float radius, Color color) => Add("FillRoundedRect", color: color, rect: rect);
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Add("StrokeRoundedRect", color: color, rect: rect);
    /// <summary>
    /// Only the top colour of a gradient is kept; the bottom one is dropped.
    /// </summary>
    public void FillGradientRect(Rect rect, Color top, Color bottom) => Add("FillGradientRect", color: top, rect: rect);
    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => Add("FillGradientRoundedRect", color: top, rect: rect);
    public void FillCircle(Vector2 center, float radius, Color color) => Add("FillCircle", color: color, point: center, size: radius);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Add("StrokeCircle", color: color, point: center, size: radius);
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => Add("FillEllipse", color: color, point: center);
    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => Add("StrokeEllipse", color: color, point: center);
    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => Add("FillSector", color: color, point: center, size: radius);
    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => Add("StrokeArc", color: color, point: center);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // A span cannot be kept in a list, so its points are copied to an array.
        Polygons.Add(points.ToArray());
        Add("FillPolygon", color: color);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => Add("StrokePolyline", color: color);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Add("Line", color: color, point: a);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("FillTriangle", color: color, point: a);

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0, Color outlineColor = default) => Add("DrawText", text, color, point: position, size: size);

    public Vector2 MeasureText(string text, float size) => ApproximateTextMeasurer.Instance.Measure(text, size);

    /// <summary>
    /// The tint argument goes into color, apart from the canvas's own Tint, so a test can tell the
    /// two factors.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => Add("DrawSprite", sprite.name, tint, rect);

    public void Invalidate(Sprite sprite) => Add("Invalidate", sprite.name);

    /// <summary>
    /// The fill settings become part of the label, with the amount rounded to two decimals: 0.256
    /// reads 0.26. The exact amount is kept in size.
    /// </summary>
    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) =>
        Add("DrawSpriteFilled", $"{sprite.name}:{method}:{amount:0.##}:{origin}:{clockwise}", tint, rect, size: amount);

    public void PushClip(Rect rect)
    {
        ClipDepth++;
        MaxClipDepth = Math.Max(MaxClipDepth, ClipDepth);
        Add("PushClip", rect: rect);
    }

    public void PopClip()
    {
        // A depth of 0 after drawing means that pushes and pops balanced; a pop too many leaves it
        // negative.
        ClipDepth--;
        Add("PopClip");
    }
}
