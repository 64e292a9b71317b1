/*
 * Counts drawing calls and notes numbers that are not finite, so a test can judge a painting
 * without pixels. Most shape calls pass through Shape or Points, while sprites have their own
 * count and, with Record on, a list that Count and Drew search. A test calls Clear, sets Record as
 * it needs, paints, then reads the results.
 */
using System.Numerics;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// A canvas that draws nothing: it counts the calls, and, when <see cref="Record"/> is set, keeps
/// each sprite drawn with its rectangle in the canvas's root space. Counting allocates nothing.
/// </summary>
internal sealed class PetCanvas : IVectorCanvas
{
    /// <summary>
    /// The rectangle is in root space, and alpha is the sprite's own tint alpha times that of the
    /// canvas.
    /// </summary>
    public readonly record struct SpriteDraw(string name, Rect rect, float alpha);

    public readonly List<SpriteDraw> Sprites = new();
    /// <summary>
    /// Must be on before painting for Sprites, Count and Drew to have anything to report; Clear
    /// does not change it.
    /// </summary>
    public bool Record;
    public int Shapes;
    public int SpriteCount;
    public int BadNumbers;

    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Record, Transform and Tint are left alone, so a transform or tint that a painter failed to
    /// restore still shows afterwards.
    /// </summary>
    public void Clear()
    {
        Sprites.Clear();
        Shapes = SpriteCount = BadNumbers = 0;
    }

    /// <summary>
    /// Takes two sample numbers from the call. Callers may add coordinates together first, because
    /// a sum with a NaN or an infinity in it is never finite. One call adds at most one to
    /// BadNumbers.
    /// </summary>
    private void Shape(float a = 0f, float b = 0f)
    {
        Shapes++;
        if (!float.IsFinite(a) || !float.IsFinite(b) || !float.IsFinite(Transform.M11) || !float.IsFinite(Transform.M31)) BadNumbers++;
    }

    private void Points(ReadOnlySpan<Vector2> points)
    {
        Shapes++;
        // Counts each bad point, so a single polygon can add several.
        foreach (var p in points)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) BadNumbers++;
    }

    public void FillRect(Rect rect, Color color) => Shape(rect.x, rect.height);
    public void FillRoundedRect(Rect rect, float radius, Color color) => Shape(rect.x, radius);
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Shape(rect.x, thickness);
    public void FillGradientRect(Rect rect, Color top, Color bottom) => Shape(rect.x, rect.y);
    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => Shape(rect.x, radius);
    public void FillCircle(Vector2 center, float radius, Color color) => Shape(center.X + center.Y, radius);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Shape(center.X + center.Y, radius);
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => Shape(center.X + center.Y, radiusX + radiusY);
    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => Shape(center.X + center.Y, radiusX + radiusY);
    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => Shape(center.X, radius);
    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => Shape(center.X, radius);
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Points(points);
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => Points(points);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Shape(a.X + a.Y, b.X + b.Y);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shape(a.X + b.X, c.X + c.Y);

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0f, Color outlineColor = default) => Shape(position.X, size);

    /// <summary>
    /// Half the size per character: four characters at size 10 measure 20 by 10.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(size * text.Length * 0.5f, size);

    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        // Counted whether or not Record is on, and kept apart from Shapes, so a test can tell
        // sprites from drawn shapes.
        SpriteCount++;
        if (!float.IsFinite(rect.x) || !float.IsFinite(rect.y) || !float.IsFinite(rect.width) || !float.IsFinite(rect.height)) BadNumbers++;
        // Leaving here keeps the list from growing, which the allocation tests depend on.
        if (!Record) return;
        var a = Vector2.Transform(new Vector2(rect.x, rect.y), Transform);
        var b = Vector2.Transform(new Vector2(rect.x + rect.width, rect.y + rect.height), Transform);
        // A mirrored transform swaps the corners, so the smaller coordinate and the absolute
        // difference are taken. With y negated, a rectangle at (1, 2) sized 3 by 4 has corners (1,
        // -2) and (4, -6) and is kept as (1, -6) sized 3 by 4.
        var box = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        Sprites.Add(new SpriteDraw(sprite.name, box, tint.a * Tint.a));
    }

    /// <summary>
    /// Recorded as the whole rectangle, whatever the fill amount.
    /// </summary>
    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) =>
        DrawSprite(sprite, rect, tint);

    public void PushClip(Rect rect) => Shapes++;
    public void PopClip() => Shapes++;

    /// <summary>
    /// Matches by prefix among the recorded sprites, so a folder such as "Pet/body/" counts
    /// everything below it. Gives 0 when nothing was recorded.
    /// </summary>
    public int Count(string spritePrefix) => Sprites.Count(s => s.name.StartsWith(spritePrefix, StringComparison.Ordinal));

    /// <summary>
    /// Needs the full name, unlike Count: "Pet/hat/1" is not satisfied by "Pet/hat/10".
    /// </summary>
    public bool Drew(string spriteName) => Sprites.Any(s => s.name == spriteName);
}
