namespace Quorvanta.DataArchitecture;

public interface IValue<T> : IValue
{
    T Value { get; set; }
}
