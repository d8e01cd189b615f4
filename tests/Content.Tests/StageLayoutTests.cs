using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>The layout of every stage checked on its built template, and the station that the old layout spoilt, played.</summary>
public sealed class StageLayoutTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("SpeedRun")]
    public void No_two_triggers_overlap_every_piece_stands_inside_the_walls_and_every_checkpoint_is_reached(string mode)
    {
        StageLayout layout = Layout(Enum.Parse<ModeType>(mode));
        List<string> faults = [.. layout.OverlappingTriggers(), .. layout.PiecesOffTheGround(), .. layout.UnreachableCheckpoints()];
        Assert.True(faults.Count == 0, string.Join("\n", faults));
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

    private static StageLayout Layout(ModeType mode)
    {
        GameAssets assets = GameAssets.Current!;
        Assert.Equal(ModeType.SpeedRun, mode);
        GameObject stage = assets.Stage.gameObject;
        Vector3 spawn = stage.transform.Find("SpawnPoint")!.position;
        return new StageLayout(stage, spawn, assets.Player);
    }
}
