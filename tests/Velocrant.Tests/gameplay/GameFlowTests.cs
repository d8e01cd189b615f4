using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;

namespace Velocrant.Tests.Gameplay;

public sealed class GameFlowTests : GameplayTest
{
    private readonly List<string> _loaded = [];

    public GameFlowTests()
    {
        Scenes.Register(GameScene.MainScene, GameScene.MainSceneName, () => _loaded.Add(GameScene.MainSceneName));
        Scenes.Register(GameScene.Velocrant, GameScene.VelocrantName, () => _loaded.Add(GameScene.VelocrantName));
    }

    [Fact]
    public void TheGameManagerStartsTheGameAndOpensTheModeSelectionAfterHalfASecond()
    {
        Prefs.SetString("UnlockedSkins", "3, 5,x,0,3,99");
        Prefs.SetInt("EquippedSkin", 7);
        Application.targetFrameRate = -1;
        GameManager manager = NewGameManager(ModeType.ALLMode);
        manager.ModeType = ModeType.SpeedRun;

        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Assert.Equal([SkinType.Default, SkinType.SunnyDog, SkinType.GirlSummer], manager.skinManager!.UnlockedSkins);
        Assert.Equal(SkinType.Default, manager.skinManager.EquippedSkin);
        Assert.Equal(0, Prefs.GetInt("EquippedSkin"));

        EngineLoop.RunFrames(25);
        Assert.Empty(_loaded);
        EngineLoop.RunFrames(10);
        Assert.Equal([GameScene.MainSceneName], _loaded);
    }

    [Fact]
    public void TheGameCreatorBuildsTheStageHalfASecondAfterItStarts()
    {
        var fixture = new StageFixture();
        GameManager manager = NewGameManager(ModeType.SpeedRun);
        var config = DataAsset.CreateInstance<GameMode_ConfigCSO>();
        config.SetEditorData(fixture.StageTemplate.GetComponent<GamePlayView>(), null, false);
        manager.gameModeCSO = Mode([config], DataAsset.CreateInstance<StartStage_NormalSO>());
        EngineObject.DontDestroyOnLoad(manager.gameObject);
        EngineLoop.RunFrames(35);
        GameCreator creator = new GameObject("Creator").AddComponent<GameCreator>();

        EngineLoop.RunFrames(20);
        Assert.Empty(EngineObject.FindObjectsOfType<GamePlayView>());
        EngineLoop.RunFrames(15);

        Assert.Same(creator, manager.gameCreator);
        Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>());
    }

    [Fact]
    public void AModeWithoutAStartStageIsALoggedErrorAndNoStage()
    {
        GameManager manager = NewGameManager(ModeType.Brainrot);
        manager.gameModeCSO = Mode([], null);
        new GameObject("Creator").AddComponent<GameCreator>();

        EngineLoop.RunFrames(40);

        Assert.Empty(EngineObject.FindObjectsOfType<GamePlayView>());
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message == "The game mode Brainrot has no start stage");
    }

    [Fact]
    public void TheGameSceneWithoutTheStartSceneIsALoggedError()
    {
        new GameObject("Creator").AddComponent<GameCreator>();
        EngineLoop.RunFrames(40);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("without the game manager"));
    }

    [Fact]
    public void TheCreatorsSceneButtonsLoadTheirScenes()
    {
        GameCreator creator = new GameObject("Creator").AddComponent<GameCreator>();
        creator.RestartGame();
        EngineLoop.RunFrames(1);
        creator = new GameObject("Creator").AddComponent<GameCreator>();
        creator.LoadVavuvOdoz();
        EngineLoop.RunFrames(1);
        Assert.Equal([GameScene.VelocrantName, GameScene.MainSceneName], _loaded);
    }

    private static GameModeCSO Mode(GameMode_ConfigCSO[] stages, StartStage_GameModeSO? start)
    {
        var mode = DataAsset.CreateInstance<GameModeCSO>();
        mode.SetEditorData(ModeType.Brainrot, GameMode.Checkpoint, "Brainrot", null, stages, start, null);
        return mode;
    }
}
