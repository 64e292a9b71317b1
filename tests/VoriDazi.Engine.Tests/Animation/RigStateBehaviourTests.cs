/*
 * Drives a RigAnimator through engine frames and checks when the behaviours registered under an
 * animation's name are called. Recorders write enter and exit into a shared log, which shows the
 * order across behaviours. Calls come as frames run, so a test must advance at least one frame
 * after changing the animation before it reads the log.
 */
namespace VoriDazi.Engine.Tests;

/// <summary>Behaviours attached to animations follow track 0 of a world rig: enter, per-frame update, exit.</summary>
public sealed class RigStateBehaviourTests : EngineTest
{
    /// <summary>
    /// Logs enter and exit with its tag, so several recorders can share one list and still show
    /// their order. Updates are counted apart to keep the log short.
    /// </summary>
    private sealed class Recorder(string tag, List<string> log) : RigStateBehaviour
    {
        public int updates;
        public override void OnStateEnter(Component view, TrackEntry entry) => log.Add($"enter:{tag}:{entry.animationName}");
        public override void OnStateUpdate(Component view, TrackEntry entry) => updates++;
        public override void OnStateExit(Component view, TrackEntry entry) => log.Add($"exit:{tag}:{entry.animationName}");
    }

    private readonly List<string> _log = [];
    private readonly RigAnimator _rig;

    public RigStateBehaviourTests()
    {
        _rig = new GameObject("ball").AddComponent<RigAnimator>();
        _rig.data = BallRig.Create();
    }

    [Fact]
    public void Enter_comes_on_the_first_frame_updates_on_the_later_ones_and_exit_when_another_animation_takes_over()
    {
        var bounce = new Recorder("b", _log);
        _rig.behaviours.Add("bounce", bounce);
        _rig.state.SetAnimation(0, "bounce", true);
        Frames(1);
        Assert.Equal(["enter:b:bounce"], _log);
        Frames(10);
        // Eleven frames have run, but the first made the enter call and no update, which leaves
        // ten.
        Assert.Equal(10, bounce.updates);

        _rig.state.SetAnimation(0, "idle", true);
        Frames(5);
        Assert.Equal(["enter:b:bounce", "exit:b:bounce"], _log);
        // The frame that notices the switch calls exit without a last update, so the count stays
        // at ten.
        Assert.Equal(10, bounce.updates);
    }

    [Fact]
    public void Setting_the_same_animation_again_leaves_and_enters_anew_and_a_queued_one_enters_when_it_starts()
    {
        _rig.behaviours.Add("squash", new Recorder("s", _log));
        _rig.behaviours.Add("idle", new Recorder("i", _log));
        _rig.state.SetAnimation(0, "squash", false);
        Frames(1);
        // The name is unchanged but the entry is new, so comparing names would miss this restart.
        _rig.state.SetAnimation(0, "squash", false);
        _rig.state.AddAnimation(0, "idle", true, 0f);
        Frames(1);
        Assert.Equal(["enter:s:squash", "exit:s:squash", "enter:s:squash"], _log);

        // Thirty frames make 0.5 s, enough to pass the end of squash.
        Frames(30); // squash lasts 0.4 s, then idle starts
        Assert.Equal(["enter:s:squash", "exit:s:squash", "enter:s:squash", "exit:s:squash", "enter:i:idle"], _log);
    }

    [Fact]
    public void A_cleared_track_exits_and_a_view_without_behaviours_allocates_nothing_per_frame()
    {
        _rig.behaviours.Add("idle", new Recorder("i", _log));
        _rig.state.SetAnimation(0, "idle", true);
        Frames(2);
        _rig.state.ClearTrack(0);
        Frames(1);
        Assert.Equal(["enter:i:idle", "exit:i:idle"], _log);

        var plain = new GameObject("plain").AddComponent<RigAnimator>();
        plain.data = BallRig.Create();
        plain.state.SetAnimation(0, "bounce", true);
        // Lets the view settle first, so one-time allocations fall outside the measured call.
        Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks directly because running a whole engine frame would count allocations made
        // elsewhere.
        plain.behaviours.Tick(plain, plain.state);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
