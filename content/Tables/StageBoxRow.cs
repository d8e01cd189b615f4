namespace Velocrant.Content.Tables;

/// <summary>A box of a stage: its name and tag where it has them, its centre and its size.</summary>
public sealed class StageBoxRow
{
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
}
