/*
 * Pins down when queued animations start, how leftover time is carried over and in which order
 * events fire. Tests queue entries on a track, advance the rig with Update and compare the current
 * entry, its track time and the recorder's list. The clip lengths behind the numbers are squash
 * 0.4 s, land 0.25 s, bounce 0.5 s and idle 1 s. The recorder subscribes in the constructor,
 * before a test plays anything, so it also catches the first start event.
 */
namespace VoriDazi.Engine.Tests;

public sealed class RigQueueTests : EngineTest
{
    private readonly RigState _rig = new(BallRig.Create());
    private readonly RigEventRecorder _events;

    /// <summary>
    /// Needs the constructor body because a field initializer cannot refer to another instance
    /// field.
    /// </summary>
    public RigQueueTests() => _events = new RigEventRecorder(_rig);

    /// <summary>
    /// Throws on an empty track, so a test fails with a clear message and not with a null
    /// reference.
    /// </summary>
    private TrackEntry Current => _rig.GetCurrent(0) ?? throw new InvalidOperationException("track 0 is empty");

    [Fact]
    public void Delay_zero_after_a_one_shot_starts_at_its_end_with_the_overshoot_carried()
    {
        _rig.SetAnimation(0, "squash", false);
        var idle = _rig.AddAnimation(0, "idle", true, 0f)!;
        // Zero is replaced on queuing by the time at which the one shot ends, its full 0.4 s.
        Assert.Equal(0.4f, idle.delay);

        _rig.Update(0.3f);
        Assert.Equal("squash", _rig.CurrentAnimationName());
        _rig.Update(0.2f);

        Assert.Same(idle, Current);
        // The two steps reach 0.5 s, 0.1 s past the end of squash, and idle begins with that
        // remainder.
        Assert.Equal(0.1f, idle.trackTime, 4);
        Assert.Equal(new[] { "start:squash", "complete:squash@0.4", "end:squash", "start:idle" }, _events.Entries);
    }

    [Fact]
    public void Delay_zero_after_a_one_shot_that_already_ended_starts_on_the_next_update()
    {
        _rig.SetAnimation(0, "squash", false);
        _rig.Update(1f);
        Assert.Equal("squash", _rig.CurrentAnimationName()); // holds its last frame

        _rig.AddAnimation(0, "idle", true, 0f);
        _rig.Update(0f);

        Assert.Equal("idle", _rig.CurrentAnimationName());
        // Squash ran 0.6 s beyond its end before idle was queued, but that time is not handed on:
        // idle starts from zero.
        Assert.Equal(0f, Current.trackTime);
    }

    [Fact]
    public void Delay_zero_after_a_looping_one_waits_for_the_end_of_the_cycle_under_way()
    {
        _rig.SetAnimation(0, "idle", true);
        _rig.Update(2.3f);
        var bounce = _rig.AddAnimation(0, "bounce", true, 0f)!;
        // Idle is in its third cycle at 2.3 s, so the delay becomes 3, measured from the start of
        // idle. The steps then reach 2.9, still idle, and 3.1, which leaves bounce at 0.1.
        Assert.Equal(3f, bounce.delay, 4);

        _rig.Update(0.6f);
        Assert.Equal("idle", _rig.CurrentAnimationName());
        _rig.Update(0.2f);

        Assert.Same(bounce, Current);
        Assert.Equal(0.1f, bounce.trackTime, 4);
        // Skips the start of idle, which was recorded before the part under test.
        Assert.Equal(new[] { "complete:idle@1", "complete:idle@2", "complete:idle@3", "end:idle", "start:bounce" },
            _events.Entries.Skip(1));
    }

    [Fact]
    public void Delay_zero_queued_by_a_completion_handler_starts_right_at_that_cycle_end()
    {
        // The pet's way back from crying: the handler of a finished cycle queues the next animation.
        _rig.SetAnimation(0, "idle", true);
        _rig.Complete += e =>
        {
            if (e.animationName == "idle" && e.loopCount == 2) _rig.AddAnimation(0, "bounce", true, 0f);
        };

        // One step crosses the cycle ends at 1 s and 2 s. The handler queues bounce at the second,
        // and the same Update must notice it, switch at 2 s and give bounce the remaining 0.25 s.
        // Idle would otherwise play on to 2.25 s.
        _rig.Update(2.25f);

        Assert.Equal("bounce", _rig.CurrentAnimationName());
        Assert.Equal(0.25f, Current.trackTime, 4);
        Assert.Equal(2, _events.Count("complete:idle"));
    }

    [Fact]
    public void A_positive_delay_counts_from_the_previous_entry_start()
    {
        _rig.SetAnimation(0, "idle", true);
        _rig.Update(0.5f);
        // The delay of 0.8 s runs from the start of idle, not from this call at 0.5 s. The steps
        // reach 0.7 and 0.9, so bounce is 0.1 s in.
        _rig.AddAnimation(0, "bounce", true, 0.8f);

        _rig.Update(0.2f);
        Assert.Equal("idle", _rig.CurrentAnimationName());
        _rig.Update(0.2f);
        Assert.Equal("bounce", _rig.CurrentAnimationName());
        Assert.Equal(0.1f, Current.trackTime, 4);
    }

