using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay;

public sealed class MapControllerViewTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheMapStartsAfterItsTimerAndPlacesThePlayerAtTheSpawnPoint()
    {
        NewGameManager(ModeType.SpeedRun);
        GamePlayView stage = new StageFixture().Build();
        int started = 0;
        stage.Data.MapController!.OnStartGame += () => started++;
        ViewController locator = ViewController.Instance!;
        PlayerController controller = stage.Data.PlayerController!;
        controller.Player.View!.transform.position = new Vector3(9, 9, 9);

        EngineLoop.RunFrames(3);
        Assert.Equal(0, started);
        EngineLoop.RunFrames(10);

        Assert.Equal(1, started);
        Assert.Equal([0, 1], locator.checkpointController!.allCheckpoints.Select(c => c.CheckpointId));
        Assert.Equal(StageFixture.SpawnPosition, controller.Player.View.transform.position);
        Assert.Equal(90f, controller.Player.View.Container!.eulerAngles.y, 3);
        Assert.True(locator.tutorialTraining!.IsTreadmillTutorialActive());
        Assert.NotEmpty(locator.tutorialTraining.ArrowsOf(TutorialType.Training));
    }

    [Fact]
    public void InAllModeTheStartKeepsThePlayerAtTheHighestUnlockedCheckpoint()
    {
        NewGameManager(ModeType.ALLMode);
        StageFixture.StoreUnlocked(ModeType.ALLMode, "0,1");
        GamePlayView stage = new StageFixture().Build();
        PlayerView view = stage.Data.PlayerController!.Player.View!;
        view.transform.position = StageFixture.SecondPadPosition;

        EngineLoop.RunFrames(15);

        Assert.Equal(StageFixture.SecondPadPosition, view.transform.position);
        Assert.False(ViewController.Instance!.tutorialTraining!.HasActiveTutorials());
    }

    [Fact]
    public void ARevivePutsThePlayerAtTheSpawnPointAfterARealSecondAndStartsThePetTutorialPastTheFirstCheckpoint()
    {
        NewGameManager(ModeType.SpeedRun);
        StageFixture.StoreUnlocked(ModeType.SpeedRun, "0,1");
        GamePlayView stage = new StageFixture().Build();
        EngineLoop.RunFrames(15);
        ViewController locator = ViewController.Instance!;
        PlayerController controller = stage.Data.PlayerController!;
        controller.CurrentCheckpointIndex = 1;
        PlayerView view = controller.Player.View!;
        view.transform.position = new Vector3(5, 5, 5);
        Time.timeScale = 0.1f;

        stage.GetComponentInChildren<_Velocrant.Scripts.Map.MapControllerView>()!.KillAndReivedPlayer();
        EngineLoop.RunFrames(50);
        Assert.Equal(new Vector3(5, 5, 5), view.transform.position);
        EngineLoop.RunFrames(15);

        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(StageFixture.SpawnPosition, view.transform.position);
        Assert.Equal(-1, controller.CurrentCheckpointIndex);
        Assert.True(locator.tutorialTraining!.IsPetTutorialActive());
        Assert.True(locator.tutorialTraining.IsTreadmillTutorialActive());
        Time.timeScale = 1f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAllModeReviveGoesToTheHighestCheckpointOrElseToTheSpawnPoint(bool anyUnlocked)
    {
        NewGameManager(ModeType.ALLMode);
        if (anyUnlocked) StageFixture.StoreUnlocked(ModeType.ALLMode, "0,1");
        GamePlayView stage = new StageFixture().Build();
        EngineLoop.RunFrames(15);
        ViewController locator = ViewController.Instance!;
        PlayerController controller = stage.Data.PlayerController!;
        PlayerView view = controller.Player.View!;

        stage.GetComponentInChildren<_Velocrant.Scripts.Map.MapControllerView>()!.KillAndReivedPlayer();
        EngineLoop.RunFrames(70);

        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(anyUnlocked ? StageFixture.SecondPadPosition : StageFixture.SpawnPosition, view.transform.position);
        Assert.Equal(anyUnlocked ? 1 : -1, controller.CurrentCheckpointIndex);
        Assert.False(locator.tutorialTraining!.HasActiveTutorials());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheFirstCheckpointKeyIsSetOnceOnlyWhereItWasStoredFalse(int? stored, bool setsIt)
    {
        if (stored is int value) Prefs.SetInt("f_u_c_SpeedRun", value);
        NewGameManager(ModeType.SpeedRun);
        new StageFixture().Build();
        EngineLoop.RunFrames(15);

        Assert.Equal(stored is not null, Prefs.HasKey("f_u_c_SpeedRun"));
        if (stored is not null) Assert.Equal(setsIt || stored == 1 ? 1 : 0, Prefs.GetInt("f_u_c_SpeedRun"));
    }
}
