namespace Velocrant.Engine;

/// <summary>Toggles of which at most one is on; unless switching off is allowed, exactly one once any has been on.</summary>
public sealed class ToggleGroup : Behaviour
{
    [EditorField] private bool _allowSwitchOff;

    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff
    {
        get => _allowSwitchOff;
        set => _allowSwitchOff = value;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = _allowSwitchOff;
        _allowSwitchOff = true;
        foreach (Toggle t in _toggles.ToArray())
        {
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        _allowSwitchOff = allow;
    }

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherToggleOn(Toggle toggle) => _toggles.Any(t => t != toggle && t.isOn);

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        bool allow = _allowSwitchOff;
        _allowSwitchOff = true;
        foreach (Toggle t in _toggles.ToArray())
        {
            if (t == toggle) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        _allowSwitchOff = allow;
    }
}
