namespace Velocrant.Content.Tables;

/// <summary>One slice of the lucky wheel: its reward, chance weight, centre angle and how it is painted.</summary>
public sealed class WheelSegmentRow
{
    public int Id { get; set; }
    public RewardWheelType RewardType { get; set; }
    public int Reward { get; set; }
    public float Rate { get; set; }
    public float CenterPoint { get; set; }
    public string Label { get; set; } = "";
    public string Color { get; set; } = "#FFFFFF";
}
