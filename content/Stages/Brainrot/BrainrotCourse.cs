using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages.Brainrot;

/// <summary>
/// The Brainrot course from its table: a start area with a treadmill, a bar, an egg gate, a shark pool and online bots
/// training and walking the first lanes, then sections of moving obstacles (clapping blocks in a gap of a barrier;
/// belts over lava under saw blades; a bird, a doll rolling down a ramp and a hopping figure; balls rolling down a
/// second ramp), signs along the way, and the finish wall.
/// </summary>
public sealed class BrainrotCourse : IStageCourse
{
    public string Stage => "Brainrot";

    public string TableFile => "brainrot_stage.json";

    public void Build(GameObject root, StageTable table, GameAssets assets)
    {
        GameObject course = StagePieces.GroundAndWalls(root, table);
        StagePieces.Solids(course, table);
        StagePieces.Checkpoints(root, table);
        StagePieces.Hazards(root, table);
        StationTemplate.Build(root, table);
        if (table.Bots is { } bots) OnlineBotsTemplate.Build(root, bots);
        EggGateTemplate.BuildGates(root, table, assets.Pets);
        SharkPoolTemplate.Build(root, table);
        BrainrotObstacles.Build(root, table.Obstacles);
        BrainrotProps.Build(root, table.Obstacles);
    }
}
