namespace VoriDazi.Game.Arcade;

/// <summary>One state of a <see cref="FSMSystem"/>. Every step does nothing unless a state overrides it.</summary>
public class FSMState
{
    public virtual void Setup(FSMSystem system) { }

    public virtual void OnEnter() { }

    public virtual void OnEnter(object data) { }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnExit() { }

    /// <summary>The moment inside an animation where its action lands (a bite, a hit).</summary>
    public virtual void OnEventMidleAnimation() { }
}
