namespace Velocrant.Content.Tables;

/// <summary>A figure hopping between the ground and a height: where it stands, its capsule, the hop's height, length and rest on top.</summary>
public sealed class StageHopperRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;
    public float JumpHeight { get; set; } = 2.5f;
    public float TimeJump { get; set; } = 0.5f;
    public float TimeInterval { get; set; } = 1;
}
