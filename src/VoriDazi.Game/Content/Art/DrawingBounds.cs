/*
 * Runs a drawing against a canvas that keeps only four running extremes. Measure creates a fresh
 * instance for each drawing; the drawing calls reduce their shapes to corners or points, and Add
 * maps these through the Transform in force at that moment and widens the box. Colours, tint and
 * clips play no part, so transparent or clipped content counts in full.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// A canvas that draws nothing and measures the box everything drawn on it covers (transforms
/// applied, strokes by half their width, texts roughly), for pictures made to fit what they show.
/// </summary>
internal sealed class DrawingBounds : IVectorCanvas
{
    /// <summary>
    /// Starts inside out, so the first point added sets all four edges.
    /// </summary>
    private float _x0 = float.MaxValue, _y0 = float.MaxValue, _x1 = float.MinValue, _y1 = float.MinValue;

    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
    public Color Tint { get; set; } = Color.White;

    /// <summary>The box of a drawing in the space it starts in (null when it draws nothing).</summary>
    public static Rect? Measure(Action<IVectorCanvas> draw)
    {
        var c = new DrawingBounds();
        draw(c);
        // The edges are still crossed only if nothing was added; a single unpadded point gives a
        // zero-sized box, not null.
        return c._x0 > c._x1 ? null : new Rect(c._x0, c._y0, c._x1 - c._x0, c._y1 - c._y0);
    }

    private void Add(Vector2 local, float pad = 0f)
    {
        var p = Vector2.Transform(local, Transform);
        // Padding grows by the square root of the transform's area factor: a scale of 2 by 8 has
        // determinant 16, so a pad of 0.5 becomes 2 on both axes.
        var d = pad * MathF.Sqrt(MathF.Abs(Transform.M11 * Transform.M22 - Transform.M12 * Transform.M21));
        _x0 = MathF.Min(_x0, p.X - d);
        _y0 = MathF.Min(_y0, p.Y - d);
        _x1 = MathF.Max(_x1, p.X + d);
        _y1 = MathF.Max(_y1, p.Y + d);
    }

    /// <summary>
    /// Takes all four corners because under rotation any of them can become the extreme one.
    /// </summary>
    private void AddRect(Rect r, float pad = 0f)
    {
        Add(new Vector2(r.x, r.y), pad);
        Add(new Vector2(r.x + r.width, r.y), pad);
        Add(new Vector2(r.x, r.y + r.height), pad);
        Add(new Vector2(r.x + r.width, r.y + r.height), pad);
    }

    /// <summary>
    /// Uses the corners of the surrounding box, so a rotated ellipse measures larger, never
    /// smaller: a unit circle turned by 45 degrees reaches about 1.41.
    /// </summary>
    private void AddEllipse(Vector2 c, float rx, float ry, float pad = 0f) =>
        AddRect(new Rect(c.X - rx, c.Y - ry, 2f * rx, 2f * ry), pad);

    public void FillRect(Rect rect, Color color) => AddRect(rect);
    public void FillRoundedRect(Rect rect, float radius, Color color) => AddRect(rect);
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => AddRect(rect, thickness * 0.5f);
    public void FillGradientRect(Rect rect, Color top, Color bottom) => AddRect(rect);
    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => AddRect(rect);
    public void FillCircle(Vector2 center, float radius, Color color) => AddEllipse(center, radius, radius);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => AddEllipse(center, radius, radius, thickness * 0.5f);
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => AddEllipse(center, radiusX, radiusY);
    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => AddEllipse(center, radiusX, radiusY, thickness * 0.5f);
    /// <summary>
    /// Counts the full circle whatever the angles.
    /// </summary>
    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => AddEllipse(center, radius, radius);
    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => AddEllipse(center, radius, radius, thickness * 0.5f);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        foreach (var p in points) Add(p);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed)
    {
        foreach (var p in points) Add(p, thickness * 0.5f);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Add(a, thickness * 0.5f);
        Add(b, thickness * 0.5f);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Add(a);
        Add(b);
        Add(c);
    }

    /// <summary>
    /// Centres the estimate on the position for every alignment: four characters at size 10 cover
    /// 24 by 12.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0f, Color outlineColor = default) => AddEllipse(position, size * text.Length * 0.3f, size * 0.6f);

    /// <summary>
    /// Gives drawings that lay out by text width a font-free estimate: four characters at size 10
    /// are 22 wide.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(size * text.Length * 0.55f, size);
    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => AddRect(rect);
    /// <summary>
    /// Counts the whole rectangle, whatever the fill amount.
    /// </summary>
    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) => AddRect(rect);
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
