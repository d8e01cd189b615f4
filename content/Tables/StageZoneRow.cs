using System.Text.Json.Serialization;
using _Velocrant.Scripts;

namespace Velocrant.Content.Tables;

/// <summary>A stage zone: its stage index in the stamina-drain table, its music and its volume.</summary>
public sealed class StageZoneRow
{
    public string Name { get; set; } = "";
    public int Stage { get; set; }
    [JsonConverter(typeof(FallbackEnumConverter<MusicType>))]
    public MusicType Music { get; set; } = MusicType.Default;
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
}