    [Fact]
    public void A_positive_delay_behind_a_queued_entry_counts_from_when_that_one_starts()
    {
        // The feeding pattern: one animation now, a second one a fixed time after the first began.
        _rig.SetAnimation(0, "squash", false);
        _rig.Update(0.1f);
        var idle = _rig.AddAnimation(0, "idle", true, 0f)!;      // at 0.4
        var bounce = _rig.AddAnimation(0, "bounce", false, 0.3f)!; // 0.3 s after idle started: 0.7
        Assert.Same(bounce, idle.next);

        _rig.Update(0.55f);
        Assert.Same(idle, Current);
        _rig.Update(0.1f);
        Assert.Same(bounce, Current);
        // Time is 0.1 + 0.55 + 0.1 = 0.75 s, 0.05 s after the switch due at 0.7.
        Assert.Equal(0.05f, bounce.trackTime, 4);
    }

    /// <summary>
    /// One step that jumps over three switches, then 13 steps and 78 steps covering the same 1.3 s.
    /// </summary>
    public static TheoryData<float> StepSizes => new() { 1.3f, 0.1f, 1f / 60f };

    [Theory]
    [MemberData(nameof(StepSizes))]
    public void Several_queued_entries_play_in_turn_whatever_the_frame_length(float step)
    {
        // squash 0–0.4, land 0.4–0.65, bounce (one cycle behind the one shot) 0.65–1.15, then idle.
        _rig.SetAnimation(0, "squash", false);
        _rig.AddAnimation(0, "land", false, 0f);
        _rig.AddAnimation(0, "bounce", true, 0f);
        var idle = _rig.AddAnimation(0, "idle", true, 0f)!;

        var steps = (int)MathF.Round(1.3f / step);
        for (var i = 0; i < steps; i++) _rig.Update(step);

        Assert.Same(idle, Current);
        // 1.3 - 1.15 leaves 0.15 s; two decimals absorb the rounding that many small steps add up.
        Assert.Equal(0.15f, idle.trackTime, 2);
        Assert.Equal(new[]
        {
            "start:squash", "complete:squash@0.4", "end:squash",
            "start:land", "complete:land@0.25", "end:land",
            "start:bounce", "complete:bounce@0.5", "end:bounce",
            "start:idle",
        }, _events.Entries);
    }

    [Fact]
    public void Setting_an_animation_drops_the_queue_and_the_dropped_entries_never_start()
    {
        _rig.SetAnimation(0, "squash", false);
        var dropped = _rig.AddAnimation(0, "idle", true, 0f)!;
        _rig.SetAnimation(0, "bounce", true);

        _rig.Update(2f);

        Assert.Equal("bounce", _rig.CurrentAnimationName());
        Assert.False(dropped.isStarted);
        Assert.DoesNotContain("start:idle", _events.Entries);
        // Takes three entries because the completions of the looping bounce follow them.
        Assert.Equal(new[] { "start:squash", "end:squash", "start:bounce" }, _events.Entries.Take(3));
    }

    [Fact]
    public void Queuing_on_an_empty_track_starts_at_once_or_after_the_delay()
    {
        var now = _rig.AddAnimation(1, "idle", true, 0f)!;
        Assert.Same(now, _rig.GetCurrent(1));

        var later = _rig.AddAnimation(2, "bounce", true, 0.5f)!;
        // A delayed entry on an empty track is not current until it is due, so the track reads as
        // empty for the first 0.4 s.
        Assert.Null(_rig.GetCurrent(2));
        _rig.Update(0.4f);
        Assert.Null(_rig.GetCurrent(2));
        _rig.Update(0.2f);
        Assert.Same(later, _rig.GetCurrent(2));
        Assert.Equal(0.1f, later.trackTime, 4);
        // Track 0 was never used but still counts: the number follows the highest index in use,
        // here 2.
        Assert.Equal(3, _rig.trackCount);
    }

    [Fact]
    public void Clearing_a_track_ends_its_entry_and_forgets_its_queue()
    {
        var squash = _rig.SetAnimation(0, "squash", false)!;
        _rig.AddAnimation(0, "idle", true, 0f);
        _rig.SetAnimation(1, "bounce", true);

        _rig.ClearTrack(0);
        _rig.Update(1f);

        Assert.Null(_rig.GetCurrent(0));
        Assert.Null(_rig.CurrentAnimationName());
        Assert.True(squash.isEnded);
        Assert.Equal("bounce", _rig.CurrentAnimationName(1));
        _rig.ClearTracks();
        Assert.Null(_rig.GetCurrent(1));
        // The queued idle leaves no entry at all, and the end of squash comes at the clear, ahead
        // of the completions from the later update.
        Assert.Equal(new[] { "start:squash", "start:bounce", "end:squash", "complete:bounce@0.5", "complete:bounce@1", "end:bounce" },
            _events.Entries);
    }

    [Fact]
    public void Track_numbers_outside_the_range_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _rig.SetAnimation(-1, "idle", true));
        // MaxTracks itself is the first number refused, so the valid range ends one below it.
        // Reading is more lenient than playing: an unused number answers null.
        Assert.Throws<ArgumentOutOfRangeException>(() => _rig.AddAnimation(RigState.MaxTracks, "idle", true, 0f));
        Assert.Null(_rig.GetCurrent(99));
    }
}
