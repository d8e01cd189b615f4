namespace Quorvanta.DataArchitecture;

public class ReflectionInjectorScriptable : DataAsset, IReflectionInjector
{
    public ReflectionTarget source = new();
    public ReflectionTarget dest = new();
    public Converter converter;

    public ReflectionTarget Source => source;

    public ReflectionTarget Dest => dest;

    public Converter Converter => converter;

    public void Inject() => ReflectionInjection.Inject(this);
}
