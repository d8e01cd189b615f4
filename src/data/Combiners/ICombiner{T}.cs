namespace Quorvanta.DataArchitecture;

public interface ICombiner<T> : ICombiner, IValue<T>
{
    T GetCombinedValue();
}
