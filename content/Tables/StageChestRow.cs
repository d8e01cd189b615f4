namespace Velocrant.Content.Tables;

/// <summary>A secret chest: its name, where it stands and how far it turns from facing the spawn.</summary>
public sealed class StageChestRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float Yaw { get; set; }
}
