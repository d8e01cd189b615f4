using System.Reflection;

namespace Quorvanta;

/// <summary>The framework's assemblies and their public types, gathered once per process.</summary>
public static class TypeUtils
{
    private static Type[]? _allTypes;

    /// <summary>
    /// The engine's core assembly, the framework and game assembly, then the text-rendering and UI assemblies;
    /// text and UI live in the engine here, so it is listed again in their places.
    /// </summary>
    public static Assembly[] GetAllAssemblies() =>
    [
        typeof(GameObject).Assembly,
        typeof(TypeUtils).Assembly,
        typeof(FontStyle).Assembly,
        typeof(FontStyle).Assembly,
    ];

    /// <summary>The public types of <see cref="GetAllAssemblies"/>, each once, in assembly order; the same array on every call.</summary>
    public static Type[] GetAllTypes() => _allTypes ??= GetAllAssemblies().SelectMany(a => a.GetExportedTypes()).Distinct().ToArray();

    /// <summary>The type named <paramref name="name"/> (a full name) in the first assembly that knows it.</summary>
    public static Type? GetType(string name)
    {
        foreach (Assembly assembly in GetAllAssemblies())
        {
            if (assembly.GetType(name, throwOnError: false) is { } type) return type;
        }
        return null;
    }

    /// <summary>The known types that a <paramref name="t"/> can hold, itself included; filtered as the result is enumerated.</summary>
    public static IEnumerable<Type> GetSubTypes(Type t) => GetAllTypes().Where(t.IsAssignableFrom);

    public static IEnumerable<Type> GetSubTypes<T>() => GetSubTypes(typeof(T));
}
