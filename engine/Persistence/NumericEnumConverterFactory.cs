using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velocrant.Engine;

/// <summary>Writes enums as numbers; reads a number, a number in a string, or a member name in any case.</summary>
internal sealed class NumericEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T>
        where T : struct, Enum
    {
        private static readonly bool IsUnsigned = Enum.GetUnderlyingType(typeof(T)) == typeof(ulong);

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number)
            {
                if (reader.TryGetInt64(out long signed)) return (T)Enum.ToObject(typeof(T), signed);
                if (reader.TryGetUInt64(out ulong unsigned)) return (T)Enum.ToObject(typeof(T), unsigned);
            }
            if (reader.TokenType == JsonTokenType.String) return Parse(reader.GetString()!);
            throw new JsonException($"Expected a {typeof(T).Name} number or name, found {reader.TokenType}.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (IsUnsigned) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
            else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Parse(reader.GetString()!);

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        private static T Parse(string text) =>
            Enum.TryParse(text.Trim(), ignoreCase: true, out T value)
                ? value
                : throw new JsonException($"The text \"{text}\" is not a {typeof(T).Name}.");
    }
}
