namespace Shitu.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private List<Toggle> _toggles = [];

    /// <summary>Whether clicking the toggle that is on may turn it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var toggle in _toggles)
                if (toggle.IsOn) return toggle;
            return null;
        }
    }

    public void SetAllTogglesOff()
    {
        foreach (var toggle in _toggles.ToArray()) toggle.IsOn = false;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyOn(Toggle turnedOn)
    {
        foreach (var toggle in _toggles.ToArray())
            if (toggle != turnedOn) toggle.IsOn = false;
    }

    // The copy's toggles register themselves while the copy is fixed up.
    private protected override void ResetAfterCopy()
    {
        base.ResetAfterCopy();
        _toggles = [];
    }
}
