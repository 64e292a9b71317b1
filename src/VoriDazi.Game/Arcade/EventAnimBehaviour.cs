namespace VoriDazi.Game.Arcade;

/// <summary>
/// Attached to an animation of the arcade creature's rig (<see cref="RigStateBehaviours"/>): calls the
/// state machine's mid-animation event <see cref="timeAttack"/> seconds after the animation starts,
/// then again every cycle length later while it keeps playing (one bite per attack loop).
/// </summary>
public class EventAnimBehaviour : RigStateBehaviour
{
    /// <summary>The creature's state machine, found in the parents of the animated object on entry.</summary>
    public FSMSystem? fsmSystem;

    public float timeCount;

    /// <summary>Seconds from the animation's start to its action.</summary>
    public float timeAttack;

    public override void OnStateEnter(Component view, TrackEntry entry)
    {
        timeCount = 0f;
        fsmSystem = view.GetComponentInParent<FSMSystem>();
    }

    public override void OnStateUpdate(Component view, TrackEntry entry)
    {
        timeCount += Time.deltaTime;
        if (timeAttack > timeCount) return;
        fsmSystem?.currentState?.OnEventMidleAnimation();
        timeCount = -entry.duration;
    }
}
