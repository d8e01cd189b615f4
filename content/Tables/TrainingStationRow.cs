namespace Velocrant.Content.Tables;

/// <summary>One station: its kind, its VIP level (0 for a plain one) and its place.</summary>
public sealed class TrainingStationRow
{
    public TrainingStationKind Kind { get; set; }
    public int VipLevel { get; set; }
    public float[] Position { get; set; } = [0, 0, 0];
}
