namespace Quorvanta;

/// <summary>A member of the nearest grouper above it: it announces when it changes, is enabled or is disabled.</summary>
public class AGroupee : Behaviour
{
    [Serializable]
    public class ConfigBase
    {
        /// <summary>A label for people; no code reads it.</summary>
        public string tag = "";
        public bool changeOnEnability = true;
        public GroupeeEvent onChanged = new();
    }

    [Serializable]
    public class GroupeeEvent : EditorEvent<AGroupee>
    {
    }

    public ConfigBase baseConfig = new();

    [NonSerialized] private AGrouper? _agroup;

    public event Action<AGroupee>? OnChanged;

    /// <summary>A generic value; nothing in the framework sets it.</summary>
    public virtual object? AValue => null;

    /// <summary>The nearest grouper on this object or its ancestors, inactive ones included.</summary>
    public AGrouper? AGroup => this.AutoGetParentAndCache(ref _agroup, includeInactive: true);

    public void InvokeChanged()
    {
        OnChanged?.Invoke(this);
        baseConfig.onChanged?.Invoke(this);
    }

    public void AddToGroup() => AGroup?.AddChild(this);

    public void AddToSpecificGroup(AGrouper g) => g.AddChild(this);

    public void RemoveFromGroup() => AGroup?.RemoveChild(this);

    public void RemoveFromSpecificGroup(AGrouper g) => g.RemoveChild(this);

    protected override void OnEnable()
    {
        if (baseConfig.changeOnEnability) InvokeChanged();
    }

    protected override void OnDisable()
    {
        if (baseConfig.changeOnEnability) InvokeChanged();
    }
}
