namespace Velocrant.Content.Tables;

/// <summary>A port that releases a rolling ball-shaped body and takes it back: where, the body's radius and mass, and the clock.</summary>
public sealed class StagePortRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float Radius { get; set; } = 0.5f;
    public float Mass { get; set; } = 1;
    public float TimeActive { get; set; } = 4;
    public float TimeInterval { get; set; } = 5;
}
