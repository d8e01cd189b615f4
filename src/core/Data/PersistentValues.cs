using System.Runtime.Serialization;

namespace Core.Data;

/// <summary>What a persistent-data file may hold: nodes of the tree and plain values (bools, chars, numbers, texts, null).</summary>
internal static class PersistentValues
{
    public static readonly string NodeTypeName = typeof(PersistentData).FullName!;

    /// <summary>The plain value types by full name; nothing else is ever built from a file's type names.</summary>
    public static readonly IReadOnlyDictionary<string, Type> PlainTypes = new[]
    {
        typeof(bool), typeof(char), typeof(string), typeof(sbyte), typeof(byte), typeof(short), typeof(ushort),
        typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal),
    }.ToDictionary(t => t.FullName!, StringComparer.Ordinal);

    public static bool IsPlain(object? value) => value is null || (PlainTypes.TryGetValue(value.GetType().FullName!, out Type? type) && type == value.GetType());

    public static bool IsNode(object? value) => value?.GetType() == typeof(PersistentData);

    /// <summary>Throws <see cref="SerializationException"/> naming the first entry that a file could not give back.</summary>
    public static void RequireStorable(object? root)
    {
        if (!IsNode(root)) throw new SerializationException($"Only persistent-data trees are stored, not {Describe(root)}.");
        Check((PersistentData)root!, "", new HashSet<PersistentData>(ReferenceEqualityComparer.Instance));
    }

    public static string Describe(object? value) => value?.GetType().FullName ?? "null";

    private static void Check(PersistentData node, string path, HashSet<PersistentData> seen)
    {
        if (!seen.Add(node)) return;
        foreach ((string key, object? value) in node)
        {
            if (IsNode(value)) Check((PersistentData)value!, path + key + "/", seen);
            else if (!IsPlain(value)) throw new SerializationException($"The value under \"{path}{key}\" is a {Describe(value)}, which a persistent-data file cannot hold.");
        }
    }
}
