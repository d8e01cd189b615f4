using System.Collections.Concurrent;
using System.Reflection;

namespace Velocrant.Engine;

/// <summary>Which types the tagged binary format writes, and the fields it writes them by.</summary>
internal static class BinaryContract
{
    /// <summary>The types written as tagged values, by full name.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Scalars = new[]
    {
        typeof(bool), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal), typeof(char), typeof(string),
        typeof(DateTime), typeof(TimeSpan), typeof(Guid),
    }.ToDictionary(t => t.FullName!);

    /// <summary>The runtime library's types that may appear in a stream beyond the scalars.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Containers = new[]
    {
        typeof(object), typeof(List<>), typeof(Dictionary<,>), typeof(Nullable<>),
    }.ToDictionary(t => t.FullName!);

    private static readonly ConcurrentDictionary<Type, bool> Serializable = new();
    private static readonly ConcurrentDictionary<Type, NamedField[]> Fields = new();

    public static bool IsScalar(Type type) => type.FullName is { } name && Scalars.TryGetValue(name, out Type? scalar) && scalar == type;

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public static bool IsSerializable(Type type) => Serializable.GetOrAdd(type, Check);

    /// <summary>Why <paramref name="type"/> cannot be written; only for a type that <see cref="IsSerializable"/> refuses.</summary>
    public static string Refusal(Type type)
    {
        if (type.IsSZArray) return Refusal(type.GetElementType()!);
        if (type.IsArray) return $"Type '{type}' is a multi-dimensional array, which the tagged binary format does not write.";
        if (IsContainer(type)) return Refusal(type.GetGenericArguments().First(a => !MayHoldSerializable(a)));
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            if (!PlatformTypes.IsPlatform(t) && !t.IsDefined(typeof(SerializableAttribute), false))
                return $"Type '{t.FullName}' in assembly '{t.Assembly.FullName}' is not marked as serializable.";
        }
        return $"Type '{type.FullName}' is not supported by the tagged binary format.";
    }

    /// <summary>The instance fields written for a type, except [NonSerialized] ones, base class fields first.</summary>
    public static NamedField[] FieldsOf(Type type) => Fields.GetOrAdd(type, NameFields);

    /// <summary>A declared type whose values can all be written: <c>object</c>, interfaces and abstract classes are decided by each value.</summary>
    private static bool MayHoldSerializable(Type type) =>
        type == typeof(object) || type.IsInterface || (type.IsAbstract && !type.IsSealed) || IsSerializable(type);

    private static bool IsContainer(Type type) =>
        type.IsGenericType && !type.IsGenericTypeDefinition && Containers.ContainsKey(type.GetGenericTypeDefinition().FullName!)
        && type.GetGenericTypeDefinition().Assembly == typeof(object).Assembly;

    private static bool Check(Type type)
    {
        if (IsScalar(type) || type.IsEnum || type == typeof(object)) return true;
        if (type.IsArray) return type.IsSZArray && MayHoldSerializable(type.GetElementType()!);
        if (IsContainer(type)) return type.GetGenericArguments().All(MayHoldSerializable);
        if (type.IsInterface || type.IsPointer || type.IsByRef || type.ContainsGenericParameters
            || typeof(Delegate).IsAssignableFrom(type) || PlatformTypes.IsPlatform(type))
            return false;
        if (!type.IsDefined(typeof(SerializableAttribute), false)) return false;
        Type? baseType = type.BaseType;
        return baseType is null || baseType == typeof(object) || baseType == typeof(ValueType) || IsSerializable(baseType);
    }

    /// <summary>A field hidden by a same-named one in a derived class is named "DeclaringType+field".</summary>
    private static NamedField[] NameFields(Type type)
    {
        FieldInfo[] fields = DeclaredFields.BaseFirst(type).Where(f => !DeclaredFields.IsNonSerialized(f)).ToArray();
        var named = new NamedField[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            bool hidden = fields.Skip(i + 1).Any(f => f.Name == fields[i].Name);
            named[i] = new NamedField(hidden ? $"{fields[i].DeclaringType!.Name}+{fields[i].Name}" : fields[i].Name, fields[i]);
        }
        return named;
    }

    internal readonly record struct NamedField(string Name, FieldInfo Field);
}
