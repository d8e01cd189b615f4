namespace Velocrant.Content.Tables;

/// <summary>A skipping rope across the course: its zone, the pivot it turns round, its reach from the pivot, its length, its turn rate in degrees a second and its push.</summary>
public sealed class StageRopeRow
{
    public StageZoneRow Zone { get; set; } = new();
    public float[] Pivot { get; set; } = [0, 2.5f, 0];
    public float Radius { get; set; } = 2.5f;
    public float Length { get; set; } = 18f;
    public float Spin { get; set; } = 90f;
    public float KnockbackForce { get; set; } = 20f;
    public float KnockbackDuration { get; set; } = 0.5f;
}
