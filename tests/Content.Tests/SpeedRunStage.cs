using _Velocrant.Scripts.Map;
using Varsel;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>
/// The game booted headless on a data folder of its own, and the SpeedRun stage played from scene 0 through the mode
/// tile, up to the moment its checkpoints are set up, with the log and the publisher's event-log requests collected.
/// Prefs stored before <see cref="Start"/> are what the profile loads.
/// </summary>
internal sealed class SpeedRunStage : IDisposable
{
    private readonly TempFolder _dataFolder = new();
    private readonly LoopbackHttpServer _server = new(_ => (200, "{\"status\":0,\"message\":\"ok\",\"sessionId\":\"s1\"}"));
    private readonly string _baseUrl = VarselLog.DefaultBaseUrl;
    private readonly LogCapture _log = new();
    private readonly List<string> _blockedAds = [];
    private InputScript? _script;

    public SpeedRunStage()
    {
        EngineLoop.Reset();
        PublisherLaunch.Reset();
        VarselLog.DefaultBaseUrl = _server.BaseUrl + "/log/v1";
        EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder.Path, seed: 1);
        GameScenes.Register();
    }

    /// <summary>The log, errors and exceptions marked with a leading "Error".</summary>
    public IReadOnlyCollection<string> Log => [.. _log.Lines.Select(e => e.Type is LogType.Error or LogType.Exception ? "Error " + e.Message : e.Message)];

    public IReadOnlyCollection<(string Text, LogType Type)> Entries => _log.Lines;

    /// <summary>The game's data folder: the prefs file and the service records live there.</summary>
    public string Folder => _dataFolder.Path;

    public PlayerView View => Assert.Single(EngineObject.FindObjectsOfType<PlayerView>());

    public Player Player => View.Data;

    public PlayerController Controller => Player.Controller;

    public PlayerProfile Profile => Player.PlayerProfile;

    public ViewController Locator => ViewController.Instance!;

    public CheckpointController Checkpoints => Locator.checkpointController!;

    public Transform SpawnPoint => Locator.mapControllerView!.PlayerSpawnPoint!;

    public void Start() => StartFrom("pick-speedrun.txt");

    /// <summary>Plays from scene 0 by the clicks of the tile-picking script <paramref name="pickScript"/>, up to its stage's checkpoints.</summary>
    public void StartFrom(string pickScript)
    {
        AttachScriptFile(pickScript);
        Scenes.LoadScene(GameScenes.Start);
        WaitForStage();
        Frames(5);
    }

    /// <summary>Plays from scene 0 through the tile of <paramref name="mode"/> (pressed, not clicked), up to its checkpoints.</summary>
    public void Start(_Velocrant.Scripts.ModeType mode)
    {
        Scenes.LoadScene(GameScenes.Start);
        for (int i = 0; i < 300 && Scenes.activeScene.buildIndex != GameScenes.ModeSelection; i++) EngineLoop.RunFrames(1);
        Frames(5);
        GameItem tile = EngineObject.FindObjectsOfType<GameItem>().Single(t => t.transform.GetSiblingIndex() == (int)mode);
        tile.GameButton!.Press();
        WaitForStage();
    }

    /// <summary>Plays from scene 0 through a click on the tile of <paramref name="mode"/> (its n-th-child path), up to its checkpoints.</summary>
    public void Play(_Velocrant.Scripts.ModeType mode)
    {
        AttachScript($"60 click-if-shown AdOverlay/FullScreenAd/Close\n90 click MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)[{(int)mode}]/PlayButton");
        Scenes.LoadScene(GameScenes.Start);
        WaitForStage();
        Assert.Equal(mode, GameManager.Instance!.ModeType);
        Frames(5);
    }

    /// <summary>Runs frames until the picked mode's stage has set up its checkpoints.</summary>
    public void WaitForStage()
    {
        for (int i = 0; i < 600 && (ViewController.Instance == null || Checkpoints.allCheckpoints.Count == 0); i++) EngineLoop.RunFrames(1);
        Assert.NotEmpty(Checkpoints.allCheckpoints);
    }

    /// <summary>Attaches the input script that clicks the SpeedRun tile once scene 0 is loaded.</summary>
    public void AttachScript() => AttachScriptFile("pick-speedrun.txt");

    /// <summary>Attaches a tile-picking script of the repository, for scene 0.</summary>
    public void AttachScriptFile(string file)
    {
        _script = InputScript.Load(RepositoryFolder.Combine(file), out List<string> problems);
        Assert.Empty(problems);
        _script.Attach();
    }

    /// <summary>Attaches an input script of the test's own instead.</summary>
    public void AttachScript(string text)
    {
        _script = InputScript.Parse(text, out List<string> problems);
        Assert.Empty(problems);
        _script.Attach();
    }

    /// <summary>Quits the game, starts it again on the same data folder and plays back to the stage.</summary>
    public void Restart()
    {
        Quit();
        Start();
    }

    /// <summary>Quits the game and boots it again on the same data folder, before scene 0.</summary>
    public void Quit()
    {
        _script?.Detach();
        EngineLoop.SendQuit();
        EngineLoop.Reset();
        PublisherLaunch.Reset();
        Prefs.Reset();
        EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder.Path, seed: 1);
        GameScenes.Register();
    }

    /// <summary>
    /// Skips the advertisement placements (a skipped rewarded one grants at once). The remote values replace the whole
    /// configuration when they arrive from the analytics worker, at a frame no test can name, so the block is set again then.
    /// </summary>
    public void BlockAds(params string[] placements)
    {
        if (_blockedAds.Count == 0) AnalyticsManager.eventRemoteConfigLoaded += ReblockAds;
        _blockedAds.AddRange(placements);
        ReblockAds();
    }

    private void ReblockAds()
    {
        foreach (string placement in _blockedAds) RemoteConfig.CONFIG.setBlockAds.Add(placement);
    }

    /// <summary>A real pointer click at the button's centre: moved there, pressed, then released a frame later.</summary>
    public static void Click(Button button)
    {
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        Canvas? canvas = button.GetComponentInParent<Canvas>();
        Camera? camera = canvas != null && canvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
        Vector2 at = RectTransformUtility.WorldToScreenPoint(camera, (corners[0] + corners[2]) / 2f);
        SimulatedInput.SetMousePosition(at);
        Frames(1);
        SimulatedInput.SetMouseButton(0, true);
        Frames(1);
        SimulatedInput.SetMouseButton(0, false);
        Frames(1);
    }

    /// <summary>Frames of one physics step each.</summary>
    public static void Frames(int count) => EngineLoop.RunFrames(count, Time.fixedDeltaTime);

    /// <summary>Puts the player at the centre of the named course object, on the ground, and lets the contacts come.</summary>
    public void MoveTo(string name)
    {
        Transform target = Find(name);
        Controller.UpdatePlayerPosition(new Vector3(target.position.x, 0.05f, target.position.z), Vector3.zero);
        Frames(2);
    }

    /// <summary>Moves the player through its character controller: unlike a teleport, leaving a volume is reported.</summary>
    public void Walk(Vector3 offset)
    {
        View.GetComponent<CharacterController>()!.Move(offset);
        Frames(2);
    }

    public Transform Find(string name)
    {
        Transform? found = Locator.transform.root.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.name == name);
        Assert.True(found != null, "the stage has " + name);
        return found!;
    }

    /// <summary>The event-log requests named <paramref name="eventName"/>, waiting a little for the sender.</summary>
    public List<string> LoggedEvents(string eventName, int atLeast = 1) =>
        Requests(r => r.Contains("/log_evt?", StringComparison.Ordinal) && r.Contains("eventName=" + eventName + "&", StringComparison.Ordinal), atLeast);

    /// <summary>The advertisement-log requests about <paramref name="placement"/>, waiting a little for the sender.</summary>
    public List<string> LoggedAds(string placement, int atLeast = 1) =>
        Requests(r => r.Contains("/log_ads?", StringComparison.Ordinal) && r.Contains("=" + placement, StringComparison.Ordinal), atLeast);

    private List<string> Requests(Func<string, bool> match, int atLeast)
    {
        List<string> found = [];
        for (int i = 0; i < 200; i++)
        {
            found = [.. _server.Requests.Where(match)];
            if (found.Count >= atLeast) break;
            FramePump.Step();
        }
        return found;
    }

    public void Dispose()
    {
        _script?.Detach();
        AnalyticsManager.eventRemoteConfigLoaded -= ReblockAds;
        _log.Dispose();
        VarselLog.DefaultBaseUrl = _baseUrl;
        EngineLoop.Reset();
        PublisherLaunch.Reset();
        Debug.CloseLogFile();
        Prefs.Reset();
        _server.Dispose();
        _dataFolder.Dispose();
    }
}
