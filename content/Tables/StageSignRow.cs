using System.Text.Json.Serialization;
namespace Velocrant.Content.Tables;

/// <summary>A sign board: how it moves, where, its size and colour, its turn rate (spinning) or drift velocity (floating).</summary>
public sealed class StageSignRow
{
    public string Name { get; set; } = "";
    [JsonConverter(typeof(FallbackEnumConverter<StageSignKind>))]
    public StageSignKind Kind { get; set; }
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [2, 1, 0.1f];
    public string Color { get; set; } = "#FFFFFF";
    public float[] Spin { get; set; } = [0, 5, 0];
    public float[] Drift { get; set; } = [0, 0, 0];
}
