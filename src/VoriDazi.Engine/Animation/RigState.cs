namespace VoriDazi.Engine;

/// <summary>
/// The play state of one rig: animation tracks with their queues, the skin, the slots'
/// attachments and the events. <see cref="RigAnimator"/> and <see cref="RigGraphic"/> each own one
/// and advance it every frame; it can also be driven by hand with <see cref="Update"/>.
/// <para>
/// Tracks: <see cref="SetAnimation"/> replaces what a track plays at once (dropping its queue);
/// <see cref="AddAnimation"/> queues after the last entry of the track. Delay 0 starts the queued
/// entry when the entry before it ends its cycle: for a looping one, at the end of the cycle under
/// way (inside a <see cref="Complete"/> handler of that entry the cycle just finished counts, so it
/// starts right then); for a non-looping one, at its end (or at once if it has already ended); for
/// an entry that has not started yet, one cycle after it starts. A delay d &gt; 0 starts it d seconds
/// (of the previous entry's own time) after the previous entry started. A queued entry starts
/// exactly at its due time: the time of the frame beyond it is carried into the new entry.
/// </para>
/// <para>
/// Events (each with the entry; raised on the entry first, then here), in time order even when one
/// <see cref="Update"/> covers several cycles or several queued entries: <see cref="Complete"/> at the
/// end of every cycle of the current entry (looping: each cycle; non-looping: once, then it holds its
/// last frame), then at a switch <see cref="End"/> of the old entry and <see cref="Start"/> of the
/// new one. A handler that replaces or clears the track ends this frame's work on that track.
/// </para>
/// <para>
/// Unknown names are reported once per rig and name (<see cref="Log.Warning"/>) and change nothing:
/// an unknown animation leaves the track playing what it plays (and the call returns null), an
/// unknown skin keeps the skin, an unknown slot or attachment keeps the slots.
/// </para>
/// </summary>
public sealed class RigState
{
    /// <summary>Highest number of tracks a rig may use.</summary>
    public const int MaxTracks = 16;

    private RigData _data;
    private RigTrack[] _tracks = new RigTrack[1];
    private int _trackCount;
    private RigSlot[] _slots;
    private string? _skin;
    private double _time;
    private float _timeScale = 1f;

