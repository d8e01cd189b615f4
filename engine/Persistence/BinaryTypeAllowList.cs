using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// The types a tagged binary stream may name when it is read: the scalars and containers of the format,
/// plus either the types reachable from an expected root type or the types of named assemblies.
/// Names from the stream are looked up only here, never handed to a general type loader.
/// </summary>
internal sealed class BinaryTypeAllowList
{
    private readonly Dictionary<(string Assembly, string FullName), Type> _types = [];
    private readonly Dictionary<string, Assembly> _assemblies = new(StringComparer.Ordinal);

    private BinaryTypeAllowList()
    {
    }

    public static BinaryTypeAllowList ForAssemblies(IEnumerable<Assembly> assemblies)
    {
        var list = new BinaryTypeAllowList();
        foreach (Assembly assembly in assemblies) list._assemblies[assembly.GetName().Name!] = assembly;
        return list;
    }

    /// <summary>The root type, its bases, and, recursively, the declared types of their fields, elements and generic arguments.</summary>
    public static BinaryTypeAllowList ReachableFrom(Type root)
    {
        var list = new BinaryTypeAllowList();
        list.Visit(root, []);
        return list;
    }

    /// <summary>The type or generic definition the stream names; <see cref="InvalidDataException"/> when it is not allowed.</summary>
    public Type Resolve(string assembly, string fullName)
    {
        if (BinaryContract.Scalars.TryGetValue(fullName, out Type? scalar)) return scalar;
        if (BinaryContract.Containers.TryGetValue(fullName, out Type? container)) return container;
        if (_types.TryGetValue((assembly, fullName), out Type? reachable)) return reachable;
        // Only a plain name is looked up: no generic arguments, assembly parts or array marks in it.
        if (_assemblies.TryGetValue(assembly, out Assembly? allowed) && fullName.IndexOfAny(['[', ']', ',', '*', '&']) < 0
            && allowed.GetType(fullName, throwOnError: false) is { } named)
            return named;
        throw new InvalidDataException(
            $"The data names type '{fullName}' from assembly '{assembly}', which is not allowed here: "
            + "it is neither reachable from the expected type nor in an allowed assembly.");
    }

    private void Visit(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return;
        if (type.HasElementType)
        {
            Visit(type.GetElementType()!, seen);
            return;
        }
        if (type.IsGenericType)
            foreach (Type argument in type.GetGenericArguments()) Visit(argument, seen);
        Type named = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (PlatformTypes.IsPlatform(named)) return;
        _types[(named.Assembly.GetName().Name!, named.FullName!)] = named;
        if (type.BaseType is { } baseType) Visit(baseType, seen);
        if (type.IsEnum || type.IsInterface || type.ContainsGenericParameters) return;
        foreach (BinaryContract.NamedField field in BinaryContract.FieldsOf(type)) Visit(field.Field.FieldType, seen);
    }
}
