using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages.SpeedRun;

/// <summary>
/// The SpeedRun course from its table: the practice ramp, ledge and ladder block in the start area with the training
/// stations, online bots walking and training among them, the egg gates and the secret chests, then four sections of rising difficulty (hurdles, a gap over a trap
/// pit, steps with a ladder by the deep pool, the finish), each a stage zone with its own stamina drain and music.
/// </summary>
public sealed class SpeedRunCourse : IStageCourse
{
    public string Stage => "SpeedRun";

    public string TableFile => "speedrun_stage.json";

    public void Build(GameObject root, StageTable table, GameAssets assets)
    {
        GameObject course = StagePieces.GroundAndWalls(root, table);
        StagePieces.Solids(course, table);
        StagePieces.Ladders(course, table);
        StagePieces.Checkpoints(root, table);
        FinishLineTemplate.Build(root, table);
        StagePieces.Hazards(root, table);
        StagePieces.Zones(root, table);
        StationTemplate.Build(root, table);
        if (table.Bots is { } bots) OnlineBotsTemplate.Build(root, bots);
        EggGateTemplate.BuildGates(root, table, assets.Pets);
        SecretChestTemplate.BuildChests(root, table);
    }
}
