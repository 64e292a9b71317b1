/*
 * Pins down when tweens start, how far each frame moves them and when their callbacks fire. Most
 * tests tween the field x through the Linear helper, advance a number of 1/60 s frames and compare
 * x with a value worked out by hand; a linear ease makes that value the plain share of time
 * passed. Spawner covers tweens created inside a frame's Update and hosts the routine test. Tests
 * that change Time.timeScale or the clock's largest step do so before the frames that depend on
 * it.
 */
namespace VoriDazi.Engine.Tests;

/// <summary>When tweens start, how they advance with scaled and unscaled time, delays, zero lengths and loops.</summary>
public sealed class TweenTimingTests : EngineTest
{
    /// <summary>
    /// The value that Linear tweens write. xUnit builds a new instance of the class for each test
    /// case, so it starts at 0 every time.
    /// </summary>
    private float x;

    /// <summary>
    /// Reads and writes x through delegates, so a test can change x directly and the tween sees the
    /// new value when it captures its start.
    /// </summary>
    private Tweener<float> Linear(float end, float duration) =>
        Tweens.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Creates a tween from inside a component's Update, at a point in the frame that a test body
    /// cannot reach by itself.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Func<Tween>? spawn;
        public Tween? made;

        protected override void Update()
        {
            if (spawn is null) return;
            made = spawn();
            // Cleared after use, so the factory runs in one frame only and later frames do not add
            // tweens.
            spawn = null;
        }
    }

    [Fact]
    public void A_tween_counts_from_the_next_update_and_reaches_its_end_on_time()
    {
        var t = Linear(1f, 1f);
        Assert.Equal(0f, x);
        Frames(1);
        Assert.Equal(1f / 60f, x, 4);
        Frames(29);
        Assert.Equal(0.5f, x, 4);
        Frames(29);
        Assert.True(t.IsActive);
        Frames(1);
        Assert.Equal(1f, x);
        Assert.False(t.IsActive);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void A_tween_created_during_a_frame_does_not_move_until_the_next_frame()
    {
        var spawner = new GameObject("s").AddComponent<Spawner>();
        Frames(1);
        spawner.spawn = () => Linear(1f, 1f);
        Frames(1); // created in this frame's Update, before the tween update
        Assert.NotNull(spawner.made);
        Assert.Equal(0f, x);
        Frames(1);
        Assert.Equal(1f / 60f, x, 4);
    }

    [Fact]
    public void A_tween_created_by_a_tween_callback_starts_the_next_frame()
    {
        var y = 0f;
        Tween? second = null;
        // The second tween is born while the tweens are being updated, in frame 30. It must not be
        // advanced in that same pass, so y is still 0 there and 1/60 a frame later.
        Linear(1f, 0.5f).OnComplete(() => second = Tweens.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear));
        Frames(30);
        Assert.NotNull(second);
        Assert.Equal(0f, y);
        Frames(1);
        Assert.Equal(1f / 60f, y, 4);
    }

    [Fact]
    public void Start_values_are_captured_when_the_delay_ends()
    {
        var started = 0;
        // The delay ends at frame 30, and that is when OnStart fires and x is read. From the
        // changed value 5 towards 1, half the duration later x is (5 + 1) / 2 = 3.
        Linear(1f, 0.5f).SetDelay(0.5f).OnStart(() => started++);
        Frames(10);
        x = 5f; // changed during the delay: the tween starts from here
        Frames(19);
        Assert.Equal(0, started);
        Assert.Equal(5f, x);
        Frames(1);
        Assert.Equal(1, started);
        Frames(15);
        Assert.Equal(3f, x, 3);
        Frames(30);
        Assert.Equal(1, started);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_its_first_update()
    {
        var completed = 0;
        // Creating the tween writes nothing even at zero length; the value and the callback both
        // come with the first update.
        var t = Linear(7f, 0f).OnComplete(() => completed++);
        Assert.Equal(0f, x);
        Frames(1);
        Assert.Equal(7f, x);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
        Frames(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero_and_scaled_ones_wait()
    {
        var y = 0f;
        Linear(1f, 1f);
        // SetUpdate(true) makes this tween follow unscaled time, so it ignores both the pause and
        // the doubled speed below.
        Tweens.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0f;
        Frames(30);
        Assert.Equal(0f, x);
        Assert.Equal(0.5f, y, 4);
        Time.timeScale = 2f;
        // At double speed 15 frames are 0.5 s of scaled time, which is all that x has had. The
        // unscaled y has seen 30 + 15 frames, or 0.75 s.
        Frames(15);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal(0.75f, y, 4);
    }

    [Fact]
    public void An_unscaled_delayed_call_fires_during_a_pause_and_a_scaled_one_does_not()
    {
        int real = 0, scaled = 0;
        Tweens.DelayedCall(0.5f, () => real++, unscaledTime: true);
        Tweens.DelayedCall(0.5f, () => scaled++);
        Time.timeScale = 0f;
        Frames(29);
        Assert.Equal(0, real);
        Frames(1);
        Assert.Equal(1, real);
        Frames(60);
        Assert.Equal(1, real);
        Assert.Equal(0, scaled);
        Time.timeScale = 1f;
        // The scaled call needs its full 30 frames now, because the time spent paused did not
        // count towards its delay.
        Frames(30);
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void A_delayed_call_keeps_its_call_when_given_an_OnComplete_and_makes_it_when_completed_early()
    {
        var log = new EventLog();
        // OnComplete must add to the delayed call rather than replace it, and it runs after it.
        Tweens.DelayedCall(0.5f, () => log.Add("call")).OnComplete(() => log.Add("complete"));
        var early = Tweens.DelayedCall(5f, () => log.Add("early"));
        Frames(30);
        // Completing the kill makes the call at once, long before its 5 seconds are up. The frames
        // that follow would show a second call in the log.
        early.Kill(complete: true);
        Frames(30);
        Assert.Equal("call, complete, early", log.ToString());
    }

    [Theory]
    // frame, expected value: 0 → 1 in 0.5 s (30 frames), three loops
    [InlineData(15, 0.5f)]
    [InlineData(30, 1f)]     // end of the first loop
    [InlineData(31, 1f / 30f)]
    [InlineData(45, 0.5f)]
    [InlineData(90, 1f)]     // the end
    [InlineData(120, 1f)]
    public void Restart_loops_jump_back_to_the_start(int frame, float expected)
    {
        // On the exact loop boundary the end value is shown, not the next loop's start: frame 30
        // gives 1, and frame 31 gives 1/30.
        Linear(1f, 0.5f).SetLoops(3, LoopType.Restart);
        Frames(frame);
        Assert.Equal(expected, x, 4);
    }

    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(30, 1f)]
    [InlineData(40, 2f / 3f)] // on the way back
    [InlineData(60, 0f)]
    [InlineData(75, 0.5f)]
    [InlineData(90, 1f)]
    [InlineData(120, 0f)]     // four loops end where they began
    [InlineData(150, 0f)]
    public void Yoyo_loops_go_back_and_forth(int frame, float expected)
    {
        // Odd loops run forward and even ones back. Frame 40 is 10 frames into the way back, so x
        // is 1 - 10/30 = 2/3.
        Linear(1f, 0.5f).SetLoops(4, LoopType.Yoyo);
        Frames(frame);
        Assert.Equal(expected, x, 4);
    }

    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(45, 1.5f)]
    [InlineData(90, 3f)]
    public void Incremental_loops_keep_adding_the_change(int frame, float expected)
    {
        // Each loop starts where the last one ended: at frame 45 one whole loop and half of
        // another have added 1 + 0.5.
        Linear(1f, 0.5f).SetLoops(3, LoopType.Incremental);
        Frames(frame);
        Assert.Equal(expected, x, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Loop_callbacks_count_every_loop_and_complete_once_at_the_end(LoopType type)
    {
        int steps = 0, completes = 0, kills = 0;
        // The last loop counts as a step as well, so three loops give three steps. Completion then
        // also kills the tween, so OnKill fires without a call to Kill.
        var t = Linear(1f, 0.5f).SetLoops(3, type)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++)
            .OnKill(() => kills++);
        Frames(29);
        Assert.Equal((0, 0), (steps, completes));
        Frames(1);
        Assert.Equal((1, 0), (steps, completes));
        Frames(30);
        Assert.Equal((2, 0), (steps, completes));
        Frames(29);
        Assert.True(t.IsActive);
        Frames(1);
        Assert.Equal((3, 1, 1), (steps, completes, kills));
        Assert.False(t.IsActive);
        Assert.Equal(3, t.CompletedLoops);
        Frames(60);
        Assert.Equal((3, 1, 1), (steps, completes, kills));
    }

    [Fact]
    public void A_large_frame_step_plays_every_loop_it_crosses()
    {
        // Raises the clock's limit on a single step, which could otherwise cut the long steps
        // below.
        engine.Clock.maximumDeltaTime = 10f;
        var steps = 0;
        var completes = 0;
        Linear(1f, 0.1f).SetLoops(5, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // 0.35 s crosses three loops of 0.1 s and stops halfway through the fourth. With five
        // loops, an odd number, the yoyo finishes at 1.
        engine.Step(0.35f);
        Assert.Equal(3, steps);
        Assert.Equal(0.5f, x, 4); // fourth loop, going back, halfway
        engine.Step(5f);
        Assert.Equal((5, 1), (steps, completes));
        Assert.Equal(1f, x);
    }

    [Fact]
    public void Forever_loops_keep_running()
    {
        var t = Linear(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // 600 frames are 10 s, or 20 loops of 0.5 s; after an even number of loops the value is
        // back at 0.
        Frames(600);
        Assert.True(t.IsPlaying);
        Assert.Equal(20, t.CompletedLoops);
        Assert.Equal(0f, x, 4);
        Assert.Equal(float.PositiveInfinity, t.FullDuration);
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_was()
    {
        var t = Linear(1f, 1f);
        Frames(15);
        t.Pause();
        Assert.False(t.IsPlaying);
        // ActiveCount leaves out paused tweens, though this one still exists and is counted again
        // once it resumes.
        Assert.Equal(0, Tweens.ActiveCount);
        Frames(30);
        Assert.Equal(0.25f, x, 4);
        t.TogglePause();
        Frames(15);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_can_be_created_paused()
    {
        var t = Linear(1f, 1f).Pause();
        Frames(30);
        Assert.Equal(0f, x);
        t.Play();
        Frames(30);
        Assert.Equal(0.5f, x, 4);
    }

    [Fact]
    public void Relative_and_from_tweens_resolve_their_ends_against_the_current_value()
    {
        x = 10f;
        // The end is read as a change: 10 + 5 = 15.
        Linear(5f, 0.5f).SetRelative();
        Frames(30);
        Assert.Equal(15f, x, 4);

        var y = 3f;
        // From swaps the roles: the given 0 becomes the start and the current 3 the end.
        Tweens.To(() => y, v => y = v, 0f, 0.5f).From();
        Assert.Equal(0f, y); // the "from" shows at once
        Frames(30);
        Assert.Equal(3f, y, 4);
    }

    [Fact]
    public void Restart_replays_a_kept_tween_from_its_start_values()
    {
        var completes = 0;
        // Auto-kill has to be off, so that the finished tween is complete but not killed and can
        // be restarted.
        var t = Linear(1f, 0.5f).SetAutoKill(false).OnComplete(() => completes++);
        Frames(30);
        Assert.True(t.IsComplete);
        Assert.False(t.IsKilled);
        t.Restart();
        Assert.Equal(0f, x);
        Assert.True(t.IsActive);
        Frames(15);
        Assert.Equal(0.5f, x, 4);
        Frames(15);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void A_custom_curve_replaces_the_ease()
    {
        // Halfway the curve gives 0.5 cubed, 0.125, and 0.125 * 10 = 1.25.
        Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(p => p * p * p);
        Frames(30);
        Assert.Equal(1.25f, x, 3);
    }

    [Fact]
    public void Int_color_and_vector_tweens_interpolate_their_values()
    {
        var n = 0;
        var c = Color.Black;
        var p = System.Numerics.Vector2.Zero;
        Tweens.To(() => n, v => n = v, 10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => c, v => c = v, Color.White, 1f).SetEase(Ease.Linear);
        Tweens.To(() => p, v => p = v, new System.Numerics.Vector2(4, -8), 1f).SetEase(Ease.Linear);
        Frames(15);
        Assert.Equal(3, n); // 2.5 rounds away from zero
        Assert.Equal(0.25f, c.g, 4);
        Assert.Equal(1f, c.a);
        Assert.Equal(-2f, p.Y, 4);
        Frames(45);
        Assert.Equal((10, Color.White), (n, c));
    }

    [Fact]
    public void A_routine_yielding_a_tween_resumes_when_it_finishes()
    {
        var host = new GameObject("host").AddComponent<Spawner>();
        Frames(1);
        var resumedAt = -1;
        host.StartRoutine(Wait());
        Frames(60);
        // One frame has run before the routine starts and the tween takes 30 more, so 31 is
        // expected at the earliest; the range allows one frame beyond that. The initial -1 fails
        // the check if the routine never resumes.
        Assert.InRange(resumedAt, 31, 32);

        System.Collections.IEnumerator Wait()
        {
            yield return Linear(1f, 0.5f);
            resumedAt = Time.frameCount;
        }
    }
}
