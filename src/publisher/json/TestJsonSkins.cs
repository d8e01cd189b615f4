using System.Text.Json.Serialization;

namespace Varsel;

/// <summary>The skins of the JSON test: one map, under the JSON name "default", from a slot to its attachments' rectangles.</summary>
[Serializable]
public sealed class TestJsonSkins
{
    [JsonPropertyName("default")]
    public Dictionary<string, Dictionary<string, TestJsonRect>>? defaultSkin;
}
