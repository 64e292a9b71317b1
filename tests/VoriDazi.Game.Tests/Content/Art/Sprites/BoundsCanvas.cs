/*
 * Stands in for a real drawing surface so tests can measure a painter's output without pixels.
 * Each shape call goes through Shape, which counts it and hashes its kind and colour, and then
 * through Point, which applies the current Transform and clip and widens the running box. Bounds,
 * Signature and the counters are read once the painter has finished. They build up over the
 * canvas's life with no reset, so each picture needs a new canvas.
 */
using System.Numerics;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// A canvas that draws nothing and records what a painter did: how many shapes, the box they
/// cover (in the canvas's root space), whether every number was finite, texts drawn, clip balance,
/// and a signature of the whole picture (kinds, rounded positions and colours) to tell pictures apart.
/// </summary>
public sealed class BoundsCanvas : IVectorCanvas
{
    /// <summary>
    /// The limits start inside out so that the first point replaces all four. Bounds hides them
    /// until a shape has been counted.
    /// </summary>
    private float _minX = float.MaxValue, _minY = float.MaxValue, _maxX = float.MinValue, _maxY = float.MinValue;
    /// <summary>
    /// HashCode is a mutable struct; marking this field readonly would make Add work on a copy and
    /// lose every entry.
    /// </summary>
    private HashCode _hash;

    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
    /// <summary>
    /// Kept only because the interface asks for it; recorded colours are the ones passed in,
    /// without the tint.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    public int Shapes { get; private set; }
    public int Texts { get; private set; }
    public int ClipDepth { get; private set; }
    /// <summary>
    /// Once false it stays false, so one bad number anywhere in the picture is remembered.
    /// </summary>
    public bool AllFinite { get; private set; } = true;
    public int ColoursSeen => _colours.Count;
    private readonly HashSet<Color> _colours = new();

    public Rect Bounds => Shapes == 0 ? default : new Rect(_minX, _minY, _maxX - _minX, _maxY - _minY);

    /// <summary>
    /// HashCode is seeded at random per process, so compare signatures within one run and never
    /// store them as expected values.
    /// </summary>
    public int Signature => _hash.ToHashCode();

    private readonly Stack<Rect> _clips = new();

