/*
 * Covers sequences as timelines that drive child tweens, nested sequences, intervals and
 * callbacks. Tests build a timeline, step the engine and compare either the driven field x or log
 * entries that carry the frame in which they were written. A step is 1/60 second, so a point t
 * seconds into a timeline falls on frame t * 60. The first step both starts a timeline and
 * advances it, so points at time 0 are logged in frame 1.
 */
namespace VoriDazi.Engine.Tests;

/// <summary>Sequence timelines: placement, callback order (also across large steps), loops and nesting.</summary>
public sealed class SequenceTests : EngineTest
{
    private readonly EventLog log = new();
    private float x;

    /// <summary>A linear dummy tween that logs its start and completion with the frame number.</summary>
    private Tween Step(string name, float duration) =>
        Tweens.To(() => 0f, _ => { }, 1f, duration).SetEase(Ease.Linear)
            .OnStart(() => Log($"{name}.start"))
            .OnComplete(() => Log($"{name}.complete"));

    private Action Mark(string name) => () => Log(name);

    private void Log(string what) => log.Add($"{what}@{Time.frameCount}");

    /// <summary>
    /// Join places B at the start of A, yet the interval after it begins at 0.5, where A ends, and
    /// not at B's end. The inserted parts and the prepended callback add no length, so the duration
    /// is the end of C, 1.25.
    /// </summary>
    private Sequence Timeline() =>
        Tweens.Sequence()
            .Append(Step("A", 0.5f))          // 0    .. 0.5
            .Join(Step("B", 0.25f))           // 0    .. 0.25
            .AppendInterval(0.25f)            // 0.5  .. 0.75
            .AppendCallback(Mark("cb1"))      // 0.75
            .Append(Step("C", 0.5f))          // 0.75 .. 1.25
            .Insert(0.25f, Step("D", 0.25f))  // 0.25 .. 0.5
            .InsertCallback(1f, Mark("cb2"))  // 1
            .PrependCallback(Mark("cb0"))     // 0
            .OnComplete(Mark("seq.complete"));

    [Fact]
    public void Appends_joins_inserts_intervals_and_callbacks_happen_at_their_times()
    {
        var s = Timeline();
        Assert.Equal(1.25f, s.Duration, 5);
        Frames(90);
        // Entries of one frame stand in timeline order, and where one child ends as another
        // begins, the end comes first: B ends and D starts at 0.25 seconds, frame 15.
        Assert.Equal(
            "cb0@1, A.start@1, B.start@1, " +
            "B.complete@15, D.start@15, " +
            "A.complete@30, D.complete@30, " +
            "cb1@45, C.start@45, " +
            "cb2@60, " +
            "C.complete@75, seq.complete@75",
            log.ToString());
    }

    [Fact]
    public void One_huge_step_still_plays_everything_once_in_time_order()
    {
        // Raised above 3 so that the clock's limit on a step does not cut the delta, and one step
        // covers the whole 1.25 seconds.
        engine.Clock.maximumDeltaTime = 10f;
        Timeline();
        engine.Step(3f);
        // A second large step shows that nothing is played twice, since each expected entry
        // carries frame 1.
        engine.Step(3f);
        Assert.Equal(
            "cb0@1, A.start@1, B.start@1, B.complete@1, D.start@1, A.complete@1, D.complete@1, " +
            "cb1@1, C.start@1, cb2@1, C.complete@1, seq.complete@1",
            log.ToString());
    }

    [Fact]
    public void Prepend_moves_everything_later()
    {
        // Each prepend shifts what is already there. P moves A from 0 to 0.5, then the interval
        // moves P to 0.25 and A to 0.75, so A ends at 1 second, frame 60.
        var s = Tweens.Sequence()
            .Append(Step("A", 0.25f))
            .AppendCallback(Mark("end"))
            .Prepend(Step("P", 0.5f))
            .PrependInterval(0.25f);
        Assert.Equal(1f, s.Duration, 5);
        Frames(70);
        Assert.Equal("P.start@15, P.complete@45, A.start@45, A.complete@60, end@60", log.ToString());
    }

