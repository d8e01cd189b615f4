using System.Reflection;

namespace Kelvaris.Core.Runtime.Utils;

/// <summary>
/// Types found by name across the loaded assemblies (found ones cached), namespaces of an assembly, and
/// members of a singleton reached through a static field or property. Main thread only.
/// </summary>
public static class ReflectionUtils
{
    private const BindingFlags PublicMembers = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    public static List<string> AssemblyNames { get; set; } = new();

    public static Dictionary<string, Type> TypeCache { get; set; } = new();

    public static Dictionary<Assembly, List<string?>> NameSpaceCache { get; set; } = new();

    public static Assembly[] Assemblies { get; set; } = GetAllAssemblies();

    public static Assembly[] GetAllAssemblies() => AppDomain.CurrentDomain.GetAssemblies();

    public static void PrintManifestResources()
    {
        foreach (string resource in typeof(ReflectionUtils).Assembly.GetManifestResourceNames()) Debug.Log(resource);
    }

    /// <summary>
    /// The type named <paramref name="name"/> in one of the assemblies: first as given, then in a namespace spelled
    /// like the assembly's simple name. Found types are cached; null when none is found.
    /// </summary>
    public static Type? GetTypeByQualifiedName(string name)
    {
        try
        {
            if (TypeCache.TryGetValue(name, out Type? cached)) return cached;
            RefreshAssemblies();
            foreach (Assembly assembly in Assemblies)
            {
                string? fullName = assembly.FullName;
                if (fullName is not null && !AssemblyNames.Contains(fullName)) AssemblyNames.Add(fullName);
            }
            Type? type = null;
            foreach (string assemblyName in AssemblyNames)
            {
                type = Type.GetType(name + "," + assemblyName);
                if (type is not null) break;
            }
            if (type is null)
            {
                foreach (string assemblyName in AssemblyNames)
                {
                    int comma = assemblyName.IndexOf(',', StringComparison.Ordinal);
                    string simpleName = comma < 0 ? assemblyName : assemblyName[..comma];
                    type = Type.GetType(simpleName + "." + name + "," + assemblyName);
                    if (type is not null) break;
                }
            }
            if (type is null) return null;
            TypeCache.Add(name, type);
            return type;
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format("QReflection - Get Type by Qualified Name : Can't find the type - {0} - with the exception.", name) + e);
            return null;
        }
    }

    /// <summary>The assembly-qualified name of the first type whose one contains both texts; empty when none does.</summary>
    public static string GetQualifiedName(string name, string @namespace) => FindType(name, @namespace)?.AssemblyQualifiedName ?? "";

    /// <summary>The first type whose assembly-qualified name contains both texts, or null; it is cached under that name.</summary>
    public static Type? GetType(string name, string @namespace)
    {
        Type? type = FindType(name, @namespace);
        if (type?.AssemblyQualifiedName is { } qualified) TypeCache.TryAdd(qualified, type);
        return type;
    }

    /// <summary>The distinct namespaces of the assembly's types in first-seen order (null for types without one); the same list each time.</summary>
    public static List<string?> GetNameSpaces(Assembly assembly)
    {
        if (NameSpaceCache.TryGetValue(assembly, out List<string?>? cached)) return cached;
        List<string?> namespaces = TypesOf(assembly).Select(t => t.Namespace).Distinct().ToList();
        NameSpaceCache[assembly] = namespaces;
        return namespaces;
    }

    /// <summary>The object held by the static property or field <paramref name="singletonName"/> of the type; null when there is none.</summary>
    public static object? GetSingletonInstance(Type? type, string singletonName, bool singletonIsProperty, BindingFlags flags)
    {
        if (type is null) return null;
        return singletonIsProperty ? type.GetProperty(singletonName, flags)?.GetValue(null) : type.GetField(singletonName, flags)?.GetValue(null);
    }

    public static object? GetSingletonProperty(Type? type, string singletonName, string propertyName, bool singletonIsProperty,
        BindingFlags singletonFlags)
    {
        object? singleton = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        return singleton?.GetType().GetProperty(propertyName, PublicMembers)?.GetValue(singleton);
    }

    public static object? GetSingletonField(Type? type, string singletonName, string fieldName, bool singletonIsProperty,
        BindingFlags singletonFlags)
    {
        object? singleton = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        return singleton?.GetType().GetField(fieldName, PublicMembers)?.GetValue(singleton);
    }

    /// <summary>Writes the singleton's public property; false when the singleton or the property is missing.</summary>
    public static bool SetSingletonProperty(Type? type, string singletonName, string propertyName, object? value, bool singletonIsProperty,
        BindingFlags singletonFlags)
    {
        object? singleton = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        PropertyInfo? property = singleton?.GetType().GetProperty(propertyName, PublicMembers);
        if (property is null) return false;
        property.SetValue(singleton, value);
        return true;
    }

    /// <summary>Writes the singleton's public field; false when the singleton or the field is missing.</summary>
    public static bool SetSingletonField(Type? type, string singletonName, string fieldName, object? value, bool singletonIsProperty,
        BindingFlags singletonFlags)
    {
        object? singleton = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        FieldInfo? field = singleton?.GetType().GetField(fieldName, PublicMembers);
        if (field is null) return false;
        field.SetValue(singleton, value);
        return true;
    }

    private static Type? FindType(string name, string @namespace)
    {
        RefreshAssemblies();
        return Assemblies.SelectMany(TypesOf).FirstOrDefault(t =>
            t.AssemblyQualifiedName is { } qualified
            && qualified.Contains(name, StringComparison.Ordinal)
            && qualified.Contains(@namespace, StringComparison.Ordinal));
    }

    private static void RefreshAssemblies()
    {
        if (Assemblies is null || Assemblies.Length == 0) Assemblies = GetAllAssemblies();
    }

    /// <summary>The assembly's types; those of an assembly that cannot load all of them are the ones that did load.</summary>
    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }
}
