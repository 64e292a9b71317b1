namespace VoriDazi.Engine;

/// <summary>
/// What one track shows at the moment of drawing: its current animation and the time in it,
/// and, during a crossfade, the animation it fades from. A painter blends the two poses with
/// <see cref="mix"/> (the weight of the current animation: 0 at the switch, 1 once the fade is
/// over or when there is none). An empty track has a null <see cref="animationName"/>.
/// </summary>
public readonly struct RigTrackPose
{
    internal RigTrackPose(int trackIndex, TrackEntry? entry)
    {
        this.trackIndex = trackIndex;
        if (entry is null)
        {
            animationName = null;
            mix = 1f;
            fromAnimationName = null;
            return;
        }
        animationName = entry.animationName;
        time = entry.animationTime;
        trackTime = entry.trackTime;
        duration = entry.duration;
        loop = entry.loop;
        loopCount = entry.loopCount;
        var from = entry.mixingFrom;
        if (from is null || entry.mixDuration <= 0f)
        {
            mix = 1f;
            fromAnimationName = null;
            return;
        }
        mix = Math.Clamp(entry.mixTime / entry.mixDuration, 0f, 1f);
        fromAnimationName = from.animationName;
        fromTime = from.animationTime;
        fromDuration = from.duration;
        fromLoop = from.loop;
    }

    public int trackIndex { get; }

    /// <summary>The current animation (null when the track is empty).</summary>
    public string? animationName { get; }

    /// <summary>Pose time inside the current animation's cycle (0..<see cref="duration"/>; held at the end once a non-looping one has ended).</summary>
    public float time { get; }

    /// <summary>Seconds since the current animation started (not wrapped).</summary>
    public float trackTime { get; }

    /// <summary>Cycle length of the current animation.</summary>
    public float duration { get; }

    public bool loop { get; }

    /// <summary>Cycles completed so far.</summary>
    public int loopCount { get; }

    /// <summary><see cref="time"/> as a fraction of the cycle, 0..1.</summary>
    public float progress => duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 0f;

    /// <summary>Weight of the current animation: below 1 while it fades in over <see cref="fromAnimationName"/>.</summary>
    public float mix { get; }

    /// <summary>The animation being faded out (null when no crossfade is under way).</summary>
    public string? fromAnimationName { get; }

    /// <summary>Pose time inside the faded-out animation.</summary>
    public float fromTime { get; }

    public float fromDuration { get; }

    public bool fromLoop { get; }

    public bool isEmpty => animationName is null;

    public bool isMixing => fromAnimationName is not null && mix < 1f;

    /// <summary>How much an animation shows on this track: <see cref="mix"/> for the current one, 1 − mix for the one fading out, else 0.</summary>
    public float WeightOf(string name)
    {
        var w = 0f;
        if (string.Equals(animationName, name, StringComparison.Ordinal)) w += mix;
        if (fromAnimationName is not null && string.Equals(fromAnimationName, name, StringComparison.Ordinal)) w += 1f - mix;
        return w;
    }

    public override string ToString() =>
        isEmpty ? $"track {trackIndex}: empty" :
        isMixing ? $"track {trackIndex}: {fromAnimationName}@{fromTime:0.###} → {animationName}@{time:0.###} ({mix:0.##})" :
        $"track {trackIndex}: {animationName}@{time:0.###}";
}
