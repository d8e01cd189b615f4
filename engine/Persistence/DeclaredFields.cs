using System.Reflection;

namespace Velocrant.Engine;

/// <summary>Instance fields in the order a reader of the source sees them.</summary>
internal static class DeclaredFields
{
    private const BindingFlags OwnInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The instance fields of <paramref name="type"/> and its bases: base class fields first, each class in declaration order.</summary>
    public static IEnumerable<FieldInfo> BaseFirst(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);
        foreach (Type t in chain)
            foreach (FieldInfo field in t.GetFields(OwnInstanceFields).OrderBy(f => f.MetadataToken))
                yield return field;
    }

    public static bool IsNonSerialized(FieldInfo field) => field.IsDefined(typeof(NonSerializedAttribute), false);
}
