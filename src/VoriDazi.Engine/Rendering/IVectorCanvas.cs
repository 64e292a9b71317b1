using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// What code-drawn art and the renderer draw with. Coordinates are in the current local space
/// (y-up), mapped to the frame by <see cref="Transform"/>; colours are multiplied by
/// <see cref="Tint"/>. The desktop implements it on the GPU; tests can record the calls.
/// </summary>
public interface IVectorCanvas
{
    /// <summary>Local (y-up) space to frame reference pixels, origin at the frame centre, y-up.</summary>
    Matrix3x2 Transform { get; set; }

    /// <summary>Multiplies every colour drawn (alpha fades a whole subtree).</summary>
    Color Tint { get; set; }

    void FillRect(Rect rect, Color color);
    void FillRoundedRect(Rect rect, float radius, Color color);
    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);
    void FillGradientRect(Rect rect, Color top, Color bottom);
    void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom);
    void FillCircle(Vector2 center, float radius, Color color);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);
    void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color);
    void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color);

    /// <summary>A filled pie slice; angles in degrees, counter-clockwise from +x.</summary>
    void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color);

    /// <summary>An arc line; angles in degrees, counter-clockwise from +x.</summary>
    void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color);

    /// <summary>A filled simple polygon (convex or not), points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed);
    void Line(Vector2 a, Vector2 b, float thickness, Color color);

    /// <summary>A filled triangle (any winding).</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>
    /// One line of text with its baseline-independent box: <paramref name="position"/> is the
    /// left, centre or right (by <paramref name="align"/>) of the box's vertical middle.
    /// </summary>
    void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0f, Color outlineColor = default);

    /// <summary>Width and height of one line of text at the size.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Draws a sprite stretched over the rectangle (local space), tinted.</summary>
    void DrawSprite(Sprite sprite, Rect rect, Color tint);

    /// <summary>Makes a static sprite's kept picture out of date: the next draw paints it again (its painter shows something new).</summary>
    void Invalidate(Sprite sprite) { }

    /// <summary>Draws the filled part of a sprite (bars, radial timers).</summary>
    void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise);

    /// <summary>Restricts drawing to a rectangle of the current local space until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
