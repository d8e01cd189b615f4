using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages.Brainrot;

/// <summary>
/// The Brainrot course from its table: a training area with a treadmill, a bar, an egg gate and online bots training
/// and walking the first lanes, then legs between checkpoints, each spanning the course from wall to wall (clapping
/// blocks in a gap of a barrier; a doll rolling down a walled ramp, a bird and a hopping figure; saw blades in a walled
/// lane and balls rolling down a second walled ramp; belts between lava; vanishing tiles over a kill floor; a fan's
/// crosswind and stepping stones over a shark pool), signs along the way, and the finish wall.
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
