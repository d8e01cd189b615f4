using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay;

public sealed class CheckpointControllerTests : GameplayTest
{
    /// <summary>The fixture's checkpoints 0 and 1 plus these, scattered over the stage's hierarchy, out of id order.</summary>
    private static GamePlayView StageWith(params (int Id, int Price, string Parent)[] extra)
    {
        var fixture = new StageFixture();
        foreach ((int id, int price, string parent) in extra)
        {
            Transform? host = fixture.StageTemplate.transform.Find(parent);
            GameObject holder = StageFixture.Child(host == null ? fixture.StageTemplate : host.gameObject, "Extra" + id);
            Checkpoint checkpoint = holder.AddComponent<Checkpoint>();
            checkpoint.checkpointId = id;
            checkpoint.checkpointName = "C" + id;
            checkpoint.requireCoinUnlock = price;
        }
        GamePlayView stage = fixture.Build();
        EngineLoop.RunFrames(15);
        return stage;
    }

    private static CheckpointController Controller => ViewController.Instance!.checkpointController!;

    [Fact]
    public void ScatteredCheckpointsAreOrderedByIdKeepingTheirOrderOnEqualIdsAndAnsweredFromTheProfile()
    {
        NewGameManager(ModeType.SpeedRun);
        StageFixture.StoreUnlocked(ModeType.SpeedRun, "1,7");
        Prefs.SetInt("Coins", 12);
        StageWith((9, 10, "Map"), (7, 0, "Container/PlayerContainer"), (7, 0, "HUD"), (4, 10, "Checkpoints"));

        List<Checkpoint> all = Controller.GetAllCheckpoints();
        Assert.Equal([0, 1, 4, 7, 7, 9], all.Select(c => c.CheckpointId));
        Assert.Equal([1, 7, 7], Controller.GetUnlockedCheckpoints().Select(c => c.CheckpointId));
        Assert.Same(Controller.GetUnlockedCheckpoints()[1], Controller.GetHighestUnlockedCheckpoint());
        Assert.Equal(7, Controller.GetHighestCheckpointIdUnlocked());
        Assert.Equal(7, Controller.GetMaxCheckpointId());
        Assert.Equal(0, Controller.GetNextCheckpointToUnlock()!.CheckpointId);
        Assert.Equal([0, 4, 9], Controller.GetUnlockableCheckpoints().Select(c => c.CheckpointId));

        // The price of 0 and one of the two tens fit twelve coins; the coins are counted again before each.
        Assert.Equal(2, Controller.TryUnlockAllAvailable());
        Assert.Equal(2, Prefs.GetInt("Coins", 0));
        Assert.Equal("1,7,0,4", Prefs.GetString("UCtsSpeedRun", ""));
        Assert.False(Controller.IsCheckpointUnlocked(9));

        Controller.ResetAllCheckpoints();
        Assert.Empty(Controller.GetUnlockedCheckpoints());
        Assert.Equal(0, Controller.GetMaxCheckpointId());
        Assert.Equal(-1, Controller.GetHighestCheckpointIdUnlocked());
        Assert.False(Controller.UnlockAnyCheckpoint());
        Assert.Equal("", Prefs.GetString("UCtsSpeedRun", "x"));

        Controller.UnlockAllCheckpoints();
        Assert.All(all, c => Assert.True(c.IsUnlocked));
        Assert.Equal(2, Prefs.GetInt("Coins", 0));
    }

    [Fact]
    public void UnlockingRaisesTheControllersEventOnceAndATeleportToALockedCheckpointDoesNothing()
    {
        NewGameManager(ModeType.SpeedRun);
        Prefs.SetInt("Coins", 50);
        GamePlayView stage = StageWith();
        var unlocked = new List<int>();
        Controller.OnCheckpointUnlocked += unlocked.Add;
        PlayerView view = stage.Data.PlayerController!.Player.View!;
        Vector3 before = view.transform.position;

        Controller.TeleToCheckpoint(1);
        Assert.Equal(before, view.transform.position);
        Assert.True(Controller.UnlockCheckpoint(1));
        Assert.False(Controller.UnlockCheckpoint(1));
        Controller.TeleToCheckpoint(1);

        Assert.Equal([1], unlocked);
        Assert.Equal(StageFixture.SecondPadPosition, view.transform.position);
        Assert.False(Controller.GetCheckpoint(1)!.CanEarnCoin);
        Assert.Contains(Log.Lines, l => l.Message == "CheckpointController: Checkpoint 1 đã được unlock!");
    }

    [Fact]
    public void InAllModeEnteringALockedCheckpointUnlocksItForFreeAndPaysItsRewardWithoutMakingItCurrent()
    {
        NewGameManager(ModeType.ALLMode);
        var stage = new PlayStage();
        PlayStage.Step(15);
        Checkpoint second = Controller.GetCheckpoint(1)!;
        second.rewardCoin = 7;
        second.transform.position = new Vector3(0f, 1f, 20f);
        BoxCollider zone = second.gameObject.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(4f, 2f, 2f);

        stage.Player.Controller.UpdatePlayerPosition(new Vector3(0f, 0.05f, 20f), Vector3.zero);
        PlayStage.Step(3);

        Assert.True(second.IsUnlocked);
        Assert.Equal("1", Prefs.GetString("UCtsALLMode", ""));
        Assert.Equal(7, stage.Player.PlayerProfile.Coins);
        Assert.Equal(-1, stage.Player.Controller.CurrentCheckpointIndex);
    }
}
