using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velocrant.Content.Tables;

/// <summary>
/// A stage table's named reference (a piece's kind, a music): an unknown name is logged, naming it, and the enum's
/// first name stands in its place, so one wrong name leaves the rest of the stage standing.
/// </summary>
internal sealed class FallbackEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private static readonly string[] Names = Enum.GetNames<T>();

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is not null && Names.Contains(text)) return Enum.Parse<T>(text);
        string given = text is null ? Encoding.UTF8.GetString(reader.ValueSpan) : $"\"{text}\"";
        Debug.LogError($"The content table {ContentTables.Reading} names {given}, which is not one of {string.Join(", ", Names)}; {default(T)} stands in its place");
        return default;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
