namespace VoriDazi.Engine;

/// <summary>
/// Logic attached to one animation of a rig view (see <see cref="RigStateBehaviours"/>): told when
/// that animation becomes the one playing on track 0, on every later frame while it stays there,
/// and when it leaves. Setting the same animation again counts as leaving and entering anew.
/// <paramref name="view"/> is the rig component (a <see cref="RigAnimator"/> or <see cref="RigGraphic"/>),
/// so a behaviour can look for the object's parents, and <paramref name="entry"/> is the playing entry
/// (its <see cref="TrackEntry.duration"/> is the length of one cycle).
/// </summary>
public abstract class RigStateBehaviour
{
    public virtual void OnStateEnter(Component view, TrackEntry entry) { }

    public virtual void OnStateUpdate(Component view, TrackEntry entry) { }

    public virtual void OnStateExit(Component view, TrackEntry entry) { }
}
