namespace Quorvanta;

/// <summary>A value reached through a getter and a setter that announces every assignment.</summary>
public class EventedProperty<T>
{
    private Func<T>? _getter;
    private Action<T>? _setter;

    public EventedProperty()
    {
    }

    public EventedProperty(Func<T>? gt, Action<T>? st)
    {
        _getter = gt;
        _setter = st;
    }

    /// <summary>Raised after every assignment, also without a setter and when the value is the same.</summary>
    public event Action? OnValueChanged;

    public T? value
    {
        get => _getter is null ? default : _getter();
        set
        {
            _setter?.Invoke(value!);
            OnValueChanged?.Invoke();
        }
    }

    public EventedProperty<T> Get(Func<T>? gt)
    {
        _getter = gt;
        return this;
    }

    public EventedProperty<T> Set(Action<T>? st)
    {
        _setter = st;
        return this;
    }
}
