using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages.SkatePark;

/// <summary>
/// The skate park, ridden on the skateboard: flat ground, slopes that change the board's push and fly slopes that
/// throw it up, all on the "Ground" layer; no checkpoints, so a fall ends back at the spawn. Opened from the console.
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
    }
}
