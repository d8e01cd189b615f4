using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Velocrant.Engine;

/// <summary>Reads field-style JSON into objects for <see cref="JsonFields"/>. Faults throw <see cref="ArgumentException"/>.</summary>
internal static class JsonFieldsReader
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static JsonDocument Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"Malformed JSON: {e.Message}", nameof(json), e);
        }
    }

    /// <summary>Sets the fields of <paramref name="target"/> named in the object <paramref name="json"/>; the others keep their values. Hooks run after.</summary>
    public static void Overwrite(JsonElement json, object target, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Mismatch(json, type, path);
        foreach (FieldInfo field in JsonFieldContract.FieldsOf(type))
        {
            if (json.TryGetProperty(field.Name, out JsonElement value))
                field.SetValue(target, ReadValue(value, field.FieldType, field.GetValue(target), Member(path, field.Name)));
        }
        if (target is ISerializationHooks hooks) hooks.OnAfterDeserialize();
    }

    private static object ReadValue(JsonElement json, Type type, object? current, string path) => JsonFieldContract.ShapeOf(type) switch
    {
        JsonFieldContract.Shape.Scalar => ReadScalar(json, type, path),
        JsonFieldContract.Shape.Sequence => ReadSequence(json, type, path),
        _ => ReadComposite(json, type, current, path),
    };

    /// <summary>An object present in the JSON is read into the current one, so its absent fields keep their values too.</summary>
    private static object ReadComposite(JsonElement json, Type type, object? current, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return InstanceFactory.Create(type);
        object target = current ?? InstanceFactory.Create(type);
        Overwrite(json, target, type, path);
        return target;
    }

    private static object ReadSequence(JsonElement json, Type type, string path)
    {
        Type elementType = JsonFieldContract.ElementType(type);
        if (json.ValueKind == JsonValueKind.Null) return type.IsArray ? Array.CreateInstance(elementType, 0) : InstanceFactory.Create(type);
        if (json.ValueKind != JsonValueKind.Array) throw Mismatch(json, type, path);
        var items = new object[json.GetArrayLength()];
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            items[index] = ReadValue(item, elementType, null, $"{path}[{index}]");
            index++;
        }
        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Length);
            for (int i = 0; i < items.Length; i++) array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)InstanceFactory.Create(type);
        foreach (object item in items) list.Add(item);
        return list;
    }

    private static object ReadScalar(JsonElement json, Type type, string path)
    {
        object? value = type.IsEnum ? ReadEnum(json, type) : Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.ValueKind switch
            {
                JsonValueKind.String => json.GetString(),
                JsonValueKind.Null => "",
                _ => null,
            },
            TypeCode.Boolean => json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => null,
            },
            TypeCode.Char => json.ValueKind == JsonValueKind.String && json.GetString() is [char c] ? c : null,
            TypeCode.Single => json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out float f) ? f
                : NamedNumber(json) is double named ? (float)named : null,
            TypeCode.Double => json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out double d) ? d : NamedNumber(json),
            TypeCode.Decimal => json.ValueKind == JsonValueKind.Number && json.TryGetDecimal(out decimal m) ? m : null,
            TypeCode.UInt64 => json.ValueKind == JsonValueKind.Number && json.TryGetUInt64(out ulong u) ? u : null,
            _ => ReadInteger(json, type),
        };
        return value ?? throw Mismatch(json, type, path);
    }

    private static object? ReadInteger(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetInt64(out long number)) return null;
        try
        {
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    private static object? ReadEnum(JsonElement json, Type type)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            if (json.TryGetInt64(out long signed)) return Enum.ToObject(type, signed);
            if (json.TryGetUInt64(out ulong unsigned)) return Enum.ToObject(type, unsigned);
        }
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), out object? named)) return named;
        return null;
    }

    /// <summary>"NaN", "Infinity" and "-Infinity", the texts the writer uses for what JSON cannot hold.</summary>
    private static double? NamedNumber(JsonElement json) =>
        json.ValueKind == JsonValueKind.String
        && double.TryParse(json.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
        && !double.IsFinite(value)
            ? value
            : null;

    private static string Member(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static ArgumentException Mismatch(JsonElement json, Type type, string path)
    {
        string where = path.Length == 0 ? "the top level" : $"'{path}'";
        string text = json.GetRawText();
        if (text.Length > 40) text = text[..40] + "...";
        return new ArgumentException($"JSON value {text} at {where} cannot be read as {type.Name}.");
    }
}