    [Fact]
    public void Consecutive_tweens_of_one_value_chain_from_where_the_previous_ended()
    {
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => x, v => x = v, 3f, 0.25f).SetEase(Ease.Linear));
        Frames(15);
        Assert.Equal(1f, x, 4);
        // The second tween reads its start when its turn comes, so it runs from 1 to 3; 8 of its
        // 15 frames give 1 + 2 * 8 / 15, about 2.07.
        Frames(8);
        Assert.Equal(1f + 2f * 8f / 15f, x, 3);
        Frames(7);
        Assert.Equal(3f, x);
    }

    [Fact]
    public void Restart_loops_rewind_the_children_and_replay_the_callbacks_each_pass()
    {
        int steps = 0, completes = 0;
        Tweens.Sequence()
            .AppendCallback(Mark("a"))
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => x, v => x = v, 2f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(Mark("b"))
            .SetLoops(2, LoopType.Restart)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++);
        // A pass lasts 30 frames. Its last frame still shows the end value, and the rewind becomes
        // visible one frame later, which is also why a fires again at 31 and not at 30.
        Frames(30);
        Assert.Equal(2f, x);
        Frames(1);
        Assert.Equal(1f / 15f, x, 4); // back at the start of the first child
        Frames(29);
        Assert.Equal(2f, x);
        // Thirty frames past the end prove that there is no third pass.
        Frames(30);
        Assert.Equal("a@1, b@30, a@31, b@60", log.ToString());
        Assert.Equal((2, 1), (steps, completes));
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backward_and_fire_each_callback_once_per_pass()
    {
        var s = Tweens.Sequence()
            .AppendCallback(Mark("a"))
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(Mark("b"))
            .SetLoops(3, LoopType.Yoyo);
        // Passes end at frames 15, 30 and 45. At a turn the callback there fires as the last point
        // of one pass and, a frame later, as the first point of the next, hence b@15 and b@16.
        Frames(15);
        Assert.Equal(1f, x);
        Frames(8);
        Assert.Equal(1f - 8f / 15f, x, 3);
        Frames(7);
        Assert.Equal(0f, x, 5);
        Frames(30);
        Assert.Equal("a@1, b@15, b@16, a@30, a@31, b@45", log.ToString());
        Assert.False(s.IsActive);
        Assert.Equal(1f, x);
    }

    [Theory]
    [InlineData(6, 0f)]
    [InlineData(21, 1f)]
    [InlineData(27, 0.6f)] // coming back
    [InlineData(40, 0f)]   // back inside the child's delay: its start value
    [InlineData(45, 0f)]
    public void A_yoyo_sequence_plays_a_delayed_child_back_to_its_start(int frame, float expected)
    {
        // A pass is 0.1 delay plus 0.25 movement, 21 frames. At frame 27 the way back has used 6
        // frames, which leaves position 0.25, and (0.25 - 0.1) / 0.25 = 0.6.
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).SetEase(Ease.Linear).SetDelay(0.1f))
            .SetLoops(2, LoopType.Yoyo);
        Frames(frame);
        Assert.Equal(expected, x, 4);
    }

    [Fact]
    public void A_restart_looping_sequence_inside_a_yoyo_parent_plays_each_of_its_passes_both_ways()
    {
        var inner = Tweens.Sequence()
            .AppendCallback(Mark("c"))
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2);
        Tweens.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);
        // An inner pass takes 15 frames, so the parent turns at frame 30. Frame 50 is 20 frames
        // into the way back, at position 10 of the first inner pass: 10 / 15 = 2/3.
        Frames(23);
        Assert.Equal(8f / 15f, x, 4);  // second inner pass, forward
        Frames(27);
        Assert.Equal(2f / 3f, x, 4);   // first inner pass, backward
        Frames(10);
        Assert.Equal(0f, x, 4);
        // Going backward, c lies at the end of each inner pass, so it fires at 45 and 60.
        Assert.Equal("c@1, c@16, c@45, c@60", log.ToString());
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent_and_loop_with_it()
    {
        var inner = Tweens.Sequence()
            .AppendCallback(Mark("i0"))
            .Append(Step("T", 0.25f))
            .AppendCallback(Mark("i1"));
        Tweens.Sequence()
            .AppendCallback(Mark("o0"))
            .AppendInterval(0.25f)
            .Append(inner)
            .AppendCallback(Mark("o1"))
            .SetLoops(2)
            .OnComplete(Mark("done"));
        Assert.True(inner.IsNested);
        Frames(61);
        // T.start appears only in the first pass although T is played in both, while T.complete is
        // sent in each pass.
        Assert.Equal(
            "o0@1, i0@15, T.start@15, T.complete@30, i1@30, o1@30, " +
            "o0@31, i0@45, T.complete@60, i1@60, o1@60, done@60",
            log.ToString());
    }

    [Fact]
    public void Nested_loops_and_a_big_step_fire_every_pass_in_order()
    {
        engine.Clock.maximumDeltaTime = 10f;
        var inner = Tweens.Sequence()
            .AppendCallback(() => log.Add("in"))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("out"))
            .SetLoops(2, LoopType.Yoyo);
        Tweens.Sequence()
            .AppendCallback(() => log.Add("["))
            .Append(inner)
            .AppendCallback(() => log.Add("]"))
            .SetLoops(2);
        // Both outer passes together last only 0.4 seconds, so this single step has to play all of
        // them, including the inner turn that fires out twice in a row.
        engine.Step(5f);
        Assert.Equal("[, in, out, out, in, ], [, in, out, out, in, ]", log.ToString());
    }

    [Fact]
    public void A_child_whose_target_is_destroyed_stops_while_the_sequence_goes_on()
    {
        var go = new GameObject("coin");
        var moves = 0;
        var child = Tweens.To(() => 0f, _ => moves++, 1f, 0.5f).SetTarget(go).OnComplete(Mark("child.complete"));
        Tweens.Sequence().Append(child).AppendCallback(Mark("after"));
        Frames(5);
        EngineObject.Destroy(go);
        Frames(1);
        // Read only after the frame in which the destruction took effect, so that a last move in
        // that frame is not counted against the child.
        var before = moves;
        Frames(40);
        Assert.Equal(before, moves);
        // The dead child keeps its 0.5 seconds in the timeline, so the callback still comes at
        // frame 30, and the child's own completion is not sent.
        Assert.Equal("after@30", log.ToString());
    }

    [Fact]
    public void Owned_tweens_are_found_and_killed_by_target_inside_their_sequence()
    {
        var go = new GameObject("g");
        var s = Tweens.Sequence().Append(go.transform.DOMoveX(5f, 0.5f)).AppendCallback(Mark("end"));
        Assert.True(Tweens.IsTweening(go.transform));
        // The transform is the target of the DOMoveX tween, so the lookup reaches the child inside
        // s; the sequence itself plays on to its callback.
        Assert.Equal(1, Tweens.Kill(go.transform));
        Frames(40);
        Assert.Equal(0f, go.transform.position.X);
        Assert.Equal("end@30", log.ToString());
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_completing_it_runs_what_is_left()
    {
        var a = Step("A", 0.5f);
        var s = Tweens.Sequence().Append(a).AppendCallback(Mark("cb")).Append(Step("B", 0.5f));
        Frames(10);
        // Completing plays the remaining timeline at once and in order: B had not begun at frame
        // 10, yet it both starts and completes there.
        s.Complete();
        Assert.Equal("A.start@1, A.complete@10, cb@10, B.start@10, B.complete@10", log.ToString());
        Assert.False(a.IsActive);

        log.Clear();
        var c = Step("C", 1f);
        var s2 = Tweens.Sequence().Append(c);
        Frames(5);
        s2.Kill();
        Assert.True(c.IsKilled);
        Frames(60);
        // Frame numbers run on from the first half, so c starts in frame 11, and the kill adds no
        // completion.
        Assert.Equal("C.start@11", log.ToString());
    }

    [Fact]
    public void Tweens_added_to_a_sequence_are_played_by_it_only()
    {
        var t = Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        var s = Tweens.Sequence().AppendInterval(0.5f).Append(t);
        // These 15 frames are 0.25 seconds, half of the interval, so t has not begun; the pause
        // then holds it back through 60 more frames.
        Frames(15);
        Assert.Equal(0f, x);
        Assert.Equal(1, Tweens.ActiveCount); // the sequence only
        s.Pause();
        Frames(60);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void Invalid_additions_are_refused()
    {
        var t = Tweens.To(() => x, v => x = v, 1f, 1f);
        var s = Tweens.Sequence().Append(t);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(t));
        Assert.Throws<ArgumentException>(() => s.Append(s));
        // The first update closes the timeline: from here on even a valid addition throws.
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
    }

    [Fact]
    public void A_sequence_ease_reshapes_its_whole_timeline()
    {
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad);
        // The sequence ease bends the progress of the whole timeline before the child sees it:
        // half way gives 0.5^2 = 0.25, which the linear child passes on unchanged.
        Frames(30);
        Assert.Equal(0.25f, x, 3);
    }

    [Fact]
    public void A_sequence_of_callbacks_only_fires_them_on_its_first_update()
    {
        // The timeline has no length, so both callbacks and the completion fall into the first
        // frame, in the order of adding.
        Tweens.Sequence().AppendCallback(Mark("a")).AppendCallback(Mark("b")).OnComplete(Mark("done"));
        Frames(3);
        Assert.Equal("a@1, b@1, done@1", log.ToString());
    }
}
