namespace Velocrant.Content.Tables;

/// <summary>One station: "Treadmill" or "SingleBar", its VIP level (0 for a plain one) and its place.</summary>
public sealed class TrainingStationRow
{
    public string Kind { get; set; } = "";
    public int VipLevel { get; set; }
    public float[] Position { get; set; } = [];
}
