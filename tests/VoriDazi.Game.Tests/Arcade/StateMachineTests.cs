/*
 * Checks the order of the state machine's callbacks and the timing of its mid-animation event by
 * recording calls as they happen. Probe states and the Machine write into one shared list, so a
 * single comparison proves the order between them. Event times go to a separate list in the probe,
 * and the second test compares them with the length of the animation.
 */
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The creature's state machine and the animation hook that lands its bite mid-animation.</summary>
public sealed class StateMachineTests : GameTest
{
    /// <summary>
    /// Takes its log from outside so that several probes and their machine can share it. Events
    /// stay out of that log, so AnimEvent does not disturb the expected call order.
    /// </summary>
    private sealed class Probe(List<string> log, string name) : FSMState
    {
        public readonly List<float> events = [];
        public override void OnEnter() => log.Add($"enter {name}");
        public override void OnEnter(object data) => log.Add($"enter {name} {data}");
        public override void OnUpdate() => log.Add($"update {name}");
        public override void OnLateUpdate() => log.Add($"late {name}");
        public override void OnExit() => log.Add($"exit {name}");
        public override void OnEventMidleAnimation() => events.Add(Time.time);
    }

    private sealed class Machine : FSMSystem
    {
        public readonly List<string> log = [];
        public override void OnSystemUpdate() => log.Add("system update");
        public override void OnSystemLateUpdate() => log.Add("system late");
    }

    [Fact]
    public void A_state_change_exits_the_old_state_before_entering_the_new_and_each_frame_runs_the_state_before_the_system()
    {
        var fsm = new GameObject("player").AddComponent<Machine>();
        var a = new Probe(fsm.log, "a");
        var b = new Probe(fsm.log, "b");
        fsm.GotoState(a);
        fsm.GotoState(b, 7);
        fsm.AnimEvent();
        Assert.Equal(["enter a", "exit a", "enter b 7"], fsm.log);
        Assert.Single(b.events);
        Assert.Empty(a.events);

        fsm.log.Clear();
        Frames(1);
        Assert.Equal(["update b", "system update", "late b", "system late"], fsm.log);
    }

    [Fact]
    public void The_mid_animation_event_comes_time_attack_after_the_start_and_then_one_cycle_plus_time_attack_later()
    {
        var player = new GameObject("player");
        var fsm = player.AddComponent<FSMSystem>();
        var attack = new Probe([], "attack");
        fsm.GotoState(attack);
        var view = new GameObject("view", player.transform);
        var rig = view.AddComponent<RigAnimator>();
        rig.data = RigData.Create("creature").Animation("attack", 0.5f).Animation("idle", 1f).Build();
        // With a 0.5 s loop and a timeAttack of 0.2, the events fall near 0.2, 0.9 and 1.6 s,
        // because the later gaps are 0.5 + 0.2 s. A fourth would be due near 2.3 s, after the 120
        // frames have run out.
        rig.behaviours.Add("attack", new EventAnimBehaviour { timeAttack = 0.2f });
        rig.state.SetAnimation(0, "attack", true);

        Frames(120);

        Assert.Equal(3, attack.events.Count);
        Assert.InRange(attack.events[0], 0.2f, 0.25f);
        Assert.InRange(attack.events[1] - attack.events[0], 0.69f, 0.72f);
        Assert.InRange(attack.events[2] - attack.events[1], 0.69f, 0.72f);

        // No behaviour is registered for idle, so the count must stay at three after the switch.
        rig.state.SetAnimation(0, "idle", true);
        Frames(120);
        Assert.Equal(3, attack.events.Count);
    }
}
