namespace VoriDazi.Engine;

/// <summary>
/// A component showing a rig, in the world (<see cref="RigAnimator"/>) or in a UI canvas
/// (<see cref="RigGraphic"/>); game code that works with either takes this.
/// </summary>
public interface IRigView
{
    /// <summary>The play state: tracks, skin, slots and events. The same object for the component's whole life.</summary>
    RigState state { get; }

    /// <summary>The rig shown. Setting it resets the state (see <see cref="RigState.data"/>).</summary>
    RigData data { get; set; }
}
