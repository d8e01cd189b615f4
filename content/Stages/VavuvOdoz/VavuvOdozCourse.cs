using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages.VavuvOdoz;

/// <summary>
/// The VavuvOdoz course from its table: a training area (treadmills and bars of every VIP level, egg gates, secret chests and online bots walking and training among them), then the minigames in
/// order (red light, green light; rope skipping; the glass bridge; the electric floor; fire pillars and flamethrowers;
/// blinking lasers; the axes), a checkpoint after each, the police finale with its guns and lasers, and the finish.
/// </summary>
public sealed class VavuvOdozCourse : IStageCourse
{
    public string Stage => "VavuvOdoz";

    public string TableFile => "vavuvodoz_stage.json";

    public void Build(GameObject root, StageTable table, GameAssets assets)
    {
        GameObject course = StagePieces.GroundAndWalls(root, table);
        StagePieces.Solids(course, table);
        StagePieces.Checkpoints(root, table);
        StagePieces.Hazards(root, table);
        StagePieces.Zones(root, table);
        StationTemplate.Build(root, table);
        EggGateTemplate.BuildGates(root, table, assets.Pets);
        SecretChestTemplate.BuildChests(root, table);
        if (table.Bots is { } bots) OnlineBotsTemplate.Build(root, bots);
        GameObject minigames = Shapes.Child(root, "MinigameCourse");
        VavuvOdozGames.Build(minigames, table.Minigames);
        VavuvOdozHazards.Build(minigames, table.Minigames);
        VavuvOdozFinale.Build(minigames, table.Minigames);
    }
}
