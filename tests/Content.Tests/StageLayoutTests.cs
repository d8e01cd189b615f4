using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;

namespace Velocrant.Content.Tests;

/// <summary>
/// Every stage: mapped by the game mode table, built on first use, its layout checked on the built template, a mode
/// played under its stage's light; and the station that the old layout spoilt, played.
/// </summary>
public sealed class StageLayoutTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>The modes' stages and the park the console opens.</summary>
    public static TheoryData<string> Stages => new("AllMode", "Brainrot", "SkatePark", "SpeedRun", "VavuvOdoz");

    private static GameAssets Assets => GameAssets.Current!;

    [Theory]
    [MemberData(nameof(Stages))]
    public void No_two_triggers_overlap_every_piece_stands_inside_the_walls_every_checkpoint_is_reached_and_no_wall_lane_runs_clear(string name)
    {
        GamePlayView stage = Assets.Stages.Template(name)!;
        Vector3 spawn = stage.transform.Find("SpawnPoint")!.position;
        var layout = new StageLayout(stage.gameObject, spawn, Assets.Player);
        List<string> faults = [.. layout.OverlappingTriggers(), .. layout.PiecesOffTheGround(), .. layout.UnreachableCheckpoints(), .. layout.ClearWallLanes()];
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1.2f, false, true)]
    [InlineData(3f, false, false)]
    [InlineData(3f, true, true)]
    public void A_checkpoint_behind_a_block_across_the_stage_is_reached_over_a_jumpable_block_or_up_a_ladder(float height, bool ladder, bool reached)
    {
        GameObject stage = GameObject.CreateTemplate("Fixture");
        Box(stage, "Ground", new Vector3(0, -0.5f, 10), new Vector3(10, 1, 30), trigger: false).tag = "Ground";
        Box(stage, "WallLeft", new Vector3(-5.5f, 1.5f, 10), new Vector3(1, 3, 30), trigger: false);
        Box(stage, "WallRight", new Vector3(5.5f, 1.5f, 10), new Vector3(1, 3, 30), trigger: false);
        Box(stage, "Block", new Vector3(0, height / 2f, 10), new Vector3(10, height, 2), trigger: false);
        if (ladder) Box(stage, "Ladder", new Vector3(0, height / 2f, 8.8f), new Vector3(2, height, 0.4f), trigger: true).tag = "Ladder";
        Box(stage, "Checkpoint1", new Vector3(0, 1.5f, 20), new Vector3(10, 3, 2), trigger: true).AddComponent<Checkpoint>();

        List<string> faults = new StageLayout(stage, new Vector3(0, 0.1f, 0), Assets.Player).UnreachableCheckpoints();

        Assert.Equal(reached, faults.Count == 0);
    }

    [Theory]
    [InlineData(24f, 0)]
    [InlineData(8f, 2)]
    public void A_section_whose_hurdle_leaves_a_lane_along_a_wall_is_named_for_each_clear_wall(float hurdleWidth, int clearLanes)
    {
        GameObject stage = GameObject.CreateTemplate("Fixture");
        Box(stage, "Ground", new Vector3(0, -0.5f, 10), new Vector3(24, 1, 30), trigger: false).tag = "Ground";
        Box(stage, "WallLeft", new Vector3(-12.5f, 1.5f, 10), new Vector3(1, 3, 30), trigger: false);
        Box(stage, "WallRight", new Vector3(12.5f, 1.5f, 10), new Vector3(1, 3, 30), trigger: false);
        Box(stage, "Hurdle", new Vector3(0, 0.3f, 10), new Vector3(hurdleWidth, 0.6f, 0.4f), trigger: false);
        Box(stage, "Zone", new Vector3(0, 2, 10), new Vector3(24, 4, 6), trigger: true).AddComponent<StageControllerNormal>();

        List<string> faults = new StageLayout(stage, new Vector3(0, 0.1f, 0), Assets.Player).ClearWallLanes();

        Assert.Equal(clearLanes, faults.Count);
    }

    [Fact]
    public void Every_mode_maps_to_a_stage_folder_whose_template_is_built_on_first_use_and_shared_by_the_modes_playing_it()
    {
        Assert.Equal(["AllMode", "Brainrot", "SkatePark", "SpeedRun", "VavuvOdoz"], Assets.Stages.Stages.Order());
        GameModeCSO[] modes = Assets.Modes.gameModes;
        Assert.Equal(Enum.GetValues<ModeType>(), modes.Select(m => m.ModeType));
        Assert.All(modes, m => Assert.Null(m.CurrentStage!.Prefab));

        foreach (GameModeCSO mode in modes)
        {
            string stage = Assets.Stages.StageOf(mode.ModeType)!;
            GamePlayView built = Assets.Stages.Prepare(mode.ModeType)!;
            Assert.Same(built, mode.CurrentStage!.Prefab);
            Assert.Same(built, Assets.Stages.Template(stage));
            Assert.Equal(stage + "Stage", built.name);
            Assert.NotEmpty(built.GetComponentsInChildren<Checkpoint>(true));
        }
        Assert.Equal("SpeedRun", Assets.Stages.StageOf(ModeType.SpeedRun));
        Assert.Equal("Brainrot", Assets.Stages.StageOf(ModeType.Brainrot));
        Assert.Equal("VavuvOdoz", Assets.Stages.StageOf(ModeType.VavuvOdoz));
        Assert.Equal("AllMode", Assets.Stages.StageOf(ModeType.ALLMode));
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mode_plays_its_own_stage_under_its_own_light_and_fog()
    {
        _stage.Start(ModeType.ALLMode);

        Assert.Equal(ModeType.ALLMode, GameManager.Instance!.ModeType);
        Assert.Equal("AllModeStage(Clone)", _stage.Locator.transform.root.name);
        Assert.Equal(Assets.Stages.Table("AllMode").Checkpoints.Select(c => c.Id), _stage.Checkpoints.allCheckpoints.Select(c => c.CheckpointId));
        Assert.True(ColorHex.TryParseHtmlString(Assets.Stages.Table("AllMode").Light.Fog, out Color fog));
        Assert.Equal(fog, RenderSettings.fogColor);
        Assert.NotEqual(Assets.Stages.Table("SpeedRun").Light.Fog, Assets.Stages.Table("AllMode").Light.Fog);
        SpeedRunStage.Frames(60);
        Assert.Single(EngineObject.FindObjectsOfType<PlayerView>());
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ModeType.SpeedRun, 160f)]
    [InlineData(ModeType.ALLMode, 64f)]
    public void The_train_info_panel_fits_the_rows_its_mode_shows(ModeType mode, float height)
    {
        Scenes.LoadScene(GameScenes.Start);
        for (int i = 0; i < 300 && Scenes.activeScene.buildIndex != GameScenes.ModeSelection; i++) EngineLoop.RunFrames(1);
        SpeedRunStage.Frames(5);
        EngineObject.FindObjectsOfType<GameItem>().Single(t => t.transform.GetSiblingIndex() == (int)mode).GameButton!.Press();
        for (int i = 0; i < 600 && (ViewController.Instance == null || _stage.Checkpoints.allCheckpoints.Count == 0); i++) EngineLoop.RunFrames(1);
        SpeedRunStage.Frames(10);

        var panel = (RectTransform)_stage.Find("TrainInfo");
        Assert.Equal(height, panel.rect.height, 1);
        Transform coins = panel.Find("CoinRow")!;
        Assert.True(coins.position.y < panel.position.y && coins.position.y > panel.position.y - height, "the coin row stays inside the panel");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_vip_two_treadmill_opens_its_popup_or_trains_and_leaves_the_egg_button_and_the_pet_tutorial_alone(int vipSpeedLevel)
    {
        Prefs.SetInt("VSLlSpeedRun", vipSpeedLevel);
        _stage.Start();
        Treadmill station = EngineObject.FindObjectsOfType<Treadmill>().Single(t => t.GetVIPLevel() == 2);
        var hud = _stage.Locator.uiControllerView!;

        _stage.Controller.UpdatePlayerPosition(station.Position!.position, Vector3.zero);
        SpeedRunStage.Frames(3);
        if (vipSpeedLevel == 0)
        {
            Assert.True(_stage.Locator.popupManager!.unlockTrainingVipPanel!.IsVisible());
        }
        else
        {
            hud.btnTrainSpeedBtn!.onClick.Invoke();
            SpeedRunStage.Frames(2);
            Assert.True(_stage.Player.Speed.IsMoveTraining);
            Assert.Equal(2, _stage.Player.Speed.VipLevel);
        }

        Assert.False(hud.btnBuyEggBtn!.gameObject.activeSelf);
        Assert.False(_stage.Profile.IsPetTutorial);
        Assert.Equal(0, Prefs.GetInt("IPTtorial", 0));
    }

    private static GameObject Box(GameObject parent, string name, Vector3 position, Vector3 size, bool trigger)
    {
        var box = new GameObject(name);
        box.transform.SetParent(parent.transform, false);
        box.transform.localPosition = position;
        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.size = size;
        collider.isTrigger = trigger;
        return box;
    }
}
