namespace Shitu.Engine;

/// <summary>An on/off control; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Replaceable as a whole (a view can hand the toggle a prepared event).</summary>
    public UiEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>Shown while on (the check mark).</summary>
    public Widget? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    // Also for a toggle that never woke (its object was never active): the group must not keep it.
    internal override void Release()
    {
        _group?.Unregister(this);
        base.Release();
    }

    protected internal override void OnCopied(CloneMap map)
    {
        base.OnCopied(map);
        OnValueChanged = new UiEvent<bool>();
        Graphic = map.Remap(Graphic);
        _group = map.Remap(_group);
        _group?.Register(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowGraphic();
        if (value) _group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is not null) Graphic.Enabled = _isOn;
    }
}
