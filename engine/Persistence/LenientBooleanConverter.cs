using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velocrant.Engine;

/// <summary>Reads a bool from true/false, from the texts "true"/"false" in any case, or from a number (non-zero is true).</summary>
internal sealed class LenientBooleanConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        JsonTokenType.Number => reader.TryGetInt64(out long whole) ? whole != 0 : reader.GetDouble() != 0,
        JsonTokenType.String => Parse(reader.GetString()!),
        _ => throw new JsonException($"Expected a bool, found {reader.TokenType}."),
    };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);

    public override bool ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Parse(reader.GetString()!);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value ? "true" : "false");

    private static bool Parse(string text)
    {
        text = text.Trim();
        if (bool.TryParse(text, out bool value)) return value;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long whole)) return whole != 0;
        throw new JsonException($"The text \"{text}\" is not a bool.");
    }
}
