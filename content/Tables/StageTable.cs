namespace Velocrant.Content.Tables;

/// <summary>
/// Every placement of one stage: the spawn and camera, the light, the ground and walls, the solids and ladders, the
/// checkpoints with their pads, the checkpoint gate, the finish line, traps, pools, stage zones, training stations, egg
/// gates, secret chests, the moving obstacles, the minigames, the online bots' lanes, shark pools and which gate the pet
/// trail leads to. A stage's course builder reads the lists it uses.
/// </summary>
public sealed class StageTable
{
    public float[] Spawn { get; set; } = [0, 0.1f, 0];
    public float[] CameraOffset { get; set; } = [0, 6, -9];
    public float MapStartDelay { get; set; } = 0.5f;
    public StageLightRow Light { get; set; } = new();
    public StageBoxRow Ground { get; set; } = new();
    public List<StageBoxRow> Walls { get; set; } = [];
    public List<StageSolidRow> Solids { get; set; } = [];
    public List<StageBoxRow> Ladders { get; set; } = [];
    public List<StageCheckpointRow> Checkpoints { get; set; } = [];
    public float[] ZoneSize { get; set; } = [24, 3, 2];
    public float[] PadOffset { get; set; } = [9, 0, 3];
    public float[] PadSize { get; set; } = [3, 2, 3];
    public StageBoxRow? Gate { get; set; }
    public StageBoxRow? FinishLine { get; set; }
    public List<StageBoxRow> Hazards { get; set; } = [];
    public List<StageBoxRow> Pools { get; set; } = [];
    public List<StageZoneRow> Zones { get; set; } = [];
    public List<StageStationRow> Stations { get; set; } = [];
    public List<StageEggGateRow> EggGates { get; set; } = [];
    public List<StageChestRow> Chests { get; set; } = [];
    public StageObstacleTable Obstacles { get; set; } = new();
    public StageMinigameTable Minigames { get; set; } = new();
    public StageBotsRow? Bots { get; set; }
    public List<StageSharkPoolRow> SharkPools { get; set; } = [];
    public StageTutorialRow Tutorial { get; set; } = new();
}
