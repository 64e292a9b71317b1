using System.Numerics;
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The pictures a rig is drawn from in a run: one per frame of each skin and animation, shared, wrapping or holding.</summary>
public sealed class RigFrameViewTests : GameTest
{
    private static readonly RigData Rig = RigData.Create("frames-test")
        .Animation("run", 0.5f)
        .Animation("lose", 0.9f)
        .Skins(["a", "b"])
        .Bounds(new Rect(-1f, -0.5f, 2f, 1.5f))
        .Painter((_, _) => { })
        .Build();

    [Fact]
    public void A_loop_has_its_frames_per_cycle_and_wraps_while_a_single_play_holds_its_last_picture()
    {
        var n = RigFrames.FrameCount(0.5f);
        Assert.Equal(12, n);
        var cycle = Enumerable.Range(0, n).Select(i => RigFrames.Get(Rig, "a", "run", (i + 0.5f) * 0.5f / n, true, 0.5f)).ToList();
        Assert.Equal(n, cycle.Distinct().Count());
        Assert.Same(cycle[3], RigFrames.Get(Rig, "a", "run", 0.5f + 3.5f * 0.5f / n, true, 0.5f));

        var last = RigFrames.Get(Rig, "a", "lose", 0.9f, false, 0.9f);
        Assert.Same(last, RigFrames.Get(Rig, "a", "lose", 5f, false, 0.9f));
        Assert.NotSame(last, RigFrames.Get(Rig, "a", "lose", 0f, false, 0.9f));
        Assert.Equal(11, RigFrames.FrameCount(0.9f)); // slow animations keep fewer pictures
    }

    [Fact]
    public void Views_of_one_look_share_its_pictures_and_another_skin_has_its_own()
    {
        var a = RigFrames.Get(Rig, "a", "run", 0.1f, true, 0.5f);
        Assert.Same(a, RigFrames.Get(Rig, "a", "run", 0.1f, true, 0.5f));
        Assert.NotSame(a, RigFrames.Get(Rig, "b", "run", 0.1f, true, 0.5f));
        Assert.Equal(200f, a.width, 3); // the rig's bounds at 100 reference pixels a unit
        Assert.Equal(150f, a.height, 3);
    }

    [Fact]
    public void The_view_draws_the_picture_of_its_source_rig_pose_over_the_rig_bounds()
    {
        var go = new GameObject("creature");
        var rig = go.AddComponent<RigAnimator>();
        rig.data = Rig;
        rig.visible = false;
        rig.state.SetSkin("b");
        rig.state.SetAnimation(0, "run", true);
        var view = go.AddComponent<RigFrameView>();
        view.source = rig;
        Frames(7); // 7/60 s into the run cycle
        var canvas = new RecordingCanvas();
        view.Draw(canvas);
        var (sprite, rect) = Assert.Single(canvas.sprites);
        Assert.Same(RigFrames.Get(Rig, "b", "run", rig.state.GetCurrent(0)!.animationTime, true, 0.5f), sprite);
        Assert.Equal(Rig.bounds, rect);
    }

    /// <summary>Records the sprites drawn; every other call does nothing.</summary>
    private sealed class RecordingCanvas : IVectorCanvas
    {
        public readonly List<(Sprite, Rect)> sprites = new();
        public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
        public Color Tint { get; set; } = Color.White;
        public void DrawSprite(Sprite sprite, Rect rect, Color tint) => sprites.Add((sprite, rect));
        public void FillRect(Rect rect, Color color) { }
        public void FillRoundedRect(Rect rect, float radius, Color color) { }
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) { }
        public void FillGradientRect(Rect rect, Color top, Color bottom) { }
        public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) { }
        public void FillCircle(Vector2 center, float radius, Color color) { }
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) { }
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) { }
        public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) { }
        public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) { }
        public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
            float outlineThickness = 0f, Color outlineColor = default) { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
        public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) { }
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }
}
