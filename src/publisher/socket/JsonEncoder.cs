using System.Text.Json;
using SocketIOClient.JsonSerializer;

/// <summary>
/// The Socket.IO client's packet encoder: message objects as JSON objects of their public fields in declaration
/// order, maps as objects, arrays and lists as arrays, missing values as null.
/// </summary>
public sealed class JsonEncoder : IJsonSerializer
{
    /// <summary>The items as one JSON array.</summary>
    public string Encode(List<object?> items) => JsonSerializer.Serialize(items, JsonReflection.Options);

    /// <summary>The items of a JSON array.</summary>
    public List<JsonElement> Decode(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateArray().Select(e => e.Clone()).ToList();
    }

    public JsonSerializeResult Serialize(object[] data) => new() { Json = Encode([.. data]), Bytes = new List<byte[]>() };

    public T Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, JsonReflection.Options)!;

    public T Deserialize<T>(string json, IList<byte[]> incomingBytes) => Deserialize<T>(json);
}
