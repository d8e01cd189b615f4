namespace Velocrant.Content.Tables;

/// <summary>The red-light field: its zone, where the doll stands (facing back down the course) and the two phase lengths.</summary>
public sealed class StageRedLightRow
{
    public StageZoneRow Zone { get; set; } = new();
    public float[] Doll { get; set; } = [0, 0, 0];
    public float TimeRed { get; set; } = 2f;
    public float TimeGreen { get; set; } = 5f;
}
