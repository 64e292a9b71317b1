namespace VoriDazi.Engine;

/// <summary>
/// Keeps at most one of its toggles on (tabs, exclusive choices). A toggle joins by setting its
/// <see cref="Toggle.group"/>. Turning one on turns the others off, each raising its own event.
/// Without <see cref="allowSwitchOff"/> one toggle always stays on: the group turns its first toggle
/// on when it starts with none on, and the toggle that is on cannot be switched off directly.
/// </summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>When true every toggle of the group may be off.</summary>
    public bool allowSwitchOff;

    /// <summary>The toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> toggles => _toggles;

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every toggle of the group other than <paramref name="toggle"/> off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        if (!_toggles.Contains(toggle)) throw new ArgumentException($"'{toggle.name}' is not in group '{name}'", nameof(toggle));
        for (var i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (ReferenceEquals(other, toggle) || other.IsDestroyed) continue;
            other.SwitchOffByGroup(sendCallback);
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
            if (t.isOn && !t.IsDestroyed) return true;
        return false;
    }

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var t in _toggles)
            if (!ReferenceEquals(t, toggle) && t.isOn && !t.IsDestroyed) return true;
        return false;
    }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle()
    {
        foreach (var t in _toggles)
            if (t.isOn && !t.IsDestroyed) return t;
        return null;
    }

    /// <summary>The toggles that are on (at most one once the group is in a valid state).</summary>
    public List<Toggle> ActiveToggles()
    {
        var list = new List<Toggle>();
        foreach (var t in _toggles)
            if (t.isOn && !t.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Turns every toggle off, even without <see cref="allowSwitchOff"/> (a reset).</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
            {
                if (t.IsDestroyed) continue;
                if (sendCallback) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            allowSwitchOff = keep;
        }
    }

    /// <summary>
    /// Puts the group in a valid state: if several toggles are on, the first stays on; if none is
    /// on and switching off is not allowed, the first toggle comes on. Runs when the group starts.
    /// </summary>
    public void EnsureValidState()
    {
        var first = GetFirstActiveToggle();
        if (first is not null)
        {
            NotifyToggleOn(first);
            return;
        }
        if (allowSwitchOff) return;
        foreach (var t in _toggles)
        {
            if (t.IsDestroyed) continue;
            t.isOn = true;
            return;
        }
    }

    protected override void Start() => EnsureValidState();
}
