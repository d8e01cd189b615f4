namespace Quorvanta.DataArchitecture;

/// <summary>One observable value on a scene object, announced to code, data channels, its typed event and the editor event.</summary>
public abstract class MonoValue : Behaviour, IEvent, IValue, IDataHolder
{
    public EditorEvent OnAfterValueChanged = new();

    [NonSerialized] public Action? OnValueChanged;

    protected static readonly string[] dataChannelLabels = ValueAnnouncement.ValueLabels;

    /// <summary>Made once: the same four steps on every call, without a new delegate per announcement.</summary>
    [NonSerialized] private Action? _announce;

    public virtual Action OnMainEvent => _announce ??= Announce;

    public virtual void InvokeMainEvent() => OnMainEvent();

    public virtual Action<int>? OnDataChanged { get; set; }

    public virtual string[] DataChannelLabels => dataChannelLabels;

    public abstract void SetValue(object? o);

    public abstract object? GetValue();

    public abstract void InvokeValueChanged();

    private void Announce()
    {
        ValueAnnouncement.Notify(OnValueChanged, this);
        InvokeValueChanged();
        OnAfterValueChanged?.Invoke();
    }
}
