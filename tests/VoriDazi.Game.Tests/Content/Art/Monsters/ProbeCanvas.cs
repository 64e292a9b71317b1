/*
 * Records the effects of drawing calls without producing a picture. The shape methods funnel into
 * Box, Points or Add, which count the call and stretch Min and Max by the points after Transform
 * is applied. A test calls Reset, sets the transform and tint it wants, paints, then reads the
 * counters and the box. Clips only move ClipDepth, which returns to its former value when pushes
 * and pops match.
 */
using System.Numerics;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// A canvas that draws nothing and allocates nothing: it counts calls, keeps the frame-space box
/// of everything filled, checks clips are balanced, and remembers the transform in force the last
/// time a watched point list was filled (to read a pose back from the picture).
/// </summary>
public sealed class ProbeCanvas : IVectorCanvas
{
    public int Calls;
    public int ClipDepth;
    /// <summary>
    /// Starts inside out, with the minimum at the largest float and the maximum at the smallest, so
    /// the first point added replaces both.
    /// </summary>
    public Vector2 Min = new(float.MaxValue), Max = new(float.MinValue);
    /// <summary>
    /// Points to look for, in local space as the painter passes them. Needs at least one point,
    /// because the first and last are read; Reset leaves it in place.
    /// </summary>
    public Vector2[]? Watched;
    /// <summary>
    /// Null until a match is painted after the last Reset; with several matches the last one wins.
    /// </summary>
    public Matrix3x2? WatchedTransform;

    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Tells whether a shape call was made, not whether it would be visible: colour, tint and size
    /// play no part, and clips do not count.
    /// </summary>
    public bool DrewAnything => Calls > 0;

    /// <summary>
    /// Transform, Tint, ClipDepth, Watched and EllipseColors keep their values, so a caller that
    /// needs a known start sets those itself.
    /// </summary>
    public void Reset()
    {
        Calls = 0;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        WatchedTransform = null;
    }

    private void Add(Vector2 local)
    {
        var p = Vector2.Transform(local, Transform);
        Min = Vector2.Min(Min, p);
        Max = Vector2.Max(Max, p);
    }

    /// <summary>
    /// Counts one call however many corners it adds. All four corners are needed because under a
    /// rotation any of them may be the outermost.
    /// </summary>
    private void Box(Vector2 center, float rx, float ry)
    {
        Calls++;
        Add(center + new Vector2(-rx, -ry));
        Add(center + new Vector2(rx, -ry));
        Add(center + new Vector2(-rx, ry));
        Add(center + new Vector2(rx, ry));
    }

    /// <summary>
    /// Turns a corner and size into a centre and half sizes: x 2 with width 4 becomes centre 4 and
    /// half width 2, so the corners are again at 2 and 6.
    /// </summary>
    private void Box(Rect r) => Box(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f), r.width * 0.5f, r.height * 0.5f);

    private void Points(ReadOnlySpan<Vector2> points)
    {
        Calls++;
        foreach (var p in points) Add(p);
        // Compares only the length and the two end points, exactly and before the transform, which
        // is enough to pick out one list while staying cheap and free of allocation.
        if (Watched is not null && points.Length == Watched.Length && points[0] == Watched[0] && points[^1] == Watched[^1])
            WatchedTransform = Transform;
    }

    public void FillRect(Rect rect, Color color) => Box(rect);
    public void FillRoundedRect(Rect rect, float radius, Color color) => Box(rect);
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Box(rect);
    public void FillGradientRect(Rect rect, Color top, Color bottom) => Box(rect);
    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => Box(rect);
    public void FillCircle(Vector2 center, float radius, Color color) => Box(center, radius, radius);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Box(center, radius, radius);
    /// <summary>When set, the colours of the ellipses filled are kept here, in order.</summary>
    public List<Color>? EllipseColors;

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color)
    {
        // Keeps the colour as passed, without Tint. While the list is null nothing is stored, so
        // the canvas stays free of allocation.
        EllipseColors?.Add(color);
        Box(center, radiusX, radiusY);
    }
    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => Box(center, radiusX, radiusY);
    /// <summary>
    /// Takes the box of the full circle, whatever the angles, so it may reach beyond the slice
    /// itself.
    /// </summary>
    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => Box(center, radius, radius);
    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => Box(center, radius, radius);
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Points(points);
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => Points(points);

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Calls++;
        Add(a);
        Add(b);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Calls++;
        Add(a);
        Add(b);
        Add(c);
    }

    /// <summary>
    /// A rough box around the position, 0.6 by 1 times the size; the length of the text and its
    /// alignment do not enter.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0f, Color outlineColor = default) => Box(position, size * 0.3f, size * 0.5f);

    /// <summary>
    /// Assumes 0.55 of the size per character: four characters at size 10 measure 22 by 10.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);
    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => Box(rect);
    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) => Box(rect);
    public void PushClip(Rect rect) => ClipDepth++;
    public void PopClip() => ClipDepth--;
}
