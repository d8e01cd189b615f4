namespace Velocrant.Content.Tables;

/// <summary>An upgrade or rebirth level: its multiplier and, for upgrades, its coin price.</summary>
public sealed class TrainingUpgradeRow
{
    public int Level { get; set; }
    public float Value { get; set; }
    public int Cost { get; set; }
}
