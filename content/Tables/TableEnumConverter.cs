using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velocrant.Content.Tables;

/// <summary>An enum-valued table field: exactly one of the enum's names, as written in the code.</summary>
internal sealed class TableEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Named<>).MakeGenericType(typeToConvert))!;

    private sealed class Named<T> : JsonConverter<T> where T : struct, Enum
    {
        private static readonly string[] Names = Enum.GetNames<T>();

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            if (text is null || !Names.Contains(text))
            {
                string given = text is null ? Encoding.UTF8.GetString(reader.ValueSpan) : $"\"{text}\"";
                throw new JsonException($"{given} is not one of {string.Join(", ", Names)}");
            }
            return Enum.Parse<T>(text);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }
}
