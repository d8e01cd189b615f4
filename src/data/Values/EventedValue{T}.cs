namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedValue<T> : EventedValue, IValue<T>
{
    public T _value = default!;

    public EventedValue()
    {
    }

    public EventedValue(T value) => _value = value;

    public virtual T Value
    {
        get => _value;
        set
        {
            if (checkEquals && EqualityComparer<T>.Default.Equals(_value, value)) return;
            ForceSet(value);
        }
    }

    public void ForceSet(T v)
    {
        _value = v;
        TriggerChanged();
    }

    public void SilentSet(T v) => _value = v;

    public override object? GetObjectValue() => _value;

    public override void SetObjectValue(object? o)
    {
        if (o is T value) Value = value;
    }

    public static implicit operator T(EventedValue<T> evented) => evented._value;
}
