using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velocrant.Engine;

/// <summary>Writes objects field by field for <see cref="JsonFields"/>.</summary>
internal static class JsonFieldsWriter
{
    /// <summary>Deeper nesting than this is taken for a reference cycle.</summary>
    private const int MaxDepth = 64;

    public static string Write(object root, bool prettyPrint)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = prettyPrint, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
            WriteComposite(writer, root, root.GetType(), 0);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A null object is written as <c>{}</c>: the reader then makes a default one, so nothing read back is null.</summary>
    private static void WriteComposite(Utf8JsonWriter writer, object? value, Type type, int depth)
    {
        if (depth > MaxDepth)
            throw new ArgumentException($"{type} nests deeper than {MaxDepth} levels; the object graph probably has a reference cycle.");
        writer.WriteStartObject();
        if (value is not null)
        {
            if (value is ISerializationHooks hooks) hooks.OnBeforeSerialize();
            foreach (FieldInfo field in JsonFieldContract.FieldsOf(type))
            {
                writer.WritePropertyName(field.Name);
                WriteValue(writer, field.GetValue(value), field.FieldType, depth + 1);
            }
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type, int depth)
    {
        switch (JsonFieldContract.ShapeOf(type))
        {
            case JsonFieldContract.Shape.Scalar:
                WriteScalar(writer, value, type);
                break;
            case JsonFieldContract.Shape.Sequence:
                Type element = JsonFieldContract.ElementType(type);
                writer.WriteStartArray();
                if (value is IEnumerable items)
                    foreach (object? item in items) WriteValue(writer, item, element, depth + 1);
                writer.WriteEndArray();
                break;
            case JsonFieldContract.Shape.Composite:
                WriteComposite(writer, value, type, depth);
                break;
        }
    }

    private static void WriteScalar(Utf8JsonWriter writer, object? value, Type type)
    {
        if (type.IsEnum)
        {
            if (Enum.GetUnderlyingType(type) == typeof(ulong)) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
            else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            return;
        }
        switch (value)
        {
            case null:
                writer.WriteStringValue("");
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case char c:
                writer.WriteStringValue(c.ToString());
                break;
            case float f when float.IsFinite(f):
                writer.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(d);
                break;
            case float or double:
                // JSON has no NaN or infinities: they go as the texts "NaN", "Infinity", "-Infinity".
                writer.WriteStringValue(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            default:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
