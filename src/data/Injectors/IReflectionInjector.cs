namespace Quorvanta.DataArchitecture;

/// <summary>Copies the value at <see cref="Source"/>, coerced by <see cref="Converter"/>, to <see cref="Dest"/>.</summary>
public interface IReflectionInjector : IInjector
{
    ReflectionTarget Source { get; }

    ReflectionTarget Dest { get; }

    Converter Converter { get; }
}
