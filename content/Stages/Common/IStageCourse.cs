using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages;

/// <summary>
/// A stage's course builder: the name the stage column of game_modes.json uses, the stage's own table, and what it
/// places in the shell. Every course in the content assembly is found by the stage catalog, so a new stage is a new
/// folder under content/Stages and a row in game_modes.json.
/// </summary>
public interface IStageCourse
{
    string Stage { get; }

    /// <summary>The stage's table in content/tables.</summary>
    string TableFile { get; }

    /// <summary>The player template the stage spawns: the standard runner unless the course rides another.</summary>
    PlayerView Player(GameAssets assets) => assets.Player;

    /// <summary>Whether the stage has the tutorials' stations, start and egg gate; the ALLMode rules play none.</summary>
    bool HasTutorials => true;

    /// <summary>Places the course under <paramref name="root"/>, before the shell adds what needs it (the tutorial's targets).</summary>
    void Build(GameObject root, StageTable table, GameAssets assets);
}