    public RigState(RigData data)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _skin = data.defaultSkin;
        _slots = MakeSlots(data);
        pose = new RigPose(this);
    }

    /// <summary>
    /// The rig played. Setting another one clears every track (with <see cref="End"/> events),
    /// wears its default skin and puts its slots in the setup pose; setting the same one does nothing.
    /// </summary>
    public RigData data
    {
        get => _data;
        set
        {
            value ??= RigData.Empty;
            if (ReferenceEquals(value, _data)) return;
            ClearTracks();
            _data = value;
            _skin = value.defaultSkin;
            _slots = MakeSlots(value);
        }
    }

    /// <summary>Speed of the whole rig (every track); 0 freezes it. Negative is taken as 0.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Seconds of rig time since the state was made (<see cref="timeScale"/> applied).</summary>
    public float time => (float)_time;

    /// <summary>The read-only view handed to the painter.</summary>
    public RigPose pose { get; }

    /// <summary>Number of tracks used so far (highest track index + 1).</summary>
    public int trackCount => _trackCount;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;

    // ---- tracks ----------------------------------------------------------------------------

    /// <summary>
    /// Plays an animation on a track at once, from its start, replacing the current entry (which
    /// ends) and dropping the queue; it crossfades from the replaced one for the rig's mix time.
    /// Returns the new entry, or null (reported, nothing changes) when the rig has no such animation.
    /// </summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var info = Find(animationName);
        CheckTrack(trackIndex);
        if (info is null) return null;
        var t = Track(trackIndex);
        var old = t.current;
        var entry = new TrackEntry(trackIndex, info, loop);
        t.waiting = null;
        if (old is not null)
        {
            old.next = null;
            entry.mixDuration = _data.GetMix(old.animationName, info.name);
        }
        Begin(t, entry, old);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of a track (see the class notes for the delay
    /// rule); on an empty track it starts at once, or after <paramref name="delay"/> seconds.
    /// Returns the queued entry, or null (reported, nothing changes) for an unknown animation.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var info = Find(animationName);
        CheckTrack(trackIndex);
        if (info is null) return null;
        if (float.IsNaN(delay)) delay = 0f;
        var t = Track(trackIndex);
        var entry = new TrackEntry(trackIndex, info, loop);
        var last = t.current ?? t.waiting;
        if (last is null)
        {
            if (delay <= 0f)
            {
                Begin(t, entry, null);
                return entry;
            }
            entry.startsAt = delay;
            t.waiting = entry;
            t.waited = 0;
            return entry;
        }
        while (last.next is not null) last = last.next;
        entry.startsAt = delay > 0f ? delay : CycleEnd(last);
        entry.mixDuration = _data.GetMix(last.animationName, info.name);
        last.next = entry;
        return entry;
    }

    /// <summary>The track time of <paramref name="last"/> at which its cycle under way ends.</summary>
    private static double CycleEnd(TrackEntry last)
    {
        double d = last.duration;
        if (!last.isStarted) return d;
        if (!last.loop) return Math.Max(d, last.time);
        // A cycle that has just been reported (the time stands on its end) counts as ended.
        if (last.completed > 0 && last.time <= last.completed * d) return last.completed * d;
        return (last.completed + 1) * d;
    }

    /// <summary>The entry playing on a track (null when empty or never used).</summary>
    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _trackCount ? _tracks[trackIndex].current : null;

    /// <summary>The name of the animation playing on a track (null when empty).</summary>
    public string? CurrentAnimationName(int trackIndex = 0) => GetCurrent(trackIndex)?.animationName;

    /// <summary>Empties a track at once: its entry ends (no crossfade) and its queue is dropped.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _trackCount) return;
        var t = _tracks[trackIndex];
        var old = t.current;
        t.current = null;
        t.waiting = null;
        if (old is null) return;
        old.next = null;
        old.mixingFrom = null;
        old.isEnded = true;
        RaiseEnd(old);
    }

    /// <summary>Empties every track.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < _trackCount; i++) ClearTrack(i);
    }

    // ---- time ------------------------------------------------------------------------------

    /// <summary>
    /// Advances the rig by <paramref name="deltaSeconds"/> (times <see cref="timeScale"/>, and each
    /// entry's own scale): raises the cycle completions and starts the queued entries that fall due,
    /// in order. A delta of 0 still starts entries already due.
    /// </summary>
    public void Update(float deltaSeconds)
    {
        if (!(deltaSeconds > 0f) || float.IsInfinity(deltaSeconds)) deltaSeconds = 0f;
        double dt = deltaSeconds * _timeScale;
        _time += dt;
        for (var i = 0; i < _trackCount; i++) UpdateTrack(_tracks[i], dt);
    }

    private void UpdateTrack(RigTrack t, double dt)
    {
        var entry = t.current;
        if (entry is null)
        {
            var w = t.waiting;
            if (w is null) return;
            t.waited += dt;
            if (t.waited < w.startsAt) return;
            dt = t.waited - w.startsAt;
            t.waiting = null;
            Begin(t, w, null);
            if (t.current != w) return;
            entry = w;
        }

        var rem = dt;           // frame time not yet given to the entry
        var sinceCurrent = dt;  // frame time the final entry has been current (its crossfade advances by it)
        while (true)
        {
            double ts = entry.timeScale;
            var target = entry.time + rem * ts;
            var boundary = entry.NextBoundary;
            var next = entry.next;
            var due = next?.startsAt ?? double.PositiveInfinity;
            if (boundary <= target && boundary <= due)
            {
                if (ts > 0 && boundary > entry.time) rem = Math.Max(0, rem - (boundary - entry.time) / ts);
                if (boundary > entry.time) entry.time = boundary;
                entry.completed++;
                RaiseComplete(entry);
                if (t.current != entry) return;
                continue;
            }
            if (next is not null && due <= target)
            {
                if (due >= entry.time)
                {
                    if (ts > 0) rem = Math.Max(0, rem - (due - entry.time) / ts);
                    entry.time = due;
                }
                else if (ts > 0)
                {
                    rem += (entry.time - due) / ts; // it fell due before this frame: give it the time since
                }
                SwitchTo(t, entry, next);
                if (t.current != next) return;
                entry = next;
                sinceCurrent = rem;
                continue;
            }
            entry.time = target;
            break;
        }

        var from = entry.mixingFrom;
        if (from is null) return;
        from.time += sinceCurrent * from.timeScale;
        entry.mixElapsed += (float)sinceCurrent;
        if (entry.mixElapsed >= entry.mixDuration) entry.mixingFrom = null;
    }

    private void SwitchTo(RigTrack t, TrackEntry old, TrackEntry next)
    {
        old.next = null;
        Begin(t, next, old);
    }

    /// <summary>Makes an entry current (crossfading from <paramref name="old"/> when the mix asks for it), ends the old one, starts the new one.</summary>
    private void Begin(RigTrack t, TrackEntry entry, TrackEntry? old)
    {
        entry.time = 0;
        entry.completed = 0;
        entry.mixElapsed = 0;
        entry.isStarted = true;
        entry.mixingFrom = old is not null && entry.mixDuration > 0f ? old : null;
        t.current = entry;
        if (old is not null)
        {
            old.mixingFrom = null;
            old.isEnded = true;
            RaiseEnd(old);
        }
        if (t.current == entry && !entry.isEnded) RaiseStart(entry);
    }

    private void RaiseStart(TrackEntry e)
    {
        e.RaiseStart();
        Start?.Invoke(e);
    }

    private void RaiseComplete(TrackEntry e)
    {
        e.RaiseComplete();
        Complete?.Invoke(e);
    }

    private void RaiseEnd(TrackEntry e)
    {
        e.RaiseEnd();
        End?.Invoke(e);
    }

    private RigAnimationInfo? Find(string animationName)
    {
        var info = _data.FindAnimation(animationName);
        if (info is null) _data.ReportUnknown(RigData.UnknownAnimation, animationName);
        return info;
    }

    private static void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= MaxTracks)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, $"tracks are 0..{MaxTracks - 1}");
    }

    private RigTrack Track(int trackIndex)
    {
        if (trackIndex >= _tracks.Length) Array.Resize(ref _tracks, Math.Max(trackIndex + 1, _tracks.Length * 2));
        while (_trackCount <= trackIndex) _tracks[_trackCount++] = new RigTrack();
        return _tracks[trackIndex];
    }

    // ---- skin and slots --------------------------------------------------------------------

    /// <summary>The skin worn (null when the rig declares none).</summary>
    public string? skinName => _skin;

    /// <summary>Wears a skin of the rig. Returns false (reported, the skin stays) for a name the rig does not declare.</summary>
    public bool SetSkin(string skinName)
    {
        if (!_data.HasSkin(skinName))
        {
            _data.ReportUnknown(RigData.UnknownSkin, skinName);
            return false;
        }
        _skin = skinName;
        return true;
    }

    /// <summary>The rig's slots in draw order.</summary>
    public IReadOnlyList<RigSlot> slots => _slots;

    /// <summary>The slot of that name, or null (reported once) when the rig has none.</summary>
    public RigSlot? FindSlot(string slotName)
    {
        var i = _data.FindSlotIndex(slotName);
        if (i >= 0) return _slots[i];
        _data.ReportUnknown(RigData.UnknownSlot, slotName);
        return null;
    }

    /// <summary>Puts an attachment on a slot (null clears it). False, reported, when the slot or the attachment is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName) =>
        FindSlot(slotName)?.SetAttachment(attachmentName) ?? false;

    /// <summary>The attachment a slot holds (null when empty or unknown; not reported).</summary>
    public string? GetAttachment(string slotName)
    {
        var i = _data.FindSlotIndex(slotName);
        return i < 0 ? null : _slots[i].attachmentName;
    }

    /// <summary>
    /// Back to the setup pose: every slot holds its setup attachment again. The tracks are left
    /// alone (the next frame poses the rig from them again) and the skin is kept. The pose itself
    /// is computed from the tracks each frame, so there are no bone transforms to reset.
    /// </summary>
    public void SetToSetupPose() => SetSlotsToSetupPose();

    /// <summary>Every slot holds its setup attachment again.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots) s.SetToSetupPose();
    }

    private static RigSlot[] MakeSlots(RigData data)
    {
        var slots = new RigSlot[data.slots.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = new RigSlot(data, data.slots[i]);
        return slots;
    }

    // ---- drawing ---------------------------------------------------------------------------

    /// <summary>Has the rig's painter draw the current pose in the canvas's current local space (rig units).</summary>
    public void Paint(IVectorCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        _data.painter.Paint(canvas, pose);
    }

    public override string ToString() => $"RigState({_data.name}: {CurrentAnimationName() ?? "empty"})";
}
