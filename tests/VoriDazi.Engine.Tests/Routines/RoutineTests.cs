/*
 * Checks how routines started on a component advance with the engine's frame step: when a yielded
 * wait ends, where in the frame the code resumes and what ends a routine early. The constructor
 * prepares one host, and each test starts iterators on it and steps frames by hand. Steps are a
 * fixed 1/60 second, so results are compared as exact frame counts or as the order of log entries.
 */
using System.Collections;

namespace VoriDazi.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private sealed class Host : Component { }

    private readonly Host host;

    public RoutineTests()
    {
        host = new GameObject("host").AddComponent<Host>();
        Frames(1);
    }

    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>Frames until the flag is set, or -1 when it never is within the limit.</summary>
    private int FramesUntil(Func<bool> flag, int limit = 1000)
    {
        for (var i = 1; i <= limit; i++)
        {
            // The step comes before the check, so the result includes the frame that set the flag;
            // a flag set beforehand would give 1, not 0.
            engine.Step(Frame);
            if (flag()) return i;
        }
        return -1;
    }

    /// <summary>
    /// Expected frames are seconds / scale * 60, so 1 / 0.5 * 60 = 120. One frame more is accepted
    /// because summed float steps of 1/60 may fall just short of the full time. The limit of 400
    /// lies well above 121, so -1 means the wait did not end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f, 60)]   // scaled wait, normal speed: one second
    [InlineData(1f, 0.5f, 120)]  // half speed takes twice the frames
    [InlineData(1f, 0f, -1)]     // frozen time never ends a scaled wait
    public void Scaled_waits_follow_the_time_scale(float seconds, float scale, int expectedFrames)
    {
        var done = false;
        Time.timeScale = scale;
        host.StartRoutine(After(new WaitForSeconds(seconds), () => done = true));
        var frames = FramesUntil(() => done, limit: 400);
        if (expectedFrames < 0) Assert.Equal(-1, frames);
        else Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void Real_time_waits_run_while_the_time_scale_is_zero()
    {
        var done = false;
        Time.timeScale = 0;
        host.StartRoutine(After(new WaitForSecondsRealtime(2f), () => done = true));
        var frames = FramesUntil(() => done);
        // Two seconds take 120 steps, so this wait is fed by the step length passed to the engine,
        // unscaled, and not by the wall clock.
        Assert.InRange(frames, 120, 121);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_and_null_waits_exactly_one_frame()
    {
        var log = new List<int>();
        IEnumerator Body()
        {
            log.Add(Time.frameCount);
            yield return null;
            log.Add(Time.frameCount);
            yield return null;
            log.Add(Time.frameCount);
        }
        // No step happens between this read and StartRoutine, so the first entry equals start only
        // if the body runs to its first yield inside that call.
        var start = Time.frameCount;
        host.StartRoutine(Body());
        Frames(3);
        Assert.Equal(new[] { start, start + 1, start + 2 }, log);
    }

    [Fact]
    public void Wait_until_nested_routines_and_handles()
    {
        var flag = false;
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner start");
            yield return new WaitUntil(() => flag);
            order.Add("inner end");
        }
        IEnumerator Outer()
        {
            // Yielding the iterator itself runs Inner as a nested routine, while the handle
            // yielded below belongs to a routine that already runs by itself.
            yield return Inner();
            order.Add("outer after nested");
            var other = host.StartRoutine(Short());
            yield return other;
            order.Add("outer after handle");
        }
        IEnumerator Short()
        {
            yield return new WaitForFrames(3);
            order.Add("short done");
        }
        var handle = host.StartRoutine(Outer());
        Frames(5);
        Assert.Equal(new[] { "inner start" }, order);
        flag = true;
        // Six frames are enough for Inner to end, for Short to wait its three frames and for Outer
        // to resume through the handle.
        Frames(6);
        Assert.Equal(new[] { "inner start", "inner end", "outer after nested", "short done", "outer after handle" }, order);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Stop_by_handle_and_stop_all()
    {
        var a = 0;
        var b = 0;
        IEnumerator Count(Action tick)
        {
            while (true) { tick(); yield return null; }
        }
        var ha = host.StartRoutine(Count(() => a++));
        var hb = host.StartRoutine(Count(() => b++));
        Frames(2);
        host.StopRoutine(ha);
        Frames(2);
        // The first tick happens inside StartRoutine, so a has 1 + 2 = 3 at its stop, and b goes
        // on for two more frames to 5.
        Assert.Equal(3, a);
        Assert.Equal(5, b);
        host.StopAllRoutines();
        Frames(2);
        Assert.Equal(5, b);
        Assert.False(hb.IsRunning);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_late_updates_of_the_same_frame()
    {
        var order = new List<string>();
        var go = new GameObject("late");
        go.AddComponent(new LateLogger { order = order });
        // Lets the new component settle in before the measured frame; whatever it logs here is
        // removed by the Clear below.
        Frames(1);
        IEnumerator Body()
        {
            yield return null;
            order.Add("routine");
            yield return WaitForEndOfFrame.Instance;
            order.Add("end of frame");
        }
        host.StartRoutine(Body());
        order.Clear();
        engine.Step(Frame);
        Assert.Equal(new[] { "routine", "late", "end of frame" }, order);
    }

    [Fact]
    public void A_destroyed_host_ends_its_routines_and_an_exception_stops_only_its_routine()
    {
        // The fixture turns rethrowing on; with it off, the exception is recorded in engine.Errors
        // and the frame goes on for the other routines.
        engine.RethrowExceptions = false;
        var ran = 0;
        IEnumerator Forever()
        {
            while (true) { ran++; yield return null; }
        }
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var other = new GameObject("other").AddComponent<Host>();
        Frames(1);
        var h1 = other.StartRoutine(Forever());
        var h2 = host.StartRoutine(Throws());
        var h3 = host.StartRoutine(Forever());
        Frames(2);
        Assert.False(h2.IsRunning);
        Assert.True(h3.IsRunning);
        Assert.Contains(engine.Errors, e => e.Contains("boom"));
        EngineObject.Destroy(other.gameObject);
        Frames(1);
        var count = ran;
        Frames(2);
        Assert.False(h1.IsRunning);
        Assert.Equal(count + 2, ran); // only h3 still counts
    }

    private sealed class LateLogger : Component
    {
        public List<string>? order;
        protected override void LateUpdate() => order?.Add("late");
    }
}
