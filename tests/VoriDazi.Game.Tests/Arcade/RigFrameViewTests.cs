using System.Numerics;
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The pictures a rig is drawn from in a run: one per frame of each skin and animation, shared, wrapping or holding, each fitted to its pose.</summary>
public sealed class RigFrameViewTests : GameTest
{
    /// <summary>A square of 2 that slides right with the time into the animation, starting out past the bounds' left and top.</summary>
    private static readonly RigData Rig = RigData.Create("frames-test")
        .Animation("run", 0.5f)
        .Animation("lose", 0.9f)
        .Skins(["a", "b"])
        .Bounds(new Rect(-1f, -0.5f, 2f, 1.5f))
        .Painter((c, pose) => c.FillRect(new Rect(-1.4f + pose.main.time, -0.5f, 2f, 2f), Color.White))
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
    }

    /// <summary>A picture covers what its pose paints, past the rig's bounds too, with a little room, at 100 reference pixels a unit.</summary>
    [Fact]
    public void Each_picture_is_fitted_to_what_its_pose_paints()
    {
        var at = 2 * 0.5f / 12; // the third picture of the run
        var (sprite, box) = RigFrames.Get(Rig, "a", "run", at + 0.01f, true, 0.5f);
        Assert.Equal(-1.42f + at, box.x, 4);
        Assert.Equal(-0.52f, box.y, 4);
        Assert.Equal(2.04f, box.width, 4);
        Assert.Equal(2.04f, box.height, 4);
        Assert.Equal(204f, sprite.width, 2);
        Assert.Equal(204f, sprite.height, 2);
        Assert.NotEqual(box, RigFrames.Get(Rig, "a", "run", 0.3f, true, 0.5f).box);
    }

    /// <summary>A hidden rig playing <paramref name="animation"/> in a loop, shown by a view of its pictures.</summary>
    private static (RigAnimator rig, RigFrameView view) Shown(RigData data, string? skin, string animation)
    {
        var go = new GameObject(data.name);
        var rig = go.AddComponent<RigAnimator>();
        rig.data = data;
        rig.visible = false;
        if (skin is not null) rig.state.SetSkin(skin);
        rig.state.SetAnimation(0, animation, true);
        var view = go.AddComponent<RigFrameView>();
        view.source = rig;
        return (rig, view);
    }

    [Fact]
    public void The_view_draws_the_picture_of_its_source_rig_pose_over_the_box_it_covers()
    {
        var (rig, view) = Shown(Rig, "b", "run");
        Frames(7); // 7/60 s into the run cycle
        var canvas = new PictureCanvas();
        view.Draw(canvas);
        var (sprite, rect, _, _) = Assert.Single(canvas.sprites);
        var frame = RigFrames.Get(Rig, "b", "run", rig.state.GetCurrent(0)!.animationTime, true, 0.5f);
        Assert.Same(frame.sprite, sprite);
        Assert.Equal(frame.box, rect);
        Assert.Equal(0, canvas.shapes);
    }

    private static readonly RigData Skinless = RigData.Create("frames-skinless")
        .Animation("pulse", 2f)
        .Bounds(new Rect(-1f, -1f, 2f, 2.5f))
        .Painter((c, _) => c.FillCircle(new Vector2(0.5f, 0f), 0.5f, Color.White))
        .Build();

    /// <summary>A rig without skins (an effect) is drawn from pictures too, mirrored and tinted like the rig, at the rate asked for.</summary>
    [Fact]
    public void A_rig_without_skins_shows_its_pictures_mirrored_and_tinted_at_the_rate_asked_for()
    {
        var (rig, view) = Shown(Skinless, null, "pulse");
        rig.flipX = true;
        rig.color = new Color(1f, 0.5f, 0.5f, 0.6f);
        view.framesPerSecond = 24f;
        Frames(30);
        var canvas = new PictureCanvas { Transform = Matrix3x2.CreateTranslation(5f, 0f) };
        view.Draw(canvas);
        var (sprite, rect, tint, transform) = Assert.Single(canvas.sprites);
        var time = rig.state.GetCurrent(0)!.animationTime;
        var frame = RigFrames.Get(Skinless, null, "pulse", time, true, 2f, 24f);
        Assert.Same(frame.sprite, sprite);
        Assert.NotSame(sprite, RigFrames.Get(Skinless, null, "pulse", time, true, 2f).sprite); // 12 a second by its length otherwise
        Assert.Equal(frame.box, rect);
        Assert.Equal(rig.color, tint);
        Assert.Equal(Vector2.Transform(new Vector2(4f, 1f), transform), new Vector2(1f, 1f)); // mirrored about the rig's origin, then placed
        Assert.Equal(Matrix3x2.CreateTranslation(5f, 0f), canvas.Transform);

        RigFrames.WarmUp(Skinless, null, "pulse", true, 100f, 24f);
        RigFrames.WarmUp(Skinless, "a", "pulse", true, 100f, 24f); // a skin the rig does not have: nothing
        var asked = new List<Sprite>();
        while (engine.Warmup.TryTake(out var s, out _)) asked.Add(s);
        Assert.Equal(48, asked.Count);
        Assert.Contains(sprite, asked);
    }

    /// <summary>Two looks that show together from now on get their pictures in turn, each ready about when its loop comes to it.</summary>
    [Fact]
    public void Looks_shown_together_have_their_pictures_asked_for_in_turn()
    {
        RigFrames.WarmUp([new RigFrames.Look(Rig, "a", "lose", false, 150f), new RigFrames.Look(Rig, "b", "run", true, 150f),
            new RigFrames.Look(Rig, "nope", "run", true, 150f)]);
        var asked = new List<(Sprite sprite, Vector2 size)>();
        while (engine.Warmup.TryTake(out var s, out var size)) asked.Add((s, size));
        Assert.Equal(11 + 12, asked.Count); // the unknown skin asks for nothing
        Assert.Equal([RigFrames.Get(Rig, "a", "lose", 0f, false, 0.9f).sprite, RigFrames.Get(Rig, "b", "run", 0f, true, 0.5f).sprite,
            RigFrames.Get(Rig, "a", "lose", 0.09f, false, 0.9f).sprite, RigFrames.Get(Rig, "b", "run", 0.5f / 12, true, 0.5f).sprite],
            asked.Take(4).Select(a => a.sprite));
        Assert.Same(RigFrames.Get(Rig, "b", "run", 0.49f, true, 0.5f).sprite, asked[^1].sprite); // the longer set finishes alone
        Assert.All(asked, a => Assert.Equal(2.04f * 150f, a.size.X, 2)); // each picture's box at the size shown
    }

    /// <summary>In the interface the picture lands where the live rig would be painted: the rig's space under the graphic's rect.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_interface_rig_draws_one_picture_of_its_pose_where_the_live_rig_paints(bool flipX)
    {
        Matrix3x2? painted = null;
        var live = RigData.Create("frames-ui")
            .Animation("idle", 1.6f)
            .Skins(["a", "b"])
            .Bounds(new Rect(-0.8f, -0.5f, 1.6f, 1.6f))
            .Painter((c, _) =>
            {
                c.FillRect(new Rect(-0.6f, -0.5f, 1.2f, 1.5f), Color.White);
                if (c is PictureCanvas) painted = c.Transform; // the live painting, not the picture's
            })
            .Build();
        var canvasObject = new GameObject("ui").AddComponent<Canvas>();
        RigGraphic Make<T>() where T : RigGraphic, new()
        {
            var go = GameObject.CreateUI(typeof(T).Name, canvasObject.transform);
            var g = go.AddComponent<T>();
            g.data = live;
            g.pixelsPerUnit = 190f;
            g.rigOffset = new Vector2(0f, 95f);
            g.flipX = flipX;
            g.color = new Color(1f, 1f, 1f, 0.5f);
            g.state.SetSkin("b");
            g.state.SetAnimation(0, "idle", true);
            return g;
        }
        var shapes = Make<RigGraphic>();
        var pictures = Make<RigFrameGraphic>();
        Frames(40);
        var at = Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(300f, 200f);
        shapes.Draw(new PictureCanvas { Transform = at });
        var canvas = new PictureCanvas { Transform = at };
        pictures.Draw(canvas);
        var (sprite, rect, tint, transform) = Assert.Single(canvas.sprites);
        Assert.Equal(painted, transform);
        var frame = RigFrames.Get(live, "b", "idle", pictures.state.GetCurrent(0)!.animationTime, true, 1.6f);
        Assert.Equal(frame.box, rect);
        Assert.Equal(pictures.color, tint);
        Assert.Same(frame.sprite, sprite);
        Assert.Equal(at, canvas.Transform);
    }
}
