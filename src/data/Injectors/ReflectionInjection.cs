namespace Quorvanta.DataArchitecture;

internal static class ReflectionInjection
{
    /// <summary>An unresolved source reads null, which is converted and written like any other value.</summary>
    public static void Inject(IReflectionInjector injector) => injector.Dest.Value = injector.Converter.Convert(injector.Source.Value);
}
