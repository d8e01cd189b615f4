using System.Reflection;
using System.Runtime.Serialization;

namespace Velocrant.Engine;

/// <summary>
/// The engine's binary object serializer: a self-describing tagged format for object graphs. It writes
/// numbers, bools, chars, strings, DateTime, TimeSpan, Guid, enums, one-dimensional arrays,
/// <see cref="List{T}"/>, <see cref="Dictionary{TKey,TValue}"/>, and [Serializable] classes and structs by
/// their instance fields (public or not) except [NonSerialized] ones. Shared objects and cycles are kept.
/// Reading creates only allowed types: those reachable from the expected type, or those of the named
/// assemblies, so a file can never make it create an arbitrary type. Dictionaries come back with the
/// default comparer. Objects are created through their parameterless constructor when they have one,
/// so [NonSerialized] fields and fields missing from older data keep their initial values.
/// </summary>
public static class TaggedBinaryFormat
{
    /// <summary>
    /// Whether values of <paramref name="type"/> can be written: it is a scalar, an enum, a supported
    /// collection of such, or a class or struct marked [Serializable] whose base classes are marked too.
    /// </summary>
    public static bool IsSerializable(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return BinaryContract.IsSerializable(type);
    }

    /// <summary>
    /// Writes <paramref name="graph"/> and everything it reaches. Throws <see cref="SerializationException"/>
    /// naming the first value whose type cannot be written; the stream is then left untouched.
    /// </summary>
    public static void Serialize(object? graph, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var buffer = new MemoryStream();
        TaggedBinaryWriter.Write(graph, buffer);
        buffer.Position = 0;
        buffer.CopyTo(stream);
    }

    /// <summary>
    /// Reads a graph whose root is an <paramref name="expectedType"/>, allowing the types reachable from it
    /// through declared field, element and generic argument types. A subclass held in a field of its base
    /// class is not reachable: name its assembly with the other overload.
    /// Throws <see cref="InvalidDataException"/> for corrupt, truncated or disallowed data.
    /// </summary>
    public static object? Deserialize(Stream stream, Type expectedType)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(expectedType);
        object? root = TaggedBinaryReader.Read(stream, BinaryTypeAllowList.ReachableFrom(expectedType));
        if (root is not null && !expectedType.IsInstanceOfType(root))
            throw new InvalidDataException($"The tagged binary data holds a {root.GetType().Name}, not a {expectedType.Name}.");
        return root;
    }

    public static T? Deserialize<T>(Stream stream) => Deserialize(stream, typeof(T)) is T root ? root : default;

    /// <summary>
    /// Reads a graph of scalars, collections and the types of <paramref name="allowedAssemblies"/>; with none,
    /// only scalars and collections of them. Throws <see cref="InvalidDataException"/> for corrupt, truncated or disallowed data.
    /// </summary>
    public static object? Deserialize(Stream stream, params Assembly[] allowedAssemblies)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return TaggedBinaryReader.Read(stream, BinaryTypeAllowList.ForAssemblies(allowedAssemblies));
    }
}
