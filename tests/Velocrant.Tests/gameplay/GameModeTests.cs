using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;
using Core.Data;

namespace Velocrant.Tests.Gameplay;

public sealed class GameModeTests : GameplayTest
{
    [Theory]
    [InlineData(2, 5, 0.5f)]
    [InlineData(0, 5, 0f)]
    [InlineData(4, 5, 1f)]
    [InlineData(3, 0, 0f)]
    [InlineData(1, 1, 0f)]
    [InlineData(0, 1, 0f)]
    public void CheckpointProgressIsTheShareOfStepsAndNeverDividesByZero(int checkPoint, int total, float expected)
    {
        GameModeCSO mode = Mode(GameMode.Checkpoint, checkPoint: checkPoint, totalPoint: total);
        Assert.Equal(expected, mode.Progress());
    }

    [Theory]
    [InlineData(4, 1, 0.25f)]
    [InlineData(2, 2, 1f)]
    [InlineData(0, 0, 0f)]
    public void ClearMapProgressIsTheShareOfClearedStages(int stages, int cleared, float expected)
    {
        GameModeCSO mode = Mode(GameMode.ClearMap, stages: stages, cleared: cleared);
        Assert.Equal(expected, mode.Progress());
        Assert.True(float.IsFinite(mode.Progress()));
    }

    [Fact]
    public void SetCheckPointClampsToTheTotalAndAnnouncesTheValue()
    {
        GameModeCSO mode = Mode(GameMode.Checkpoint, totalPoint: 5);
        mode.WakeUp();
        var announced = new List<double>();
        mode.StageProgress!.OnValueChanged += announced.Add;

        mode.SetCheckPoint(-3);
        Assert.Equal(0, mode.CurrentCheckPoint);
        mode.SetCheckPoint(9);
        Assert.Equal(5, mode.CurrentCheckPoint);
        Assert.Equal([0d, 5d], announced);
        Assert.Equal(5, mode.StageProgress.Value);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(11, 10)]
    public void TheRewardBoxCountStopsAtTen(int calls, int expected)
    {
        GameModeCSO mode = Mode(GameMode.Checkpoint, totalPoint: 5);
        mode.WakeUp();
        var announced = new List<double>();
        mode.BoxProgress!.OnValueChanged += announced.Add;
        for (int i = 0; i < calls; i++) mode.UpdateCheckPointReward();

        Assert.Equal(expected, mode.BoxProgress.Value);
        Assert.Equal(calls, announced[^1]);
        mode.ClaimCheckpointBox();
        Assert.Equal(0, mode.BoxProgress.Value);
    }

    [Fact]
    public void WakingResetsTheCountersButKeepsTheTotal()
    {
        GameModeCSO mode = Mode(GameMode.Checkpoint, checkPoint: 3, totalPoint: 6);
        Assert.Null(mode.StageProgress);
        mode.WakeUp();
        Assert.Equal(0, mode.CurrentCheckPoint);
        Assert.Equal(6, mode.TotalPoint);
        Assert.Equal(6, mode.StageProgress!.MaxValue);
        Assert.Equal(10, mode.BoxProgress!.MaxValue);
    }

    [Fact]
    public void CountersSurviveASaveAndLoadAndMissingKeysLoadAsZero()
    {
        GameModeCSO saved = Mode(GameMode.Checkpoint, checkPoint: 2, totalPoint: 7);
        saved.UpdateCheckPointReward();
        var data = new PersistentData();
        saved.SavePersistentData(data);

        GameModeCSO loaded = Mode(GameMode.Checkpoint, checkPoint: 9, totalPoint: 9);
        loaded.LoadPersistentData(data);
        Assert.Equal(2, loaded.CurrentCheckPoint);
        Assert.Equal(7, loaded.TotalPoint);

        loaded.LoadPersistentData(new PersistentData());
        Assert.Equal(0, loaded.CurrentCheckPoint);
        Assert.Equal(0, loaded.TotalPoint);
    }

    [Fact]
    public void CreateGameBuildsTheCurrentStageOnceAndAModeWithoutOneIsAnError()
    {
        var fixture = new StageFixture();
        var config = DataAsset.CreateInstance<GameMode_ConfigCSO>();
        config.SetEditorData(fixture.StageTemplate.GetComponent<GamePlayView>(), null, false);
        var start = DataAsset.CreateInstance<StartStage_NormalSO>();
        GameManager manager = NewGameManager(ModeType.SpeedRun);
        manager.gameModeCSO = Mode(GameMode.Checkpoint, configs: [config], start: start);

        start.CreateGame();
        GamePlayView[] stages = EngineObject.FindObjectsOfType<GamePlayView>();
        Assert.Single(stages);
        Assert.True(stages[0].IsSetupGeneric);

        manager.gameModeCSO = Mode(GameMode.Checkpoint, start: start);
        start.CreateGame();
        Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>());
        Assert.Contains(Log.Lines, line => line.Type == LogType.Error && line.Message.Contains("No stage template"));
    }

    private static GameModeCSO Mode(
        GameMode kind, int checkPoint = 0, int totalPoint = 0, int stages = 0, int cleared = 0,
        GameMode_ConfigCSO[]? configs = null, StartStage_GameModeSO? start = null)
    {
        configs ??= Enumerable.Range(0, stages).Select(i =>
        {
            var config = DataAsset.CreateInstance<GameMode_ConfigCSO>();
            config.SetEditorData(null, null, i < cleared);
            return config;
        }).ToArray();
        var mode = DataAsset.CreateInstance<GameModeCSO>();
        mode.SetEditorData(ModeType.SpeedRun, kind, "Speed Run", null, configs, start, null, checkPoint, totalPoint);
        return mode;
    }
}
