/*
 * Pins down when a rig's animations report completion, for loops, one-shots and entries changed
 * while they play. Each test gets a fresh RigState over BallRig, with a recorder attached in the
 * constructor before the test adds handlers. Time moves only through Update, directly or in equal
 * steps by Run, and the recorded entries are then compared with the cycle ends passed.
 */
namespace VoriDazi.Engine.Tests;

public sealed class RigCompletionTests : EngineTest
{
    private readonly RigState _rig = new(BallRig.Create());
    private readonly RigEventRecorder _events;

    public RigCompletionTests() => _events = new RigEventRecorder(_rig);

    /// <summary>
    /// Rounding keeps float error from dropping a step: 3.5 s is 210 steps of 1/60, 14 of 0.25 or
    /// one of 3.5.
    /// </summary>
    private void Run(float seconds, float step)
    {
        var steps = (int)MathF.Round(seconds / step);
        for (var i = 0; i < steps; i++) _rig.Update(step);
    }

    /// <summary>
    /// The same results must hold at any frame length; the 3.5 s step passes three idle cycle ends
    /// in a single update.
    /// </summary>
    public static TheoryData<float> Steps => new() { 1f / 60f, 0.25f, 3.5f };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_looping_animation_completes_once_per_cycle_in_order(float step)
    {
        var idle = _rig.SetAnimation(0, "idle", true)!;

        Run(3.5f, step);

        Assert.Equal(new[] { "complete:idle@1", "complete:idle@2", "complete:idle@3" }, _events.Entries.Where(e => e.StartsWith("complete")));
        Assert.Equal(3, idle.loopCount);
        Assert.Equal(3.5f, idle.trackTime, 3);
        Assert.Equal(0.5f, idle.animationTime, 3);
        Assert.False(idle.isComplete);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_one_shot_completes_once_and_holds_its_last_frame(float step)
    {
        var squash = _rig.SetAnimation(0, "squash", false)!;

        Run(3.5f, step);

        Assert.Equal(1, _events.Count("complete:squash@0.4"));
        Assert.Equal(1, _events.Count("complete"));
        Assert.Same(squash, _rig.GetCurrent(0));          // stays current until replaced
        Assert.True(squash.isComplete);
        Assert.Equal(0.4f, squash.animationTime);          // the pose stays on the last frame
        Assert.Equal(3.5f, squash.trackTime, 3);           // the track time keeps counting
        Assert.Equal(0.4f, _rig.pose.main.time);
        Assert.Equal(1f, _rig.pose.main.progress);
    }

    [Fact]
    public void A_handler_sees_the_entry_at_the_end_of_its_cycle_and_entry_events_come_first()
    {
        var idle = _rig.SetAnimation(0, "idle", true)!;
        var seen = new List<string>();
        idle.Complete += e => seen.Add($"entry {e.trackTime:0.###} {e.animationTime:0.###}");
        _rig.Complete += e => seen.Add($"state {e.loopCount}");

        // One update passes the ends at 1 s and 2 s. Handlers must see the time of each end, not
        // 2.4, and the animation time there has already wrapped to 0.
        _rig.Update(2.4f);

        Assert.Equal(new[] { "entry 1 0", "state 1", "entry 2 0", "state 2" }, seen);
    }

    [Fact]
    public void A_handler_that_replaces_the_animation_stops_the_old_one_reporting()
    {
        _rig.SetAnimation(0, "idle", true);
        _rig.Complete += e =>
        {
            if (e.animationName == "idle") _rig.SetAnimation(0, "squash", false);
        };

        // Long enough for three idle ends, but the handler replaces idle at the first, so the
        // other two must not be reported.
        _rig.Update(3.5f);

        Assert.Equal(1, _events.Count("complete:idle"));
        Assert.Equal("squash", _rig.CurrentAnimationName());
        Assert.Equal(0f, _rig.GetCurrent(0)!.trackTime); // the rest of that frame is not given to it
        // Longer than the 0.4 s squash, which proves that the replacement plays and completes
        // normally.
        _rig.Update(0.5f);
        Assert.Equal(1, _events.Count("complete:squash"));
    }

    [Fact]
    public void Moving_the_track_time_by_hand_skips_cycles_without_reporting_them()
    {
        var idle = _rig.SetAnimation(0, "idle", true)!;
        // Halfway through the sixth 1 s cycle, with five ends skipped.
        idle.trackTime = 5.5f;
        Assert.Equal(5, idle.loopCount);

        // Goes from 5.5 to 6.1 s and so passes only the end at 6.
        _rig.Update(0.6f);

        Assert.Equal(new[] { "complete:idle@6" }, _events.Entries.Where(e => e.StartsWith("complete")));
    }

    [Fact]
    public void Turning_a_finished_one_shot_into_a_loop_resumes_cycling()
    {
        var squash = _rig.SetAnimation(0, "squash", false)!;
        _rig.Update(1f);
        squash.loop = true;
        // The track time ran on to 1 s while the pose was held, and 1 / 0.4 holds two whole
        // cycles.
        Assert.Equal(2, squash.loopCount);

        // Goes from 1.0 to 1.3 s, past the third end at 1.2. The end at 0.8 passed while the
        // animation was still a one-shot, so it is never reported.
        _rig.Update(0.3f);

        Assert.Equal(new[] { "complete:squash@0.4", "complete:squash@1.2" }, _events.Entries.Where(e => e.StartsWith("complete")));
    }
}