    /// <summary>
    /// Records a point with a square margin. The margin is added before the transform, so scaling
    /// and rotation act on it too: at (10, 20) with pad 5 and no transform, the box covers 5 to 15
    /// by 15 to 25.
    /// </summary>
    private void Point(Vector2 local, float pad = 0f)
    {
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y) || !float.IsFinite(pad)) AllFinite = false;
        Span<Vector2> corners = [local + new Vector2(-pad, -pad), local + new Vector2(pad, -pad), local + new Vector2(pad, pad), local + new Vector2(-pad, pad)];
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, Transform);
            // What a clip cuts away is not drawn.
            if (_clips.Count > 0)
            {
                var clip = _clips.Peek();
                // A point outside the clip is moved to its edge, not dropped: with a clip from 0
                // to 100, x = 130 counts as 100. Math.Clamp throws if the limits are reversed,
                // which PushClip prevents.
                p = new Vector2(Math.Clamp(p.X, clip.x, clip.xMax), Math.Clamp(p.Y, clip.y, clip.yMax));
            }
            _minX = MathF.Min(_minX, p.X);
            _minY = MathF.Min(_minY, p.Y);
            _maxX = MathF.Max(_maxX, p.X);
            _maxY = MathF.Max(_maxY, p.Y);
        }
        // The signature takes the bare point before margin and clip, rounded to whole units so
        // tiny float differences seldom matter.
        var q = Vector2.Transform(local, Transform);
        _hash.Add((int)MathF.Round(q.X));
        _hash.Add((int)MathF.Round(q.Y));
    }

    private void Shape(string kind, Color color)
    {
        Shapes++;
        _hash.Add(kind);
        _hash.Add(color.ToHex());
        _colours.Add(color);
        if (!float.IsFinite(color.r) || !float.IsFinite(color.a)) AllFinite = false;
    }

    /// <summary>
    /// All four corners are needed, since under rotation any of them may be the outermost.
    /// </summary>
    private void RectShape(string kind, Rect r, Color color, float pad = 0f)
    {
        Shape(kind, color);
        Point(r.min, pad);
        Point(r.max, pad);
        Point(new Vector2(r.x, r.yMax), pad);
        Point(new Vector2(r.xMax, r.y), pad);
    }

    public void FillRect(Rect rect, Color color) => RectShape("rect", rect, color);
    public void FillRoundedRect(Rect rect, float radius, Color color) => RectShape("rrect", rect, color);
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => RectShape("srrect", rect, color, thickness / 2);
    /// <summary>
    /// The bottom colour enters the signature only; ColoursSeen counts the top one.
    /// </summary>
    public void FillGradientRect(Rect rect, Color top, Color bottom) { RectShape("grect", rect, top); _hash.Add(bottom.ToHex()); }
    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) { RectShape("grrect", rect, top); _hash.Add(bottom.ToHex()); }
    public void FillCircle(Vector2 center, float radius, Color color) { Shape("circle", color); Point(center, radius); }
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) { Shape("scircle", color); Point(center, radius + thickness / 2); }
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color)
    {
        Shape("ellipse", color);
        Point(center + new Vector2(-radiusX, -radiusY));
        Point(center + new Vector2(radiusX, radiusY));
        Point(center + new Vector2(-radiusX, radiusY));
        Point(center + new Vector2(radiusX, -radiusY));
    }
    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color)
    {
        // Half the outline lies outside the radius, so radii 10 and 6 with thickness 4 are
        // recorded as 12 and 8.
        FillEllipse(center, radiusX + thickness / 2, radiusY + thickness / 2, color);
    }
    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color)
    {
        Shape("sector", color);
        // A sector reaches its centre, so that point belongs to the box; StrokeArc leaves it out.
        Point(center);
        ArcPoints(center, radius, startDegrees, endDegrees, 0f);
    }

    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color)
    {
        Shape("arc", color);
        ArcPoints(center, radius, startDegrees, endDegrees, thickness / 2);
    }

    private void ArcPoints(Vector2 center, float radius, float from, float to, float pad)
    {
        // Steps of at most 5 degrees, and at least two: a 90 degree arc gives 18 steps and 19
        // points, while an empty sweep repeats one point three times.
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(to - from) / 5f));
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            Point(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, pad);
        }
    }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Shape("poly", color);
        foreach (var p in points) Point(p);
    }
    /// <summary>
    /// The closing segment runs between two points already recorded, so it cannot widen the box and
    /// closed is not used.
    /// </summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed)
    {
        Shape("line", color);
        foreach (var p in points) Point(p, thickness / 2);
    }
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) { Shape("seg", color); Point(a, thickness / 2); Point(b, thickness / 2); }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { Shape("tri", color); Point(a); Point(b); Point(c); }

    /// <summary>
    /// Text is only counted; it changes neither Shapes, Bounds nor Signature.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left, float outlineThickness = 0, Color outlineColor = default) => Texts++;

    /// <summary>
    /// Assumes each character is half as wide as the text is high, so four characters at size 20
    /// measure 40 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => RectShape("sprite:" + sprite.name, rect, tint);
    /// <summary>
    /// Records the whole rectangle whatever the fill amount.
    /// </summary>
    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) => RectShape("fsprite", rect, tint);
    public void PushClip(Rect rect)
    {
        ClipDepth++;
        var a = Vector2.Transform(rect.min, Transform);
        var b = Vector2.Transform(rect.max, Transform);
        var r = Rect.MinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        if (_clips.Count > 0)
        {
            var o = _clips.Peek();
            var min = Vector2.Max(r.min, o.min);
            // A nested clip keeps only its overlap with the outer one: 80 to 150 inside 0 to 100
            // becomes 80 to 100. With no overlap the maximum is raised to the minimum, leaving an
            // empty clip and not a reversed one.
            r = Rect.MinMax(min, Vector2.Max(min, Vector2.Min(r.max, o.max)));
        }
        _clips.Push(r);
    }

    public void PopClip()
    {
        ClipDepth--;
        // An unmatched pop does not throw, but ClipDepth goes negative, which lets a test notice
        // the imbalance.
        if (_clips.Count > 0) _clips.Pop();
    }
}
