using System.Collections.Concurrent;
using System.Reflection;

namespace Velocrant.Engine;

/// <summary>Which types and fields the field-style JSON reads and writes.</summary>
internal static class JsonFieldContract
{
    internal enum Shape
    {
        Unsupported,
        /// <summary>Numbers, bools, chars, strings and enums.</summary>
        Scalar,
        /// <summary>One-dimensional arrays and lists of a supported element type.</summary>
        Sequence,
        /// <summary>Structs and [Serializable] classes, written as objects of their fields.</summary>
        Composite,
    }

    private static readonly ConcurrentDictionary<Type, Shape> Shapes = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static Shape ShapeOf(Type type) => Shapes.GetOrAdd(type, Classify);

    /// <summary>Public and [EditorField] instance fields of supported types, base class fields first.</summary>
    public static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, t => DeclaredFields.BaseFirst(t).Where(IsWritten).ToArray());

    public static Type ElementType(Type sequence) => sequence.IsArray ? sequence.GetElementType()! : sequence.GetGenericArguments()[0];

    /// <summary>Whether an object of this type can be the top level of a JSON text: one of the program's own classes or structs.</summary>
    public static bool IsRootType(Type type) =>
        !PlatformTypes.IsPlatform(type) && !type.IsInterface && !type.IsAbstract && !type.IsEnum && !type.IsArray
        && !typeof(Delegate).IsAssignableFrom(type);

    private static bool IsWritten(FieldInfo field) =>
        !field.IsLiteral && !field.IsInitOnly && !DeclaredFields.IsNonSerialized(field)
        && (field.IsPublic || field.IsDefined(typeof(EditorFieldAttribute), false))
        && ShapeOf(field.FieldType) != Shape.Unsupported;

    private static Shape Classify(Type type)
    {
        if (type.IsEnum || type == typeof(string) || type == typeof(decimal)) return Shape.Scalar;
        if (type.IsPrimitive) return type == typeof(IntPtr) || type == typeof(UIntPtr) ? Shape.Unsupported : Shape.Scalar;
        bool isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        if ((type.IsSZArray || isList) && ShapeOf(ElementType(type)) != Shape.Unsupported) return Shape.Sequence;
        if (!IsRootType(type) || typeof(EngineObject).IsAssignableFrom(type)) return Shape.Unsupported;
        if (type.IsValueType) return Nullable.GetUnderlyingType(type) is null ? Shape.Composite : Shape.Unsupported;
        return type.IsDefined(typeof(SerializableAttribute), false) ? Shape.Composite : Shape.Unsupported;
    }
}
