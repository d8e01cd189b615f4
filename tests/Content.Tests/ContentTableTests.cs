using Velocrant.Content.Pets;
using Velocrant.Content.Skins;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Tests;

/// <summary>The content tables load strictly, each broken one with a single error that names its file and key.</summary>
public sealed class ContentTableTests : IDisposable
{
    private static readonly Dictionary<string, Func<string, object>> Loaders = new()
    {
        ["allmode_stage.json"] = ContentTables.Load<StageTable>,
        ["brainrot_stage.json"] = ContentTables.Load<StageTable>,
        ["game_modes.json"] = ContentTables.Load<GameModeTable>,
        ["pets.json"] = ContentTables.Load<PetTable>,
        ["skatepark_stage.json"] = ContentTables.Load<StageTable>,
        ["skins.json"] = ContentTables.Load<SkinTableRows>,
        ["speedrun_stage.json"] = ContentTables.Load<StageTable>,
        ["start_road.json"] = ContentTables.Load<StartRoadTable>,
        ["training.json"] = ContentTables.Load<TrainingTable>,
        ["training_stations.json"] = ContentTables.Load<TrainingStationTable>,
        ["tutorial.json"] = ContentTables.Load<TutorialTable>,
        ["vavuvodoz_stage.json"] = ContentTables.Load<StageTable>,
        ["wheel.json"] = ContentTables.Load<WheelTable>,
    };

    private readonly TempFolder _copy = new();
    private readonly LogCapture _log = new();

    public ContentTableTests()
    {
        foreach (string file in Directory.GetFiles(ContentTables.DefaultFolder)) File.Copy(file, _copy.File(Path.GetFileName(file)));
    }

    public void Dispose()
    {
        _log.Dispose();
        ContentTables.Folder = ContentTables.DefaultFolder;
        _copy.Dispose();
    }

    [Fact]
    public void EveryShippedTableLoadsWithoutAnError()
    {
        Assert.Equal(Directory.GetFiles(ContentTables.DefaultFolder, "*.json").Select(Path.GetFileName).Order(), Loaders.Keys.Order());
        foreach ((string file, Func<string, object> load) in Loaders) load(file);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("speedrun_stage.json", "\"vipLevel\": 1", "\"vipLevle\": 1", "$.stations[1].vipLevle", "")]
    [InlineData("wheel.json", "\"color\": \"#3FA9F5\"", "\"colour\": \"#3FA9F5\"", "$.segments[1].colour", "")]
    [InlineData("speedrun_stage.json", "[0, 0.1, 0]", "[0, 0.1]", "$.spawn", "not 2")]
    [InlineData("speedrun_stage.json", "[9, 0, 25]", "[9, 0, 25, 1]", "$.stations[6].position", "not 4")]
    [InlineData("vavuvodoz_stage.json", "\"killTime\": 2", "\"killTme\": 2", "$.minigames.electricFloors[0].killTme", "")]
    [InlineData("pets.json", "\"rarity\": \"Epic\",      \"boost\": 2.8", "\"rarity\": \"Epik\",      \"boost\": 2.8", "$.eggs[1].pets[3].rarity", "\"Epik\" is not one of Common, Uncommon, Rare, Epic, Legendary")]
    [InlineData("game_modes.json", "\"gameMode\": \"Checkpoint\", \"checkPoint\": 0, \"totalPoint\": 8, \"color\": \"#4CC26B\"", "\"gameMode\": 1, \"checkPoint\": 0, \"totalPoint\": 8, \"color\": \"#4CC26B\"", "$.modes[1].gameMode", "1 is not one of Checkpoint, ClearMap")]
    public void ABrokenTableGivesItsDefaultsWithOneErrorNamingTheFileAndTheKey(string file, string find, string replace, string key, string reason)
    {
        Break(file, find, replace);

        object table = Loaders[file](file);

        string error = Assert.Single(_log.Errors);
        Assert.Contains(file, error);
        Assert.Contains(key + " ", error);
        Assert.Contains(reason, error);
        Assert.Equivalent(Activator.CreateInstance(table.GetType()), table);
    }

    [Fact]
    public void ANoteMayStandOnAnyObject()
    {
        Break("pets.json", "{ \"id\": 101,", "{ \"note\": \"the first pet\", \"id\": 101,");
        Break("speedrun_stage.json", "{ \"kind\": \"Treadmill\", \"vipLevel\": 0,", "{ \"note\": \"plain\", \"kind\": \"Treadmill\", \"vipLevel\": 0,");

        Assert.Equal(101, ContentTables.Load<PetTable>("pets.json").Eggs[0].Pets[0].Id);
        Assert.Equal(8, ContentTables.Load<StageTable>("speedrun_stage.json").Stations.Count);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void TheGameStartsHeadlessWithOneBrokenTableAndLogsOnlyThatTable()
    {
        Break("wheel.json", "\"rewardType\": \"Pet\"", "\"rewardType\": \"Pets\"");
        using var stage = new SpeedRunStage();

        stage.Start();

        string error = Assert.Single(stage.Entries.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Text));
        Assert.Contains("wheel.json", error);
        Assert.Contains("$.segments[5].rewardType", error);
        Assert.NotEmpty(stage.Checkpoints.allCheckpoints);
    }

    /// <summary>Points the loader at the copy with one text of <paramref name="file"/> replaced.</summary>
    private void Break(string file, string find, string replace)
    {
        string path = _copy.File(file);
        string text = File.ReadAllText(path);
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace));
        ContentTables.Folder = _copy.Path;
    }
}
