using System.Text.Json;

namespace Velocrant.Engine;

/// <summary>
/// The engine's field-style JSON. An object is written as its public and [EditorField] instance fields,
/// base class fields first and each class's in declaration order; properties are not written. Field types:
/// numbers, bools, chars and strings; enums as numbers; structs and [Serializable] classes as nested objects;
/// one-dimensional arrays and <see cref="List{T}"/> of these. Fields of other types are skipped.
/// Nothing is written as null: a null string as "", a null array or list as [], a null object as {}.
/// The top level must be an object; <see cref="ArrayToJson{T}"/> wraps an array as <c>{"Items": [...]}</c>.
/// Readers throw <see cref="ArgumentException"/> for malformed JSON or a value that does not fit its field.
/// </summary>
public static class JsonFields
{
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj is null) return "null";
        RequireRootType(obj.GetType());
        return JsonFieldsWriter.Write(obj, prettyPrint);
    }

    /// <summary>A new <typeparamref name="T"/> with the fields the JSON names; the others keep their initial values. JSON null gives the default.</summary>
    public static T? FromJson<T>(string json) => (T?)FromJson(json, typeof(T));

    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        RequireRootType(type);
        if (typeof(EngineObject).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is an engine object: create it first, then read into it with FromJsonOverwrite.");
        using JsonDocument document = JsonFieldsReader.Parse(json);
        if (document.RootElement.ValueKind == JsonValueKind.Null) return type.IsValueType ? InstanceFactory.Create(type) : null;
        object target = InstanceFactory.Create(type);
        JsonFieldsReader.Overwrite(document.RootElement, target, type, "");
        return target;
    }

    /// <summary>Sets the fields of <paramref name="target"/> that the JSON names; absent ones keep their values.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        RequireRootType(target.GetType());
        using JsonDocument document = JsonFieldsReader.Parse(json);
        JsonFieldsReader.Overwrite(document.RootElement, target, target.GetType(), "");
    }

    public static string ArrayToJson<T>(T[] items, bool prettyPrint = false)
    {
        RequireElementType(typeof(T));
        return JsonFieldsWriter.Write(new ItemsWrapper<T> { Items = items }, prettyPrint);
    }

    /// <summary>The <c>Items</c> array of a text written by <see cref="ArrayToJson{T}"/>; empty when the member is absent.</summary>
    public static T[] ArrayFromJson<T>(string json)
    {
        RequireElementType(typeof(T));
        using JsonDocument document = JsonFieldsReader.Parse(json);
        var wrapper = new ItemsWrapper<T>();
        JsonFieldsReader.Overwrite(document.RootElement, wrapper, wrapper.GetType(), "");
        return wrapper.Items;
    }

    private static void RequireRootType(Type type)
    {
        if (!JsonFieldContract.IsRootType(type))
            throw new ArgumentException($"JsonFields reads and writes objects of the program's own classes and structs, not {type.Name}; wrap arrays with ArrayToJson.");
    }

    private static void RequireElementType(Type type)
    {
        if (JsonFieldContract.ShapeOf(type) == JsonFieldContract.Shape.Unsupported)
            throw new ArgumentException($"JsonFields cannot write arrays of {type.Name}.");
    }

    private sealed class ItemsWrapper<T>
    {
        public T[] Items = [];
    }
}
