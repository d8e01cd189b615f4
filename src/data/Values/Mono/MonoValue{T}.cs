namespace Quorvanta.DataArchitecture;

public abstract class MonoValue<T> : MonoValue, IValue<T>
{
    [EditorField] protected T _value = default!;

    /// <summary>Every assignment announces, also of the held value.</summary>
    public virtual T Value
    {
        get => _value;
        set
        {
            _value = value;
            InvokeMainEvent();
        }
    }

    public override void SetValue(object? o)
    {
        if (o is T value) Value = value;
    }

    public override object? GetValue() => Value;
}
