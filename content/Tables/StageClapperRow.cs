namespace Velocrant.Content.Tables;

/// <summary>Two blocks that clap on a point: the point on the ground, how far each block starts from it along x, the block size and the timings.</summary>
public sealed class StageClapperRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float Spread { get; set; } = 2;
    public float[] Size { get; set; } = [1, 2, 1];
    public float MoveDuration { get; set; } = 1;
    public float WaitDuration { get; set; } = 1;
}
