using System.Text.Json.Serialization;
namespace Velocrant.Content.Tables;

/// <summary>One training station: its kind, its VIP level (0 for a plain one) and where it stands.</summary>
public sealed class StageStationRow
{
    [JsonConverter(typeof(FallbackEnumConverter<TrainingStationKind>))]
    public TrainingStationKind Kind { get; set; }
    public int VipLevel { get; set; }
    public float[] Position { get; set; } = [0, 0, 0];
}
