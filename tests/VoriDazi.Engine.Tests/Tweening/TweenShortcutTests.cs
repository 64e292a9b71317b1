/*
 * Checks the tween shortcuts on transforms, rects, graphics, images and labels by running them in
 * a live engine and reading back the values they write. A test builds an object, starts tweens,
 * advances whole frames with Frames or engine.Step, then compares the property halfway and at the
 * end. Sixty frames make one second, so 15 frames are a quarter of a one-second tween. Midway
 * values are compared within a tolerance, while many end values are compared exactly, because a
 * tween has to land on its target without rounding drift. ShakeTrace is the exception to the
 * shared engine: it builds one of its own per call.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>The shortcut tweens on transforms, rects, graphics, images and labels.</summary>
public sealed class TweenShortcutTests : EngineTest
{
    /// <summary>
    /// Compares by distance rather than per axis, because positions read in mid-tween or worked out
    /// through a parent carry float rounding.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_moves_reach_their_ends_under_a_moved_parent()
    {
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector2(100, 0);
        var child = new GameObject("child", parent.transform);
        var other = new GameObject("other", parent.transform);
        // The child starts at world (100, 0) because of its parent, so halfway to (200, 50) is
        // (150, 25). At the end its local position must be (100, 50), which is the world target
        // less the parent's offset.
        child.transform.DOMove(new Vector2(200, 50), 0.5f).SetEase(Ease.Linear);
        // Two tweens drive the same transform at once, one per axis. Each has to leave the other
        // axis alone, or the one updated last would undo the other's step and (30, -10) would not
        // be reached.
        other.transform.DOLocalMoveX(30f, 0.5f).SetEase(Ease.Linear);
        other.transform.DOLocalMoveY(-10f, 0.5f).SetEase(Ease.Linear);
        Frames(15);
        Near(new Vector2(150, 25), child.transform.position);
        Frames(15);
        Near(new Vector2(200, 50), child.transform.position);
        Near(new Vector2(100, 50), child.transform.localPosition);
        Near(new Vector2(30, -10), other.transform.localPosition);
    }

    [Fact]
    public void Scale_tweens_change_both_axes_or_one()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        // No ease is set here, so only the end values are checked; a value read on the way would
        // depend on the default ease.
        a.DOScale(3f, 0.5f);
        b.DOScaleY(0.5f, 0.5f);
        Frames(30);
        Assert.Equal(new Vector2(3, 3), a.localScale);
        Assert.Equal(new Vector2(1, 0.5f), b.localScale);
    }

    /// <summary>
    /// The halfway value shows which way the rotation turned, which the end alone could not. From
    /// 350 to 10, Fast adds 20 degrees and gives 360, then 370; the result is not wrapped back into
    /// 0 to 360. LocalAxisAdd treats the value as an amount to add: 90 + 360 = 450, with 270
    /// halfway.
    /// </summary>
    [Theory]
    // start, value, mode, expected halfway, expected end
    [InlineData(350f, 10f, RotateMode.Fast, 360f, 370f)]          // the short way, over 0
    [InlineData(10f, 350f, RotateMode.Fast, 0f, -10f)]
    [InlineData(0f, 360f, RotateMode.FastBeyond360, 180f, 360f)]  // a whole spin
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 360f, 720f)]
    [InlineData(90f, 360f, RotateMode.LocalAxisAdd, 270f, 450f)]  // one more turn from wherever it is
    public void Rotations_follow_their_mode(float start, float value, RotateMode mode, float half, float end)
    {
        var t = new GameObject("r").transform;
        t.localRotation = start;
        t.DOLocalRotate(value, 1f, mode).SetEase(Ease.Linear);
        Frames(30);
        Assert.Equal(half, t.localRotation, 2);
        Frames(30);
        Assert.Equal(end, t.localRotation, 2);
    }

    [Fact]
    public void A_punch_kicks_towards_the_punch_and_settles_exactly_back()
    {
        var t = new GameObject("p").transform;
        t.DOPunchScale(new Vector2(0.5f, 0.5f), 1f, vibrato: 4, elasticity: 1f);
        // Both start values lie outside the range the scale is expected to reach, so the first
        // frame replaces them.
        var max = 0f;
        var min = 10f;
        // Stops one frame short of the full second, so that the exact return to the start can be
        // checked by itself on frame 60.
        for (var i = 0; i < 59; i++)
        {
            engine.Step(Frame);
            max = MathF.Max(max, t.localScale.X);
            min = MathF.Min(min, t.localScale.X);
        }
        // A punch of 0.5 on a scale of 1 could reach 1.5 at most. The limit of 1.3 leaves room for
        // the swing to fade and for its peak to fall between two frames.
        Assert.True(max > 1.3f, $"max {max}");
        Assert.True(min < 0.9f, $"min {min}: elasticity 1 swings back past the start");
        Frames(1);
        Assert.Equal(Vector2.One, t.localScale);
    }

    [Fact]
    public void A_punch_without_elasticity_never_goes_past_the_start()
    {
        var t = new GameObject("p").transform;
        t.DOPunchPosition(new Vector2(0, 20), 1f, vibrato: 6, elasticity: 0f);
        // Covers all 60 frames, the final one included, so a dip below zero while settling would
        // fail as well.
        for (var i = 0; i < 60; i++)
        {
            engine.Step(Frame);
            Assert.True(t.localPosition.Y >= 0f, $"frame {i}: {t.localPosition.Y}");
        }
        Assert.Equal(Vector2.Zero, t.localPosition);
    }

    /// <summary>
    /// Records a shake frame by frame in a fresh engine, so the seed alone decides the random
    /// values and nothing drawn earlier in the test can shift them. The local engine hides the
    /// inherited one and is disposed on return.
    /// </summary>
    private static List<Vector2> ShakeTrace(int seed)
    {
        using var engine = new GameEngine(seed: seed);
        var t = new GameObject("s").transform;
        t.localPosition = new Vector2(5, 5);
        t.DOShakePosition(0.5f, strength: 10f);
        var trace = new List<Vector2>();
        for (var i = 0; i < 30; i++)
        {
            engine.Step(1f / 60f);
            trace.Add(t.localPosition);
        }
        return trace;
    }

    [Fact]
    public void A_shake_repeats_with_the_same_seed_stays_within_its_strength_and_settles_back()
    {
        var a = ShakeTrace(7);
        var b = ShakeTrace(7);
        var c = ShakeTrace(8);
        // List equality goes element by element, so all 30 positions must match exactly and not
        // just the last.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // The small excess over 10 allows for float rounding. The next check sets a floor of 3,
        // since a shake that hardly moved would also stay within its strength.
        Assert.All(a, p => Assert.True(Vector2.Distance(p, new Vector2(5, 5)) <= 10.001f));
        Assert.True(a.Max(p => Vector2.Distance(p, new Vector2(5, 5))) > 3f);
        Assert.Equal(new Vector2(5, 5), a[^1]);
        // Each trace created and disposed an engine of its own, so the inherited one is made
        // current again before the test ends.
        engine.MakeCurrent();
    }

    [Fact]
    public void Rotation_and_scale_shakes_settle_back()
    {
        var t = new GameObject("s").transform;
        t.localRotation = 30f;
        // The two shakes run together on different properties. A strength of 15 around a start of
        // 30 gives the allowed range of 15 to 45 checked below.
        t.DOShakeRotation(0.5f, 15f);
        t.DOShakeScale(0.5f, 0.2f);
        // Without this flag a shake that did nothing would pass, because standing still also stays
        // in range and ends at the start.
        var moved = false;
        for (var i = 0; i < 30; i++)
        {
            engine.Step(Frame);
            moved |= MathF.Abs(t.localRotation - 30f) > 1f;
            Assert.InRange(t.localRotation, 15f - 1e-3f, 45f + 1e-3f);
        }
        Assert.True(moved);
        Assert.Equal(30f, t.localRotation);
        Assert.Equal(Vector2.One, t.localScale);
    }

    [Fact]
    public void A_jump_hops_over_the_straight_line_and_lands_on_the_end()
    {
        var t = new GameObject("j").transform;
        // Two hops in one second take 30 frames each, so the first peaks at frame 15 and lands at
        // frame 30. No ease is set, yet x must be 75 after a quarter of the time, so the travel
        // along the line is linear by default.
        t.DOJump(new Vector2(300, 0), 100f, 2, 1f);
        Frames(15);
        Near(new Vector2(75, 100), t.position, 0.05f); // top of the first hop
        Frames(15);
        Near(new Vector2(150, 0), t.position, 0.05f);  // landing between hops
        Frames(30);
        Assert.Equal(new Vector2(300, 0), t.position);
    }

    [Fact]
    public void A_path_passes_through_every_waypoint_and_ends_on_the_last()
    {
        var t = new GameObject("p").transform;
        var waypoints = new[] { new Vector2(100, 0), new Vector2(100, 100), new Vector2(0, 100) };
        // The path begins at the object's own position, here the origin, and then visits the three
        // waypoints.
        t.DOPath(waypoints, 3f).SetEase(Ease.Linear);
        var trace = new List<Vector2>();
        for (var i = 0; i < 180; i++)
        {
            engine.Step(Frame);
            trace.Add(t.position);
        }
        // A frame seldom lands exactly on a waypoint. Straight legs would total 300 units over 180
        // frames, about 1.7 per frame, hence the allowance of 2 units.
        foreach (var w in waypoints)
            Assert.True(trace.Min(p => Vector2.Distance(p, w)) < 2f, $"never near {w}");
        Assert.Equal(waypoints[^1], trace[^1]);
        // Constant speed: equal frames cover nearly equal lengths.
        var steps = trace.Zip(trace.Skip(1), Vector2.Distance).ToList();
        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.1f);
    }

    [Fact]
    public void A_curve_follows_a_quadratic_bezier()
    {
        var t = new GameObject("c").transform;
        // The first point is the control point and the second the end. Halfway, the curve is a
        // quarter of the start, half of the control point and a quarter of the end: 0.5 * (0, 100)
        // + 0.25 * (100, 0) = (25, 50).
        t.DOCurve(new Vector2(0, 100), new Vector2(100, 0), 1f).SetEase(Ease.Linear);
        Frames(30);
        Near(new Vector2(25, 50), t.position);
        Frames(30);
        Assert.Equal(new Vector2(100, 0), t.position);
    }

    [Fact]
    public void Rect_tweens_move_the_anchored_position_and_the_size()
    {
        var canvas = GameObject.CreateUI("canvas");
        var rt = GameObject.CreateUI("panel", canvas.transform).rectTransform;
        var rt2 = GameObject.CreateUI("badge", canvas.transform).rectTransform;
        var rt3 = GameObject.CreateUI("coin", canvas.transform).rectTransform;
        rt.anchoredPosition = new Vector2(10, 10);
        rt.DOAnchorPosY(-200f, 0.5f);
        rt.DOSizeDelta(new Vector2(300, 50), 0.5f);
        rt2.DOAnchorPos(new Vector2(40, 40), 0.5f);
        // The delay equals the length of the tween above, so x goes to 40 first and only then back
        // to 0. The y of 40 must survive, because this tween touches x alone.
        rt2.DOAnchorPosX(0f, 0.5f).SetDelay(0.5f);
        rt3.DOJumpAnchorPos(new Vector2(100, 0), 50f, 1, 0.5f);
        // Frame 15 is the middle of the single half-second hop, where its height equals the jump
        // power of 50. The 45 frames after it complete the full second that the delayed tween
        // needs.
        Frames(15);
        Assert.Equal(50f, rt3.anchoredPosition.Y, 1);
        Frames(45);
        Assert.Equal(new Vector2(10, -200), rt.anchoredPosition);
        Assert.Equal(new Vector2(300, 50), rt.sizeDelta);
        Assert.Equal(new Vector2(0, 40), rt2.anchoredPosition);
        Assert.Equal(new Vector2(100, 0), rt3.anchoredPosition);
    }

    [Fact]
    public void Graphic_and_image_tweens_fade_colour_and_fill()
    {
        var go = GameObject.CreateUI("img");
        var image = go.AddComponent<Image>();
        var box = GameObject.CreateUI("box").AddComponent<Image>();
        image.fillAmount = 0f;
        // The target itself is limited to 1, not just the written value: halfway the fill must be
        // 0.5, whereas a run towards 2 would already show 1.
        image.DOFillAmount(2f, 0.5f).SetEase(Ease.Linear); // kept within 0..1
        // Runs beside the fill tween on the same image and may change alpha only, which is why red
        // is still expected to be 1.
        image.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        box.DOColor(new Color(1, 0, 0, 0.5f), 0.5f).SetEase(Ease.Linear);
        Frames(15);
        Assert.Equal(0.5f, image.fillAmount, 4);
        Assert.Equal(0.5f, image.color.a, 4);
        Assert.Equal(1f, image.color.r);
        Assert.Equal(0.5f, box.color.g, 4);
        Frames(15);
        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(0f, image.color.a);
        Assert.Equal(new Color(1, 0, 0, 0.5f), box.color);
    }

    /// <summary>
    /// Five letters in 60 frames make one letter per 12 frames: 36 frames give "Hel". After one
    /// frame the label is already empty, so the old text is dropped at the start rather than
    /// overwritten letter by letter.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(12, "H")]
    [InlineData(36, "Hel")]
    [InlineData(48, "Hell")]
    [InlineData(60, "Hello")]
    public void DOText_types_the_text_out_from_empty(int frames, string expected)
    {
        var label = GameObject.CreateUI("l").AddComponent<Label>();
        label.text = "old";
        label.DOText("Hello", 1f);
        Frames(frames);
        Assert.Equal(expected, label.text);
    }

    /// <summary>
    /// Only the three visible characters take time, 12 frames each. A tag costs nothing and appears
    /// whole: the opening one comes with the H, the closing one with the i.
    /// </summary>
    [Theory]
    [InlineData(12, "<color=#FF0000>H")]
    [InlineData(24, "<color=#FF0000>Hi</color>")]
    [InlineData(36, "<color=#FF0000>Hi</color>!")]
    public void DOText_keeps_rich_text_tags_whole(int frames, string expected)
    {
        var label = GameObject.CreateUI("l").AddComponent<Label>();
        label.DOText("<color=#FF0000>Hi</color>!", 0.6f);
        Frames(frames);
        Assert.Equal(expected, label.text);
    }

    /// <summary>
    /// The count is linear and works downwards and through negative numbers: 1000 to 0 after 45 of
    /// 60 frames is 1000 - 750 = 250, and -10 to 10 after 15 frames is -10 + 5 = -5.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 15, "25")]
    [InlineData(0, 100, 30, "50")]
    [InlineData(0, 100, 60, "100")]
    [InlineData(1000, 0, 45, "250")]
    [InlineData(-10, 10, 15, "-5")]
    public void DOCounter_counts_between_the_numbers(int from, int to, int frames, string expected)
    {
        var label = GameObject.CreateUI("l").AddComponent<Label>();
        label.DOCounter(from, to, 1f).SetEase(Ease.Linear);
        Frames(frames);
        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void DOCounter_uses_the_format_and_shows_the_start_number_at_once_when_it_starts()
    {
        var label = GameObject.CreateUI("l").AddComponent<Label>();
        label.DOCounter(5, 15, 1f, n => $"{n} coins").SetEase(Ease.Linear);
        // One frame moves the count to about 5.17, which is shown as 5, so the label holds the
        // formatted start number.
        Frames(1);
        Assert.Equal("5 coins", label.text);
        Frames(59);
        Assert.Equal("15 coins", label.text);
    }

    [Fact]
    public void Every_shortcut_targets_what_it_animates()
    {
        var go = GameObject.CreateUI("g");
        var label = go.AddComponent<Label>();
        var image = GameObject.CreateUI("i").AddComponent<Image>();
        var t = go.transform;
        var rt = go.rectTransform;
        // Pairs each tween with the object it should report as its target. A new shortcut needs a
        // row here, and a target that is not killed below would break the count.
        var tweens = new (Tween tween, object target)[]
        {
            (t.DOMove(Vector2.One, 1), t), (t.DOMoveX(1, 1), t), (t.DOMoveY(1, 1), t),
            (t.DOLocalMove(Vector2.One, 1), t), (t.DOLocalMoveX(1, 1), t), (t.DOLocalMoveY(1, 1), t),
            (t.DOScale(2f, 1), t), (t.DOScale(Vector2.One, 1), t), (t.DOScaleX(1, 1), t), (t.DOScaleY(1, 1), t),
            (t.DORotate(90, 1), t), (t.DOLocalRotate(90, 1), t),
            (t.DOPunchScale(Vector2.One, 1), t), (t.DOPunchPosition(Vector2.One, 1), t), (t.DOPunchRotation(10, 1), t),
            (t.DOShakePosition(1, 1), t), (t.DOShakeRotation(1, 1), t), (t.DOShakeScale(1, 1), t),
            (t.DOJump(Vector2.One, 1, 1, 1), t), (t.DOLocalJump(Vector2.One, 1, 1, 1), t),
            (t.DOPath([Vector2.One], 1), t), (t.DOLocalPath([Vector2.One], 1), t),
            (t.DOCurve(Vector2.One, Vector2.Zero, 1), t), (t.DOLocalCurve(Vector2.One, Vector2.Zero, 1), t),
            (rt.DOAnchorPos(Vector2.One, 1), rt), (rt.DOAnchorPosX(1, 1), rt), (rt.DOAnchorPosY(1, 1), rt),
            (rt.DOSizeDelta(Vector2.One, 1), rt), (rt.DOJumpAnchorPos(Vector2.One, 1, 1, 1), rt),
            (label.DOFade(0, 1), label), (label.DOColor(Color.Red, 1), label),
            (image.DOFillAmount(0, 1), image), (label.DOText("x", 1), label), (label.DOCounter(0, 1, 1), label),
        };
        foreach (var (tween, target) in tweens) Assert.Same(target, tween.Target);
        // The rect tweens are not killed through rt, so the sum matches only if Kill(t) takes them
        // too, which requires t and rt to be the same object.
        Assert.Equal(tweens.Length, Tweens.Kill(t) + Tweens.Kill(label) + Tweens.Kill(image));
        Frames(2);
        Assert.Equal(0, Tweens.ActiveCount);
        EngineObject.Destroy(go);
        Frames(1);
    }
}
