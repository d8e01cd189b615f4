namespace Quorvanta;

/// <summary>A typed evented preference: every read goes to the store, every assignment writes it and raises the change.</summary>
public abstract class EventedPref<T> : EventedPref
{
    protected readonly T defaultValue;

    protected EventedPref(string key, T def) : base(key)
    {
        defaultValue = def;
    }

    public T Value
    {
        get => DoGetValue();
        set
        {
            DoSetValue(value);
            RaiseValueChanged();
        }
    }

    public static implicit operator T(EventedPref<T> pref) => pref.DoGetValue();

    protected abstract T DoGetValue();

    protected abstract void DoSetValue(T v);
}
