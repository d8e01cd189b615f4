using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Core.Data;

/// <summary>
/// Persistent-data trees as indented JSON that records every node's and number's type, so ints, longs and doubles
/// come back as they went in:
/// <c>{"$type": "Core.Data.PersistentData", "data": {"Value": {"$type": "System.Int32", "$value": 7}, "name": "Ann"}}</c>.
/// Texts, bools and null are written bare; a bare number reads as a long, or a double when it has a fraction.
/// Reading builds only nodes and plain values: an entry naming any other type is logged and skipped.
/// </summary>
public class JsonSerializer : ISerializer
{
    private const string TypeKey = "$type";
    private const string ValueKey = "$value";
    private const string DataKey = "data";
    private const int MaxDepth = 1000;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = MaxDepth,
    };

    public void Serialize(object data, Stream stream)
    {
        PersistentValues.RequireStorable(data);
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        WriteValue(writer, data);
    }

    /// <summary>The tree in the text; throws <see cref="JsonException"/> for text that is not JSON.</summary>
    public object? Deserialize(Stream stream)
    {
        using JsonDocument document = JsonDocument.Parse(stream, ReaderOptions);
        return TryRead(document.RootElement, "", out object? value) ? value : null;
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); return;
            case string text: writer.WriteStringValue(text); return;
            case bool flag: writer.WriteBooleanValue(flag); return;
            case PersistentData node:
                writer.WriteStartObject();
                writer.WriteString(TypeKey, PersistentValues.NodeTypeName);
                writer.WriteStartObject(DataKey);
                foreach ((string key, object? child) in node)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, child);
                }
                writer.WriteEndObject();
                writer.WriteEndObject();
                return;
        }
        writer.WriteStartObject();
        writer.WriteString(TypeKey, value.GetType().FullName);
        writer.WritePropertyName(ValueKey);
        WriteTyped(writer, value);
        writer.WriteEndObject();
    }

    private static void WriteTyped(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case char c: writer.WriteStringValue(c.ToString()); break;
            case float f when !float.IsFinite(f): writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture)); break;
            case double d when !double.IsFinite(d): writer.WriteStringValue(d.ToString(CultureInfo.InvariantCulture)); break;
            case float f: writer.WriteNumberValue(f); break;
            case double d: writer.WriteNumberValue(d); break;
            case decimal m: writer.WriteNumberValue(m); break;
            case ulong u: writer.WriteNumberValue(u); break;
            default: writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
        }
    }

    private static bool TryRead(JsonElement element, string path, out object? value)
    {
        value = null;
        switch (element.ValueKind)
        {
            case JsonValueKind.Null: return true;
            case JsonValueKind.True: value = true; return true;
            case JsonValueKind.False: value = false; return true;
            case JsonValueKind.String: value = element.GetString(); return true;
            case JsonValueKind.Number:
                value = element.TryGetInt64(out long whole) ? (object)whole : element.GetDouble();
                return true;
            case JsonValueKind.Object:
                return TryReadTyped(element, path, out value);
            default:
                return Skip(path, "a list, which a persistent-data file does not hold");
        }
    }

    private static bool TryReadTyped(JsonElement element, string path, out object? value)
    {
        value = null;
        if (!element.TryGetProperty(TypeKey, out JsonElement typeName) || typeName.ValueKind != JsonValueKind.String)
            return Skip(path, $"an object without a \"{TypeKey}\" name");
        string name = typeName.GetString()!;
        if (name == PersistentValues.NodeTypeName)
        {
            value = ReadNode(element, path);
            return value is not null;
        }
        if (!PersistentValues.PlainTypes.TryGetValue(name, out Type? type))
            return Skip(path, $"type \"{name}\", which is neither a persistent-data node nor a plain value");
        if (!element.TryGetProperty(ValueKey, out JsonElement raw) || !TryConvert(raw, type, out value))
            return Skip(path, $"no readable {name} in \"{ValueKey}\"");
        return true;
    }

    private static PersistentData? ReadNode(JsonElement element, string path)
    {
        var node = new PersistentData();
        if (!element.TryGetProperty(DataKey, out JsonElement entries)) return node;
        if (entries.ValueKind != JsonValueKind.Object)
        {
            Skip(path, $"a node whose \"{DataKey}\" is not an object");
            return null;
        }
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            if (TryRead(entry.Value, path + "/" + entry.Name, out object? child)) node.Set(entry.Name, child);
        }
        return node;
    }

    private static bool TryConvert(JsonElement raw, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string)) return TryText(raw, out value);
        if (type == typeof(bool))
        {
            if (raw.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            value = raw.GetBoolean();
            return true;
        }
        if (type == typeof(char))
        {
            if (raw.ValueKind != JsonValueKind.String || raw.GetString() is not [char c]) return false;
            value = c;
            return true;
        }
        if (raw.ValueKind == JsonValueKind.String && (type == typeof(float) || type == typeof(double)))
        {
            if (!double.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double special)) return false;
            value = type == typeof(float) ? (float)special : special;
            return true;
        }
        if (raw.ValueKind != JsonValueKind.Number) return false;
        value = Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => raw.TryGetSByte(out sbyte v) ? v : null,
            TypeCode.Byte => raw.TryGetByte(out byte v) ? v : null,
            TypeCode.Int16 => raw.TryGetInt16(out short v) ? v : null,
            TypeCode.UInt16 => raw.TryGetUInt16(out ushort v) ? v : null,
            TypeCode.Int32 => raw.TryGetInt32(out int v) ? v : null,
            TypeCode.UInt32 => raw.TryGetUInt32(out uint v) ? v : null,
            TypeCode.Int64 => raw.TryGetInt64(out long v) ? v : null,
            TypeCode.UInt64 => raw.TryGetUInt64(out ulong v) ? v : null,
            TypeCode.Single => raw.TryGetSingle(out float v) ? v : null,
            TypeCode.Double => raw.TryGetDouble(out double v) ? v : null,
            TypeCode.Decimal => raw.TryGetDecimal(out decimal v) ? v : null,
            _ => null,
        };
        return value is not null;
    }

    private static bool TryText(JsonElement raw, out object? value)
    {
        value = raw.ValueKind == JsonValueKind.String ? raw.GetString() : null;
        return raw.ValueKind is JsonValueKind.String or JsonValueKind.Null;
    }

    private static bool Skip(string path, string what)
    {
        Debug.LogError($"[JsonSerializer] The entry \"{(path.Length == 0 ? "/" : path)}\" holds {what}; it is skipped.");
        return false;
    }
}
