using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages.Placeholder;

/// <summary>A small course the modes without a stage of their own play for now: a start, a treadmill, a bar, an egg gate and a finish.</summary>
public sealed class PlaceholderCourse : IStageCourse
{
    public string Stage => "Placeholder";

    public string TableFile => "placeholder_stage.json";

    public void Build(GameObject root, StageTable table, GameAssets assets)
    {
        StagePieces.GroundAndWalls(root, table);
        StagePieces.Checkpoints(root, table);
        StationTemplate.Build(root, table);
        EggGateTemplate.BuildGates(root, table, assets.Pets);
    }
}
