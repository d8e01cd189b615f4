using Varsel;
using Velocrant.Content;

namespace Velocrant.Bench;

/// <summary>The real game started in this process on a fresh data folder and played to a mode's stage (SpeedRun's unless told), as a player would.</summary>
internal static class SpeedRunGame
{
    private static readonly KeyCode[] Walks = [KeyCode.A, KeyCode.W, KeyCode.D, KeyCode.S];
    private static int _frame;

    /// <summary>Boots the engine and the game's scenes; the event log talks to a closed local port.</summary>
    public static void Boot()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        VarselLog.DefaultBaseUrl = "http://127.0.0.1:9/log/v1";
        EngineHost.Boot(typeof(GameScenes).Assembly, Directory.CreateTempSubdirectory("velocrant-bench-").FullName, seed: 1);
        GameScenes.Register();
        Scenes.LoadScene(GameScenes.Start);
    }

    /// <summary>Plays from the start through the mode's tile (SpeedRun's unless told), with the first-play message and any advertisement put away.</summary>
    public static void PlayToStage(_Velocrant.Scripts.ModeType mode = _Velocrant.Scripts.ModeType.SpeedRun)
    {
        Frames(40);
        CloseAd();
        Transform tiles = GameObject.Find(MainScene.CanvasName)!.transform.Find("SelectModePanel/Tiles")!;
        tiles.GetChild((int)mode).Find("PlayButton")!.GetComponent<Button>()!.Press();
        Frames(90);
        CloseAd();
        PopupManager popups = EngineObject.FindObjectsOfType<PopupManager>().Single();
        if (popups.tutorialPanel is { } tutorial && tutorial.gameObject.activeSelf && tutorial.IsVisible()) tutorial.Hide();
        Frames(60);
        CloseAd();
    }

    /// <summary>Replaces the stage's online bots with <paramref name="count"/> of them, one on each move point in turn.</summary>
    public static void SpawnBots(int count)
    {
        BotOnlineManager manager = EngineObject.FindObjectsOfType<BotOnlineManager>().Single();
        foreach (BotOnlineControler bot in manager.bots) SpawnPools.Despawn(bot.transform);
        manager.bots.Clear();
        PoolBossManager pools = GameManager.Instance!.PoolBossManager!;
        for (int i = 0; i < count; i++)
        {
            BotOnlineControler bot = pools.SpawnBot()!;
            bot.transform.position = manager.MovePoint[i % manager.MovePoint.Count].position;
            bot.transform.SetParent(manager.ParentBot, true);
            bot.Init(manager.MovePoint);
            manager.bots.Add(bot);
        }
    }

    /// <summary>One frame with the player walking: a square of three-second legs around the start area.</summary>
    public static void WalkingFrame()
    {
        if (_frame % 180 == 0)
        {
            SimulatedInput.Release(Walks[(_frame / 180 + 3) % 4]);
            SimulatedInput.Press(Walks[_frame / 180 % 4]);
        }
        _frame++;
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }

    public static void Frames(int count) => EngineLoop.RunFrames(count);

    private static void CloseAd()
    {
        if (AdService.Showing is { IsDisplayed: true } && AdOverlay.Current is { } overlay)
        {
            overlay.transform.Find("FullScreenAd/Close")!.GetComponent<Button>()!.Press();
            Frames(2);
        }
    }
}
