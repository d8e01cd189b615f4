namespace Velocrant.Content.Tables;

public sealed class TrainingSpeedRow
{
    public int Level { get; set; }
    public float Points { get; set; }
    public float Speed { get; set; }
}
