namespace Velocrant.Content.Tables;

/// <summary>A shark pool: the volume the sharks keep to, the depth of the water the player swims in, and where each shark starts.</summary>
public sealed class StageSharkPoolRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
    public float WaterHeight { get; set; } = 0.8f;
    public List<float[]> Sharks { get; set; } = [];
}
