using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// The booster overlays are shown from pictures of their poses: what they paint depends on the
/// time into the animation alone, and a loop ends where it starts.
/// </summary>
public class OverlayRigTests
{
    /// <summary>Every shape painted, as its kind, colour and a few points in the canvas's root space.</summary>
    private sealed class ShapeCanvas : IVectorCanvas
    {
        public readonly List<(string kind, Color color, Vector2[] points)> shapes = new();
        public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
        public Color Tint { get; set; } = Color.White;

        private void Add(string kind, Color color, params Vector2[] local) =>
            shapes.Add((kind, color, local.Select(p => Vector2.Transform(p, Transform)).ToArray()));

        private void Ellipse(string kind, Vector2 c, float rx, float ry, Color color, float from = 0f, float to = 360f)
        {
            var points = new Vector2[9];
            for (var i = 0; i < points.Length; i++)
            {
                var a = (from + (to - from) * i / 8f) * MathF.PI / 180f;
                points[i] = c + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
            }
            Add(kind, color, points);
        }

        public void FillCircle(Vector2 center, float radius, Color color) => Ellipse("circle", center, radius, radius, color);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Ellipse("ring", center, radius, radius, color);
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => Ellipse("ellipse", center, radiusX, radiusY, color);
        public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => Ellipse("oval", center, radiusX, radiusY, color);
        public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) =>
            Ellipse("sector", center, radius, radius, color, startDegrees, endDegrees);
        public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) =>
            Ellipse("arc", center, radius, radius, color, startDegrees, endDegrees);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add("polygon", color, points.ToArray());
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => Add("polyline", color, points.ToArray());
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Add("line", color, a, b);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", color, a, b, c);
        public void FillRect(Rect rect, Color color) => Add("rect", color, rect.min, rect.max);
        public void FillRoundedRect(Rect rect, float radius, Color color) => Add("rect", color, rect.min, rect.max);
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Add("rect", color, rect.min, rect.max);
        public void FillGradientRect(Rect rect, Color top, Color bottom) => Add("rect", top, rect.min, rect.max);
        public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => Add("rect", top, rect.min, rect.max);
        public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
            float outlineThickness = 0f, Color outlineColor = default) =>
            Add("text " + text, color, position, position + new Vector2(size, size));
        public Vector2 MeasureText(string text, float size) => ApproximateTextMeasurer.Instance.Measure(text, size);
        public void DrawSprite(Sprite sprite, Rect rect, Color tint) => Add("sprite " + sprite.name, tint, rect.min, rect.max);
        public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) =>
            Add("sprite " + sprite.name, tint, rect.min, rect.max);
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }

    private static ShapeCanvas Paint(RigState state)
    {
        var canvas = new ShapeCanvas();
        state.Paint(canvas);
        return canvas;
    }

    private static RigState At(string animation, float time, bool loop = true)
    {
        var state = new RigState(OverlayRig.Data);
        state.SetAnimation(0, animation, loop);
        state.Update(time);
        return state;
    }

    /// <summary>
    /// Whether two paintings look alike: every visible shape of one has a shape of the same kind
    /// and colour in the other whose points lie within <paramref name="tolerance"/> (rig units),
    /// in any order; shapes shrunk to a point (a twinkle between two lightings) show nothing and count for nothing.
    /// </summary>
    private static bool Alike(ShapeCanvas a, ShapeCanvas b, float tolerance)
    {
        static bool Visible((string kind, Color color, Vector2[] points) s) =>
            s.color.a > 0.01f && s.points.Any(p => Vector2.Distance(p, s.points[0]) > 0.004f) || s.kind.StartsWith("text", StringComparison.Ordinal);
        var left = a.shapes.Where(Visible).ToList();
        var right = b.shapes.Where(Visible).ToList();
        if (left.Count != right.Count) return false;
        foreach (var s in left)
        {
            var i = right.FindIndex(o => o.kind == s.kind && o.points.Length == s.points.Length &&
                MathF.Abs(o.color.r - s.color.r) + MathF.Abs(o.color.g - s.color.g) + MathF.Abs(o.color.b - s.color.b) + MathF.Abs(o.color.a - s.color.a) < 0.02f &&
                o.points.Zip(s.points).All(p => Vector2.Distance(p.First, p.Second) <= tolerance));
            if (i < 0) return false;
            right.RemoveAt(i);
        }
        return true;
    }

    [Theory]
    [InlineData(OverlayRig.FullXp)]
    [InlineData(OverlayRig.Shield)]
    public void A_loop_ends_where_it_starts_so_its_last_picture_leads_into_its_first(string animation)
    {
        var loop = OverlayRig.Data.FindAnimation(animation)!.duration;
        var start = Paint(At(animation, 0f));
        // A moment before the loop comes round: every motion is back within a hair of its start.
        Assert.True(Alike(start, Paint(At(animation, loop - 1e-4f)), 0.003f), $"{animation} jumps where its loop comes round");
        // The comparison tells pictures apart: a twelfth of the loop later the overlay has moved.
        Assert.False(Alike(start, Paint(At(animation, loop / 12f)), 0.003f));
    }

    [Theory]
    [InlineData(OverlayRig.FullXp, true)]
    [InlineData(OverlayRig.Shield, true)]
    [InlineData(OverlayRig.Heal, false)]
    [InlineData(OverlayRig.ExpUp, false)]
    public void A_pose_depends_only_on_the_time_into_its_animation(string animation, bool loop)
    {
        // An overlay that played something else for a while first, as the player's do.
        var played = new RigState(OverlayRig.Data);
        played.SetAnimation(0, OverlayRig.Shield, true);
        played.Update(7.3f);
        played.SetToSetupPose();
        played.SetAnimation(0, animation, loop);
        played.Update(0.37f);
        Assert.True(Alike(Paint(At(animation, 0.37f, loop)), Paint(played), 1e-4f), $"{animation} paints from a clock of its own");
    }
}
