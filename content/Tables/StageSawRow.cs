namespace Velocrant.Content.Tables;

/// <summary>A saw blade travelling between two heights over one spot: the spot, the heights, its radius and the clock.</summary>
public sealed class StageSawRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float Low { get; set; } = 0.5f;
    public float High { get; set; } = 3;
    public float Radius { get; set; } = 0.6f;
    public float TimeFly { get; set; } = 1;
    public float TimeInterval { get; set; } = 1;
}
