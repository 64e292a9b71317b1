using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// The shape of the filled part of a rect, shared by plain-colour images and sprite fills.
/// Origins by method: Horizontal 0 left, 1 right; Vertical 0 bottom, 1 top; Radial90 0 bottom-left,
/// 1 top-left, 2 top-right, 3 bottom-right (the corner the wedge turns around); Radial180 0 bottom,
/// 1 left, 2 top, 3 right (the edge whose middle it turns around); Radial360 0 bottom, 1 right,
/// 2 top, 3 left (where the sweep starts, turning around the centre). Radial angles are measured
/// in the rect's normalised 0..1 space, so half the amount always covers half the sweep.
/// </summary>
public static class FillGeometry
{
    /// <summary>Room a caller needs for <see cref="RadialPolygon"/>.</summary>
    public const int MaxRadialPoints = 8;

    private const float Epsilon = 1e-4f;

    /// <summary>The part of the rect shown by a horizontal or vertical fill.</summary>
    public static Rect LinearPart(Rect rect, FillMethod method, float amount, int origin)
    {
        amount = Mathf.Clamp01(amount);
        var reversed = origin != 0;
        if (method == FillMethod.Vertical)
        {
            var h = rect.height * amount;
            return reversed ? new Rect(rect.x, rect.yMax - h, rect.width, h) : new Rect(rect.x, rect.y, rect.width, h);
        }
        var w = rect.width * amount;
        return reversed ? new Rect(rect.xMax - w, rect.y, w, rect.height) : new Rect(rect.x, rect.y, w, rect.height);
    }

    /// <summary>
    /// The filled part of a radial fill as a polygon whose first point is the centre of the turn
    /// (it is star-shaped from there, so a fan from point 0 covers it). Returns the point count.
    /// </summary>
    public static int RadialPolygon(Rect rect, FillMethod method, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints) throw new ArgumentException($"Needs room for {MaxRadialPoints} points", nameof(points));
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return 0;
        GetSweep(method, origin & 3, clockwise, amount, out var centre, out var start, out var sweep);

        var n = 0;
        points[n++] = centre;
        points[n++] = BoundaryPoint(centre, start);

        // corners strictly inside the sweep, in sweep order
        Span<float> cornerDistance = stackalloc float[4];
        Span<Vector2> cornerPoint = stackalloc Vector2[4];
        var corners = 0;
        var total = MathF.Abs(sweep);
        var dir = sweep < 0 ? -1f : 1f;
        for (var k = 0; k < 4; k++)
        {
            var corner = new Vector2(k == 1 || k == 2 ? 1 : 0, k >= 2 ? 1 : 0);
            var v = corner - centre;
            if (v.LengthSquared() < Epsilon) continue;
            var angle = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;
            var d = Mathf.Repeat((angle - start) * dir, 360f);
            if (d <= 0.01f || d >= total - 0.01f) continue;
            var i = corners++;
            while (i > 0 && cornerDistance[i - 1] > d)
            {
                cornerDistance[i] = cornerDistance[i - 1];
                cornerPoint[i] = cornerPoint[i - 1];
                i--;
            }
            cornerDistance[i] = d;
            cornerPoint[i] = corner;
        }
        for (var i = 0; i < corners; i++) points[n++] = cornerPoint[i];
        points[n++] = BoundaryPoint(centre, start + sweep);

        for (var i = 0; i < n; i++)
            points[i] = new Vector2(rect.x + points[i].X * rect.width, rect.y + points[i].Y * rect.height);
        return n;
    }

    private static void GetSweep(FillMethod method, int origin, bool clockwise, float amount,
        out Vector2 centre, out float start, out float sweep)
    {
        float middle, half;
        switch (method)
        {
            case FillMethod.Radial90:
                centre = origin switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                middle = origin switch { 0 => 45f, 1 => 315f, 2 => 225f, _ => 135f };
                half = 45f;
                break;
            case FillMethod.Radial180:
                centre = origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                middle = origin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                half = 90f;
                break;
            default:
                centre = new Vector2(0.5f, 0.5f);
                start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f * amount * (clockwise ? -1f : 1f);
                return;
        }
        start = clockwise ? middle + half : middle - half;
        sweep = 2f * half * amount * (clockwise ? -1f : 1f);
    }

    /// <summary>Where a ray from a point of the unit square (inside or on its edge) leaves it.</summary>
    private static Vector2 BoundaryPoint(Vector2 from, float degrees)
    {
        var rad = degrees * Mathf.Deg2Rad;
        var ux = MathF.Cos(rad);
        var uy = MathF.Sin(rad);
        if (MathF.Abs(ux) < 1e-6f) ux = 0;
        if (MathF.Abs(uy) < 1e-6f) uy = 0;
        var t = float.PositiveInfinity;
        if (ux > 0) t = MathF.Min(t, (1 - from.X) / ux);
        else if (ux < 0) t = MathF.Min(t, -from.X / ux);
        if (uy > 0) t = MathF.Min(t, (1 - from.Y) / uy);
        else if (uy < 0) t = MathF.Min(t, -from.Y / uy);
        if (float.IsPositiveInfinity(t) || t < 0) t = 0;
        var p = from + new Vector2(ux, uy) * t;
        return new Vector2(Mathf.Clamp01(p.X), Mathf.Clamp01(p.Y));
    }
}
