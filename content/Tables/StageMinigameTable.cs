namespace Velocrant.Content.Tables;

/// <summary>
/// The minigames and timed hazards of a stage, each in a zone of its own: red light, green light; rope skipping; the
/// glass bridge; electric floors; fire pillars with flamethrowers; blinking kill objects; the axes; the police finales.
/// </summary>
public sealed class StageMinigameTable
{
    public StageRedLightRow? RedLight { get; set; }
    public List<StageRopeRow> Ropes { get; set; } = [];
    public List<StageGlassBridgeRow> GlassBridges { get; set; } = [];
    public List<StageElectricFloorRow> ElectricFloors { get; set; } = [];
    public List<StageFireZoneRow> FireZones { get; set; } = [];
    public List<StageBlinkerRow> Blinkers { get; set; } = [];
    public List<StageAxeZoneRow> AxeZones { get; set; } = [];
    public List<StageSuperPoliceRow> SuperPolice { get; set; } = [];
}
