namespace VoriDazi.Engine;

/// <summary>
/// Describes a rig step by step (see <see cref="RigData"/> for an example). Names are compared
/// exactly (ordinal); declaring a name twice, a non-positive cycle length or a negative mix
/// throws <see cref="ArgumentException"/>.
/// </summary>
public sealed class RigDataBuilder
{
    private readonly string _name;
    private readonly List<RigAnimationInfo> _animations = new();
    private readonly HashSet<string> _animationNames = new(StringComparer.Ordinal);
    private readonly List<string> _skins = new();
    private readonly List<RigSlotData> _slots = new();
    private readonly HashSet<string> _slotNames = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, string), float> _mixes = new();
    private IRigPainter _painter = DelegateRigPainter.Nothing;
    private float _defaultMix;
    private Rect _bounds;

    internal RigDataBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _name = name;
    }

    /// <summary>An animation whose cycle lasts <paramref name="duration"/> seconds.</summary>
    public RigDataBuilder Animation(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(duration > 0f) || float.IsInfinity(duration))
            throw new ArgumentException($"Animation \"{name}\" of rig \"{_name}\" needs a cycle longer than 0 s", nameof(duration));
        if (!_animationNames.Add(name))
            throw new ArgumentException($"Rig \"{_name}\" declares animation \"{name}\" twice", nameof(name));
        _animations.Add(new RigAnimationInfo(name, duration, _animations.Count));
        return this;
    }

    /// <summary>Several animations of the same cycle length.</summary>
    public RigDataBuilder Animations(float duration, params string[] names)
    {
        foreach (var n in names) Animation(n, duration);
        return this;
    }

    /// <summary>Skin names; the first declared is the one a new rig wears.</summary>
    public RigDataBuilder Skins(params string[] names) => Skins((IEnumerable<string>)names);

    public RigDataBuilder Skins(IEnumerable<string> names)
    {
        foreach (var n in names)
        {
            ArgumentException.ThrowIfNullOrEmpty(n);
            if (_skins.Contains(n)) throw new ArgumentException($"Rig \"{_name}\" declares skin \"{n}\" twice", nameof(names));
            _skins.Add(n);
        }
        return this;
    }

    /// <summary>
    /// The next slot in draw order (later slots draw over earlier ones): the attachments it may
    /// hold and the one it holds in the setup pose (null: empty; added to the list when missing).
    /// </summary>
    public RigDataBuilder Slot(string name, string? setupAttachment, params string[] attachments) =>
        Slot(name, setupAttachment, (IEnumerable<string>)attachments);

    public RigDataBuilder Slot(string name, string? setupAttachment, IEnumerable<string> attachments)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_slotNames.Add(name)) throw new ArgumentException($"Rig \"{_name}\" declares slot \"{name}\" twice", nameof(name));
        var list = new List<string>();
        foreach (var a in attachments)
        {
            ArgumentException.ThrowIfNullOrEmpty(a);
            if (!list.Contains(a)) list.Add(a);
        }
        if (setupAttachment is not null && !list.Contains(setupAttachment)) list.Insert(0, setupAttachment);
        _slots.Add(new RigSlotData(name, _slots.Count, setupAttachment, list));
        return this;
    }

    /// <summary>Crossfade seconds between any two animations (0, the default, switches at once).</summary>
    public RigDataBuilder Mix(float seconds)
    {
        _defaultMix = CheckMix(seconds);
        return this;
    }

    /// <summary>Crossfade seconds from one animation to another (this direction only).</summary>
    public RigDataBuilder Mix(string from, string to, float seconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        ArgumentException.ThrowIfNullOrEmpty(to);
        _mixes[(from, to)] = CheckMix(seconds);
        return this;
    }

    /// <summary>The box the rig roughly fills in local units (layout, hit areas).</summary>
    public RigDataBuilder Bounds(Rect bounds)
    {
        _bounds = bounds;
        return this;
    }

    public RigDataBuilder Painter(IRigPainter painter)
    {
        _painter = painter ?? throw new ArgumentNullException(nameof(painter));
        return this;
    }

    public RigDataBuilder Painter(Action<IVectorCanvas, RigPose> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        _painter = new DelegateRigPainter(paint);
        return this;
    }

    public RigData Build()
    {
        foreach (var ((from, to), _) in _mixes)
        {
            if (!_animationNames.Contains(from) || !_animationNames.Contains(to))
                throw new ArgumentException($"Rig \"{_name}\" mixes \"{from}\" → \"{to}\", which it does not declare");
        }
        return new RigData(_name, new List<RigAnimationInfo>(_animations), new List<string>(_skins),
            new List<RigSlotData>(_slots), _painter, _defaultMix, new Dictionary<(string, string), float>(_mixes), _bounds);
    }

    private float CheckMix(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentException($"Rig \"{_name}\": a mix lasts 0 s or more", nameof(seconds));
        return seconds;
    }
}
