using Velocrant.Content.Stages.Brainrot;
using Velocrant.Content.Stages.VavuvOdoz;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages.AllMode;

/// <summary>
/// The ALLMode course, ridden on the pogo-stick, a leg of each mode between checkpoints: trap slabs to hop over, the
/// moving obstacles that kill (clapping blocks, saw blades, a bird, hopping figures), the timed hazards (an electric
/// floor, blinking lasers), a red-light field and a glass bridge; bots run its lanes. It has no ladders, since the pogo's fall does not
/// stop for climbing, and nothing that knocks back or blows, since those push through the runner's move view.
/// </summary>
public sealed class AllModeCourse : IStageCourse
{
    public string Stage => "AllMode";

    public string TableFile => "allmode_stage.json";

    public bool HasTutorials => false;

    public PlayerView Player(GameAssets assets) => assets.PogoPlayer;

    public void Build(GameObject root, StageTable table, GameAssets assets)
    {
        GameObject course = StagePieces.GroundAndWalls(root, table);
        StagePieces.Solids(course, table);
        StagePieces.Checkpoints(root, table);
        StagePieces.Hazards(root, table);
        BrainrotObstacles.Build(root, table.Obstacles);
        GameObject minigames = Shapes.Child(root, "Minigames");
        VavuvOdozGames.Build(minigames, table.Minigames);
        VavuvOdozHazards.Build(minigames, table.Minigames);
        if (table.Bots is { } bots) OnlineBotsTemplate.Build(root, bots);
    }
}
