namespace VoriDazi.Engine;

/// <summary>
/// What a painter draws from (<see cref="IRigPainter"/>): the rig's tracks (animation, time,
/// crossfade), skin, slot attachments and the rig's own clock. It is a live read-only view of a
/// <see cref="RigState"/> (one per state, reused every frame); read it during the paint call.
/// <para>
/// Track 0 is the main track; higher tracks are overlays a painter may layer on (the game itself
/// only uses track 0). <see cref="time"/> runs whatever the tracks do, for things that never stop
/// (breathing, blinking, floating sparkles).
/// </para>
/// </summary>
public sealed class RigPose
{
    private readonly RigState _state;

    internal RigPose(RigState state) => _state = state;

    public RigData data => _state.data;

    /// <summary>The skin worn (null when the rig has no skins).</summary>
    public string? skinName => _state.skinName;

    /// <summary>Seconds of the rig's time since it started (rig time scale applied; per-track scales not).</summary>
    public float time => _state.time;

    /// <summary>Number of tracks that have ever been used (some may be empty).</summary>
    public int trackCount => _state.trackCount;

    /// <summary>The pose of a track (an empty pose for a track never used).</summary>
    public RigTrackPose GetTrack(int trackIndex) => new(trackIndex, _state.GetCurrent(trackIndex));

    /// <summary>Track 0's pose.</summary>
    public RigTrackPose main => GetTrack(0);

    /// <summary>Track 0's current animation (null when empty).</summary>
    public string? animationName => _state.CurrentAnimationName(0);

    /// <summary>Pose time in track 0's current animation.</summary>
    public float animationTime => _state.GetCurrent(0)?.animationTime ?? 0f;

    public int slotCount => _state.slots.Count;

    /// <summary>The slot at a draw-order index.</summary>
    public RigSlot GetSlot(int index) => _state.slots[index];

    /// <summary>The attachment a slot holds now (null when empty or when the rig has no such slot).</summary>
    public string? GetAttachment(string slotName)
    {
        var i = _state.data.FindSlotIndex(slotName);
        return i < 0 ? null : _state.slots[i].attachmentName;
    }

    public string? GetAttachment(int slotIndex) => _state.slots[slotIndex].attachmentName;

    /// <summary>Whether the slot holds exactly this attachment.</summary>
    public bool IsAttached(string slotName, string attachmentName) =>
        string.Equals(GetAttachment(slotName), attachmentName, StringComparison.Ordinal);

    /// <summary>Whether the skin worn is exactly this one.</summary>
    public bool IsSkin(string name) => string.Equals(skinName, name, StringComparison.Ordinal);
}
