namespace Velocrant.Content.Tables;

/// <summary>
/// A police finale: its zone, the officers' posts with their pace and range, the guns (each a fire volume, the gun at
/// the wall its fire starts from) and the laser barriers lit one after another.
/// </summary>
public sealed class StageSuperPoliceRow
{
    public StageZoneRow Zone { get; set; } = new();
    public List<float[]> Posts { get; set; } = [];
    public float OfficerSpeed { get; set; } = 2.5f;
    public float OfficerRange { get; set; } = 10f;
    public List<StageBoxRow> Guns { get; set; } = [];
    public List<StageBoxRow> Lasers { get; set; } = [];
}
