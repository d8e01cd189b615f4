namespace Velocrant.Content.Tables;

public sealed class TrainingDrainRow
{
    public int Stage { get; set; }
    public float Drain { get; set; }
}
