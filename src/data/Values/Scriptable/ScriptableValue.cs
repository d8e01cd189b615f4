namespace Quorvanta.DataArchitecture;

/// <summary>One observable value kept in a data asset and shared by everything that references the asset.</summary>
public abstract class ScriptableValue : DataAsset, IEvent, IValue, IDataHolder
{
    public EditorEvent OnAfterValueChanged = new();

    [NonSerialized] public Action? OnValueChanged;

    protected static readonly string[] dataChannelLabels = ValueAnnouncement.ValueLabels;

    /// <summary>Made once: the same steps on every call, without a new delegate per announcement.</summary>
    [NonSerialized] private Action? _announce;

    public virtual Action OnMainEvent => _announce ??= Announce;

    public virtual void InvokeMainEvent() => OnMainEvent();

    public virtual Action<int>? OnDataChanged { get; set; }

    public virtual string[] DataChannelLabels => dataChannelLabels;

    public abstract void SetValue(object? o);

    public abstract object? GetValue();

    private void Announce()
    {
        ValueAnnouncement.Notify(OnValueChanged, this);
        OnAfterValueChanged?.Invoke();
    }
}
