namespace Velocrant.Engine;

/// <summary>An on/off control: a click flips it (within a group, turning it on turns the others off); its graphic shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Serializable]
    public sealed class ToggleEvent : EditorEvent<bool>
    {
    }

    [EditorField] private bool _isOn = true;
    [EditorField] private Graphic? _graphic;
    [EditorField] private ToggleGroup? _group;
    [EditorField] private ToggleEvent _onValueChanged = new();

    public ToggleEvent onValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new ToggleEvent();
    }

    /// <summary>The check mark shown while on.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group) _group!.UnregisterToggle(this);
            _group = value;
            if (_group && isActiveAndEnabled) _group!.RegisterToggle(this);
            if (_group && _isOn && isActiveAndEnabled) _group!.NotifyToggleOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group) _group!.RegisterToggle(this);
        if (_group && _isOn) _group!.NotifyToggleOn(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_group) _group!.UnregisterToggle(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // The last toggle on in a group that must keep one on stays on.
        if (!value && _group && isActiveAndEnabled && !_group!.allowSwitchOff && !_group.AnyOtherToggleOn(this)) return;
        _isOn = value;
        if (_isOn && _group && isActiveAndEnabled) _group!.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) _onValueChanged.Invoke(_isOn);
    }

    private void ShowGraphic()
    {
        if (_graphic) _graphic!.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
    }
}
