namespace Quorvanta;

/// <summary>Picks the name of a type that is or derives from <see cref="baseType"/>.</summary>
public sealed class InheritedTypeStringAttribute : PropertyAttribute
{
    public Type baseType;

    private Type[]? _types;

    public InheritedTypeStringAttribute(Type tts) => baseType = tts;

    /// <summary>The concrete types of the loaded assemblies that the picker offers, found on first use.</summary>
    public Type[] Types => _types ??= AppDomain.CurrentDomain.GetAssemblies()
        .Where(a => !a.IsDynamic)
        .SelectMany(LoadableTypes)
        .Where(t => !t.IsAbstract && baseType.IsAssignableFrom(t))
        .ToArray();

    private static IEnumerable<Type> LoadableTypes(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
