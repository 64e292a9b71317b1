namespace VoriDazi.Engine;

/// <summary>
/// An on/off control: a click (a press released over it without dragging) flips <see cref="isOn"/>
/// and raises <see cref="onValueChanged"/> with the new state. The <see cref="graphic"/> (a
/// checkmark, a highlight) is shown only while the toggle is on. In a <see cref="ToggleGroup"/> at
/// most one toggle is on: turning one on turns the others off (each raising its own event), and
/// unless the group allows switching off, the toggle that is on cannot be clicked off.
/// </summary>
public class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Raised with the new state whenever <see cref="isOn"/> changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> onValueChanged = new();

    /// <summary>Shown (enabled) while the toggle is on, hidden while it is off.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group this toggle belongs to (null: on its own).</summary>
    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (value is null) return;
            value.RegisterToggle(this);
            if (_isOn) value.NotifyToggleOn(this);
        }
    }

    /// <summary>Changes the state (the group's rules still apply) without raising this toggle's event.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal bool InUsableGroup => _group is { IsDestroyed: false, enabled: true };

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // the only toggle on in a group that must keep one on stays on
        if (!value && InUsableGroup && !_group!.allowSwitchOff && !_group.AnyOtherOn(this)) return;
        _isOn = value;
        if (value && InUsableGroup) _group!.NotifyToggleOn(this, notify);
        ShowState();
        if (notify) onValueChanged.Invoke(value);
    }

    /// <summary>Turned off by the group because another toggle came on.</summary>
    internal void SwitchOffByGroup(bool notify)
    {
        if (!_isOn) return;
        _isOn = false;
        ShowState();
        if (notify) onValueChanged.Invoke(false);
    }

    private void ShowState()
    {
        if (_graphic is { IsDestroyed: false }) _graphic.enabled = _isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowState();
    }

    protected override void OnDestroy()
    {
        _group?.UnregisterToggle(this);
        base.OnDestroy();
    }

    protected override void OnClicked(PointerEventData eventData) => isOn = !isOn;
}
