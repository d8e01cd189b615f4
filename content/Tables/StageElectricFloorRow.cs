namespace Velocrant.Content.Tables;

/// <summary>An electric floor: its zone, the plate that is live and safe in turn, and how long each lasts.</summary>
public sealed class StageElectricFloorRow
{
    public StageZoneRow Zone { get; set; } = new();
    public StageBoxRow Plate { get; set; } = new();
    public float KillTime { get; set; } = 2f;
}
