/*
 * Checks how time reaches a rig: the scale of the whole rig, the scale of one entry, crossfades,
 * and the components that feed game or real time into their state. The first tests call Update
 * with exact seconds; the component tests run engine frames of 1/60 s. Expected values build on
 * clip lengths of 1 s for idle, 0.5 s for bounce and 0.4 s for squash.
 */
namespace VoriDazi.Engine.Tests;

public sealed class RigTimeTests : EngineTest
{
    private readonly RigState _rig = new(BallRig.Create());

    [Fact]
    public void The_rig_time_scale_slows_every_track_and_the_rig_clock()
    {
        var idle = _rig.SetAnimation(0, "idle", true)!;
        var bounce = _rig.SetAnimation(1, "bounce", true)!;
        _rig.timeScale = 0.5f;

        _rig.Update(2f);

        // Two seconds at half speed make one second of rig time: one cycle of idle and two of
        // bounce.
        Assert.Equal((1f, 1, 1f, 2, 1f), (idle.trackTime, idle.loopCount, bounce.trackTime, bounce.loopCount, _rig.time));
        _rig.timeScale = -3f;
        // Negative scales are held at zero, so a rig cannot run backwards.
        Assert.Equal(0f, _rig.timeScale);
    }

    [Fact]
    public void A_track_time_scale_speeds_one_entry_and_its_delays_count_in_its_own_time()
    {
        var idle = _rig.SetAnimation(0, "idle", true)!;
        idle.timeScale = 2f;
        _rig.AddAnimation(0, "bounce", true, 1f);   // one second of idle's time: half a real second
        var other = _rig.SetAnimation(1, "idle", true)!;

        _rig.Update(0.4f);
        Assert.Equal("idle", _rig.CurrentAnimationName());
        // Idle runs at double speed and reaches its delay of 1 after 0.5 real seconds. The steps
        // total 0.6, and the 0.1 left over is real time, not the 0.2 it would be in idle's time.
        _rig.Update(0.2f);

        Assert.Equal("bounce", _rig.CurrentAnimationName());
        Assert.Equal(0.1f, _rig.GetCurrent(0)!.trackTime, 4);   // the new entry runs at its own speed (1)
        Assert.Equal(0.6f, other.trackTime, 4);
    }

    [Fact]
    public void A_held_entry_does_not_advance_but_an_entry_already_due_still_starts()
    {
        var squash = _rig.SetAnimation(0, "squash", false)!;
        _rig.Update(0.5f);
        // Holding the ended entry must not block the queue: the switch depends on its track time,
        // already past the end, and not on further progress.
        squash.timeScale = 0f;
        _rig.AddAnimation(0, "idle", true, 0f);     // squash has ended: due at once

        _rig.Update(0f);

        Assert.Equal("idle", _rig.CurrentAnimationName());
    }

    [Fact]
    public void A_crossfade_hands_the_painter_both_animations_with_a_rising_weight()
    {
        var rig = new RigState(BallRig.Create(mix: 0.2f));
        rig.SetAnimation(0, "idle", true);
        rig.Update(0.5f);
        var bounce = rig.SetAnimation(0, "bounce", true)!;
        Assert.Equal(0.2f, bounce.mixDuration);

        // Each pose is kept and checked after later updates, so the values read here must not
        // change as the rig moves on.
        var start = rig.pose.main;
        rig.Update(0.1f);
        var middle = rig.pose.main;
        rig.Update(0.15f);
        var after = rig.pose.main;

        Assert.Equal(("bounce", "idle", 0f, 0.5f), (start.animationName, start.fromAnimationName, start.mix, start.fromTime));
        Assert.True(middle.isMixing);
        // 0.1 s into a 0.2 s fade gives half; the next 0.15 s passes the end, and the old
        // animation is released.
        Assert.Equal(0.5f, middle.mix, 4);
        Assert.Equal(0.6f, middle.fromTime, 4);      // the old pose keeps moving while it fades
        Assert.Equal((0.5f, 0.5f), (middle.WeightOf("bounce"), middle.WeightOf("idle")));
        Assert.False(after.isMixing);
        Assert.Null(after.fromAnimationName);
        Assert.Equal(1f, after.mix);
        Assert.Null(bounce.mixingFrom);
    }

    [Fact]
    public void A_queued_switch_crossfades_from_its_due_time_and_no_mix_means_no_fade()
    {
        var rig = new RigState(BallRig.Create(mix: 0.2f));
        rig.SetAnimation(0, "squash", false);
        rig.AddAnimation(0, "idle", true, 0f);

        // Squash ends at 0.4, so the fade has run for 0.05 s although the switch was found in the
        // middle of a longer step.
        rig.Update(0.45f);

        var pose = rig.pose.main;
        Assert.Equal(("idle", "squash"), (pose.animationName, pose.fromAnimationName));
        Assert.Equal(0.25f, pose.mix, 3);             // 0.05 s of a 0.2 s fade
        Assert.Equal(0.4f, pose.fromTime);             // the one shot holds its last frame

        rig.ClearTracks();
        var run = rig.SetAnimation(0, "bounce", true)!;   // nothing to fade from after a clear
        Assert.False(rig.pose.main.isMixing);
        // The duration can still be changed after the switch; zero ends the fade at once, even
        // though the rig's default is 0.2 s.
        rig.SetAnimation(0, "idle", true)!.mixDuration = 0f;
        Assert.False(rig.pose.main.isMixing);
        Assert.True(run.isEnded);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void The_components_follow_game_time_unless_told_to_use_real_time(bool unscaled, float expected)
    {
        var world = new GameObject("world").AddComponent<RigAnimator>();
        var ui = GameObject.CreateUI("ui").AddComponent<RigGraphic>();
        foreach (var view in new IRigView[] { world, ui })
        {
            view.data = BallRig.Create();
            view.state.SetAnimation(0, "idle", true);
        }
        world.useUnscaledTime = ui.useUnscaledTime = unscaled;
        Time.timeScale = 0f;

        // Thirty frames are 0.5 s of real time, while game time stands still at scale zero.
        Frames(30);

        Assert.Equal(expected, world.state.GetCurrent(0)!.trackTime, 3);
        Assert.Equal(expected, ui.state.GetCurrent(0)!.trackTime, 3);
        Assert.Equal(expected, ui.state.time, 3);
    }

    [Fact]
    public void Game_time_drives_the_components_and_a_disabled_one_holds()
    {
        var world = new GameObject("world").AddComponent<RigAnimator>();
        world.data = BallRig.Create();
        var completes = 0;
        world.state.Complete += _ => completes++;
        world.state.SetAnimation(0, "bounce", true);
        Time.timeScale = 2f;

        Frames(60);
        world.enabled = false;
        Frames(60);

        // Sixty frames at double speed make 2 s, or four cycles of 0.5 s. The sixty frames after
        // disabling add neither time nor completions.
        Assert.Equal(4, completes);
        Assert.Equal(2f, world.state.GetCurrent(0)!.trackTime, 2);
    }
}
