using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velocrant.Content.Tables;

/// <summary>A table vector: a list of exactly three numbers.</summary>
internal sealed class TableVectorConverter : JsonConverter<float[]>
{
    private const int Length = 3;

    public override bool HandleNull => true;

    public override float[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"a vector must be a list of {Length} numbers");
        var values = new List<float>(Length);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"a vector must be a list of {Length} numbers");
            values.Add(reader.GetSingle());
        }
        if (values.Count != Length) throw new JsonException($"a vector must be a list of {Length} numbers, not {values.Count}");
        return [.. values];
    }

    public override void Write(Utf8JsonWriter writer, float[] value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value);
}
