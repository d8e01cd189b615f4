namespace Velocrant.Engine;

/// <summary>A component that can be switched off on its own: it then gets no work until switched on again.</summary>
public abstract class SwitchableComponent : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SyncState();
        }
    }

    /// <summary>True between the enable and disable callbacks: switched on, on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => IsLive;

    internal override bool EnabledFlag => _enabled;

    internal override void CopyStateFrom(Component source) => _enabled = ((SwitchableComponent)source)._enabled;
}
