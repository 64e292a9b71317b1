namespace VoriDazi.Engine;

/// <summary>
/// The description of a procedural rig, shared by every rig drawn from it: its animations (with
/// their cycle lengths), skins, slots (in draw order, each with the attachments it may hold and
/// its setup attachment), crossfade durations and the painter that draws a pose. Build one with
/// <see cref="Create"/>:
/// <code>
/// var data = RigData.Create("pet")
///     .Animation("idle", 2f).Animation("eat", 1.2f)
///     .Skins("0", "1", "2")                           // the first one is worn at first
///     .Slot("hat", null, "hat/1", "hat/2")            // empty in the setup pose
///     .Mix(0.15f)                                      // crossfade between any two animations
///     .Bounds(new Rect(-1.6f, 0f, 3.2f, 3.4f))
///     .Painter(static (canvas, pose) => { /* draw from pose */ })
///     .Build();
/// </code>
/// A rig data object is immutable once built; the play state lives in <see cref="RigState"/>.
/// </summary>
public sealed class RigData
{
    private readonly Dictionary<string, RigAnimationInfo> _animations;
    private readonly HashSet<string> _skins;
    private readonly Dictionary<string, RigSlotData> _slots;
    private readonly Dictionary<(string from, string to), float> _mixes;
    private readonly HashSet<(int kind, string a, string b)> _reported = new();

    internal RigData(string name, List<RigAnimationInfo> animations, List<string> skins, List<RigSlotData> slots,
        IRigPainter painter, float defaultMix, Dictionary<(string, string), float> mixes, Rect bounds)
    {
        this.name = name;
        this.animations = animations;
        this.skins = skins;
        this.slots = slots;
        this.painter = painter;
        this.defaultMix = defaultMix;
        this.bounds = bounds;
        _mixes = mixes;
        _animations = new Dictionary<string, RigAnimationInfo>(StringComparer.Ordinal);
        foreach (var a in animations) _animations.Add(a.name, a);
        _skins = new HashSet<string>(skins, StringComparer.Ordinal);
        _slots = new Dictionary<string, RigSlotData>(StringComparer.Ordinal);
        foreach (var s in slots) _slots.Add(s.name, s);
    }

    /// <summary>A rig with nothing: what a rig component holds until it is given its data.</summary>
    public static RigData Empty { get; } = new RigDataBuilder("(no rig)").Build();

    /// <summary>Starts describing a rig.</summary>
    public static RigDataBuilder Create(string name) => new(name);

    /// <summary>Name used in reports (unknown animation, skin, slot or attachment names).</summary>
    public string name { get; }

    /// <summary>Animations in declaration order.</summary>
    public IReadOnlyList<RigAnimationInfo> animations { get; }

    /// <summary>Skin names in declaration order.</summary>
    public IReadOnlyList<string> skins { get; }

    /// <summary>Slots in draw order (back to front).</summary>
    public IReadOnlyList<RigSlotData> slots { get; }

    public IRigPainter painter { get; }

    /// <summary>Crossfade seconds between two animations that have no pair-specific mix.</summary>
    public float defaultMix { get; }

    /// <summary>
    /// The box the rig roughly fills in its local space (units, y-up), for layout and hit areas;
    /// empty when not given. Drawing is not clipped to it.
    /// </summary>
    public Rect bounds { get; }

    /// <summary>The skin a new rig wears: the first one declared (null when the rig has none).</summary>
    public string? defaultSkin => skins.Count > 0 ? skins[0] : null;

    public RigAnimationInfo? FindAnimation(string animationName) =>
        animationName is not null && _animations.TryGetValue(animationName, out var a) ? a : null;

    public bool HasAnimation(string animationName) => FindAnimation(animationName) is not null;

    public bool HasSkin(string skinName) => skinName is not null && _skins.Contains(skinName);

    public RigSlotData? FindSlot(string slotName) =>
        slotName is not null && _slots.TryGetValue(slotName, out var s) ? s : null;

    /// <summary>The slot's draw-order index, or -1.</summary>
    public int FindSlotIndex(string slotName) => FindSlot(slotName)?.index ?? -1;

    /// <summary>The crossfade seconds when going from one animation to another.</summary>
    public float GetMix(string from, string to) =>
        _mixes.TryGetValue((from, to), out var seconds) ? seconds : defaultMix;

    public override string ToString() => $"RigData({name})";

    internal const int UnknownAnimation = 0, UnknownSkin = 1, UnknownSlot = 2, UnknownAttachment = 3;

    /// <summary>Warns about a name the rig does not know, once per rig, kind and name.</summary>
    internal void ReportUnknown(int kind, string what, string? owner = null)
    {
        what ??= "(null)";
        if (!_reported.Add((kind, what, owner ?? ""))) return;
        var text = kind switch
        {
            UnknownAnimation => $"Rig \"{name}\" has no animation \"{what}\"; the current animation keeps playing",
            UnknownSkin => $"Rig \"{name}\" has no skin \"{what}\"; the skin stays as it is",
            UnknownSlot => $"Rig \"{name}\" has no slot \"{what}\"",
            _ => $"Rig \"{name}\": slot \"{owner}\" has no attachment \"{what}\"; the slot stays as it is",
        };
        Log.Warning(text);
    }
}
