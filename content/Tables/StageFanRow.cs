namespace Velocrant.Content.Tables;

/// <summary>A fan's wind zone: its centre and size, the yaw that turns its wind from -z, the wind's force and the gust strength that knocks back.</summary>
public sealed class StageFanRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
    public float Yaw { get; set; }
    public float WindForce { get; set; } = 5;
    public float KnockbackThreshold { get; set; } = 8;
}
