/*
 * Checks how rigs reach the canvas, both as world objects (RigAnimator) and inside UI rects
 * (RigGraphic). Tests set up a BallRig view, advance time if the pose needs it, then call Render,
 * which draws the engine's current state into a new RecordingCanvas. Recorded points are in the
 * rig's own units, and ToFrame carries them to frame pixels, so painting and placement can be
 * checked apart. The last test draws to a NullCanvas instead and measures allocation.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class RigDrawTests : UiTest
{
    private RecordingCanvas Render()
    {
        var canvas = new RecordingCanvas();
        FrameRenderer.Draw(engine, canvas);
        return canvas;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Adds a camera as well, which a world rig needs to be drawn. In these tests one world unit
    /// comes out as 192 frame pixels, measured from the centre of the view.
    /// </summary>
    private RigAnimator WorldBall(Vector2 position)
    {
        new GameObject("camera").AddComponent<Camera>();
        var go = new GameObject("ball");
        go.transform.position = position;
        var ball = go.AddComponent<RigAnimator>();
        ball.data = BallRig.Create();
        return ball;
    }

    [Fact]
    public void A_world_rig_paints_its_pose_skin_and_slots_in_world_units_at_its_object()
    {
        var ball = WorldBall(new Vector2(1, 2));
        ball.state.SetSkin("blue");
        ball.state.SetAttachment("hat", "hat/top");
        ball.state.SetAnimation(0, "squash", false);
        Frames(12); // 0.2 s into the squash: the ball's centre is 0.4 units up

        var canvas = Render();

        var drawn = canvas.Calls.Skip(1).ToList(); // after the camera background
        Assert.Equal(new[] { "FillEllipse", "FillCircle", "FillRect" }, drawn.Select(c => c.kind));
        var body = drawn[1];
        Assert.Equal(BallRig.Blue, body.color);
        // Half of the 0.4 s squash has passed, so the height is 0.5 - 0.2 * 0.5 = 0.4. The
        // object's position is not in this point; it shows only after ToFrame.
        AssertNear(new Vector2(0, 0.4f), body.point);
        AssertNear(new Vector2(192, 384 + 0.4f * 192), body.ToFrame(body.point));
        // The hat's lower edge is 0.4 above the ball's centre: 0.4 + 0.4 = 0.8.
        AssertNear(new Vector2(-0.25f, 0.8f), drawn[2].rect.min);
        AssertNear(new Vector2(0.5f, 0.5f), drawn[2].rect.size);
    }

    [Fact]
    public void A_world_rig_mirrors_and_tints_only_itself()
    {
        var ball = WorldBall(Vector2.Zero);
        ball.state.SetAttachment("hat", "hat/cone");
        ball.flipX = true;
        ball.color = new Color(1, 1, 1, 0.5f);
        // A second, opaque drawable, whose tint would show if the rig's half alpha leaked out of
        // its own drawing.
        var other = new GameObject("plain").AddComponent<SpriteRenderer>();
        other.sprite = new Sprite("plain", 192, 192, _ => { });
        other.sortingOrder = 1;

        var canvas = Render();

        var cone = canvas.Of("FillTriangle").Single();
        // No animation is set, so the centre rests at 0.5 and the cone's base at 0.9.
        AssertNear(new Vector2(0.3f * 192, 0.9f * 192), cone.ToFrame(cone.point)); // (-0.3, 0.9) mirrored
        Assert.Equal(0.5f, cone.tint.a);
        Assert.Equal(1f, canvas.Of("DrawSprite").Single().tint.a);
        // The transform must be back to identity once the frame is drawn, or later drawing would
        // inherit the rig's placement.
        Assert.Equal(Matrix3x2.Identity, canvas.Transform);
        Assert.Equal(new Rect(-0.5f, 0f, 1f, 1.6f), ball.localBounds);
    }

    [Fact]
    public void A_ui_rig_paints_in_its_rect_scaled_to_reference_pixels()
    {
        var canvasRoot = MakeCanvas("ui", 0);
        var go = MakeRect("pet", canvasRoot.transform, new Vector2(540, 600), new Vector2(300, 400));
        var view = go.AddComponent<RigGraphic>();
        view.data = BallRig.Create();
        view.pixelsPerUnit = 100f;
        view.rigOffset = new Vector2(0, -200);      // feet at the bottom edge of the rect
        view.color = new Color(1, 1, 1, 0.8f);
        view.state.SetAnimation(0, "idle", true);

        var canvas = Render();

        var body = canvas.Of("FillCircle").Single();
        // From the reference centre (540, 960), the rect lies at x 0 and y 600 - 960 = -360. The
        // offset takes the feet to -560, and the ball's centre, 0.5 units at 100 pixels each, is
        // 50 above them.
        AssertNear(new Vector2(0, 600 - 960 - 200 + 50), body.ToFrame(body.point));
        // Subtracting two mapped points cancels the position and leaves the scale: 0.5 units
        // become 50 pixels.
        AssertNear(new Vector2(50, 0), body.ToFrame(body.point + new Vector2(0.5f, 0)) - body.ToFrame(body.point));
        Assert.Equal(0.8f, body.tint.a, 4);
        Assert.Equal(new Vector2(0, -200), Vector2.Transform(Vector2.Zero, view.rigToRect));
    }

    [Fact]
    public void A_ui_rig_sizes_its_rect_to_the_rig_bounds()
    {
        var canvasRoot = MakeCanvas("ui", 0);
        var view = MakeRect("pet", canvasRoot.transform, new Vector2(540, 960), new Vector2(10, 10)).AddComponent<RigGraphic>();
        view.data = BallRig.Create();
        view.pixelsPerUnit = 100f;
        view.rigOffset = new Vector2(3, 3);

        view.SetNativeSize();

        // The bounds are 1 by 1.6 units, times 100 pixels per unit.
        Assert.Equal(new Vector2(100, 160), view.rectTransform.size);
        // The pivot lands on the rig's origin, halfway across the bounds and at their bottom, so
        // the old offset of (3, 3) is no longer needed and is cleared.
        Assert.Equal(new Vector2(0.5f, 0f), view.rectTransform.pivot);
        Assert.Equal(new Rect(-50, 0, 100, 160), view.rect);
        Assert.Equal(Vector2.Zero, view.rigOffset);
    }

    [Fact]
    public void Playing_and_drawing_rigs_allocates_nothing_from_frame_to_frame()
    {
        var world = WorldBall(Vector2.Zero);
        var ui = MakeRect("pet", MakeCanvas("ui", 0).transform, new Vector2(540, 960), new Vector2(300, 400)).AddComponent<RigGraphic>();
        ui.data = BallRig.Create(mix: 0.1f);
        var completes = 0;
        foreach (var view in new IRigView[] { world, ui })
        {
            view.state.Complete += _ => completes++;
            view.state.SetAttachment("hat", "hat/cone");
            view.state.SetAnimation(0, "bounce", true);
            view.state.SetAnimation(1, "idle", true);
        }
        // Keeps no record of the calls, so what is measured below comes from playing and drawing.
        var canvas = new NullCanvas();
        // Half a second of warm-up, so that first-time work is not counted.
        for (var i = 0; i < 30; i++)
        {
            engine.Step(Frame);
            FrameRenderer.Draw(engine, canvas);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            engine.Step(Frame);
            FrameRenderer.Draw(engine, canvas);
            // The result is dropped; the call is here so that its own allocations would be counted
            // too.
            ui.state.pose.main.WeightOf("bounce");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The fifth bounce ends right at 2.5 s, where float rounding may leave it just short on
        // either rig, so 12 is accepted as well as the full 14.
        Assert.InRange(completes, 12, 14); // 2.5 s: five bounce and two idle cycles per rig
    }
}
