namespace Quorvanta.Composition;

public abstract class ValueCSO<T> : ValueCSO
{
    public abstract T Value { get; }

    public override object? GenericValue => Value;
}
