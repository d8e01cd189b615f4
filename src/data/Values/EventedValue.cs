namespace Quorvanta.DataArchitecture;

/// <summary>A value held as a plain field that announces its changes through <see cref="OnValueChanged"/>.</summary>
[Serializable]
public abstract class EventedValue : IValue, IEvent
{
    /// <summary>When set, assigning a value equal to the held one announces nothing.</summary>
    public bool checkEquals;

    public event Action? OnValueChanged;

    public virtual Action? OnMainEvent => OnValueChanged;

    public virtual void InvokeMainEvent() => OnValueChanged?.Invoke();

    public abstract object? GetObjectValue();

    public abstract void SetObjectValue(object? o);

    /// <summary>Subscribes <paramref name="callback"/> and returns this value, so that calls chain.</summary>
    public EventedValue AddCallback(Action callback)
    {
        OnValueChanged += callback;
        return this;
    }

    public void TriggerChanged() => OnValueChanged?.Invoke();
}
