namespace Quorvanta.Composition;

/// <summary>A composed asset that holds one value and announces its changes.</summary>
public abstract class ValueCSO : ComposedSO
{
    public event Action<ValueCSO>? OnValueChanged;

    public abstract object? GenericValue { get; }

    /// <summary>The value as a number, for comparisons and displays.</summary>
    public abstract double NumberValue { get; }

    public virtual void InvokeValueChanged() => OnValueChanged?.Invoke(this);
}
