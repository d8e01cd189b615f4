namespace Quorvanta.DataArchitecture;

public class ReflectionInjectorMono : Behaviour, IReflectionInjector
{
    public ReflectionTarget source = new();
    public ReflectionTarget dest = new();
    public Converter converter;

    public ReflectionTarget Source => source;

    public ReflectionTarget Dest => dest;

    public Converter Converter => converter;

    public void Inject() => ReflectionInjection.Inject(this);

    public void Inject_(object? ignored) => Inject();
}
