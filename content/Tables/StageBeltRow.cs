namespace Velocrant.Content.Tables;

/// <summary>A conveyor belt: its box on the ground and how fast its surface scrolls, in texture units per second.</summary>
public sealed class StageBeltRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 0.1f, 1];
    public float Speed { get; set; } = 1;
}
