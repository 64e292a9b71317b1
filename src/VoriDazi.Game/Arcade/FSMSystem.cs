namespace VoriDazi.Game.Arcade;

/// <summary>
/// A small state machine on a scene object: each frame the current state's update runs, then the
/// system's own; likewise for the late update. The engine steps physics once per frame, so the
/// fixed-step calls are run by whoever drives a fixed step (<see cref="FixedTick"/>).
/// </summary>
public class FSMSystem : Component
{
    public FSMState? currentState;

    public virtual void OnSystemUpdate() { }

    public virtual void OnSystemLateUpdate() { }

    public virtual void OnSystemFixedUpdate() { }

    /// <summary>Leaves the current state (if any) and enters <paramref name="newState"/>.</summary>
    public void GotoState(FSMState newState)
    {
        currentState?.OnExit();
        currentState = newState;
        newState.OnEnter();
    }

    /// <summary>Leaves the current state (if any) and enters <paramref name="newState"/> with data.</summary>
    public void GotoState(FSMState newState, object data)
    {
        currentState?.OnExit();
        currentState = newState;
        newState.OnEnter(data);
    }

    /// <summary>Bound to animation events: forwards to the current state's mid-animation step.</summary>
    public void AnimEvent() => currentState?.OnEventMidleAnimation();

    /// <summary>One fixed step: the current state's, then the system's.</summary>
    public void FixedTick()
    {
        currentState?.OnFixedUpdate();
        OnSystemFixedUpdate();
    }

    protected override void Update()
    {
        currentState?.OnUpdate();
        OnSystemUpdate();
    }

    protected override void LateUpdate()
    {
        currentState?.OnLateUpdate();
        OnSystemLateUpdate();
    }
}
