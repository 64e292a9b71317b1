namespace VoriDazi.Engine;

/// <summary>One track of a rig state: the entry playing, or an entry waiting to start on an empty track.</summary>
internal sealed class RigTrack
{
    public TrackEntry? current;

    /// <summary>Queued on the empty track with a delay: starts when <see cref="waited"/> reaches its delay.</summary>
    public TrackEntry? waiting;

    public double waited;
}
