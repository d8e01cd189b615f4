using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages.SkatePark;

/// <summary>
/// The skate park, ridden on the skateboard: flat ground, slopes that change the board's push and fly slopes that
/// throw it up, all on the "Ground" layer; no checkpoints, so a fall ends back at the spawn and the stage count reads 0/0. Opened from the console.
/// </summary>
public sealed class SkateParkCourse : IStageCourse
{
    public string Stage => ParkOptions.SkateParkStage;

    public string TableFile => "skatepark_stage.json";

    public bool HasTutorials => false;

    public PlayerView Player(GameAssets assets) => assets.SkateboardPlayer;

    public void Build(GameObject root, StageTable table, GameAssets assets)
    {
        GameObject course = StagePieces.GroundAndWalls(root, table);
        StagePieces.Solids(course, table);
        StagePieces.Hazards(root, table);
        // The controller alone, for the HUD's stage count and the revive to find: the park has no checkpoints.
        StagePieces.Checkpoints(root, table);
    }
}
