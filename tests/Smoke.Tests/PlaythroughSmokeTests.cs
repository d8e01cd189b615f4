using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;
using Velocrant.Content;
using Xunit.Abstractions;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The new player's road in a real window at 1280 x 720: the launch's advertisement, the mode selection, the first-play
/// message, the HUD, training, an egg paid for with a watched advertisement, the course and a trap. Each main moment
/// is saved to a temporary folder that outlives the test, and its path is written to the test output.
/// </summary>
public sealed class PlaythroughSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_PLAYTHROUGH_SHOTS");
    private readonly string _shots = Directory.CreateTempSubdirectory("velocrant-playthrough-").FullName;
    private readonly LogCapture _log = new();
    private readonly ITestOutputHelper _output;

    public PlaythroughSmokeTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        _log.Dispose();
        SimulatedInput.Clear();
        _window.Dispose();
    }

    [WindowFact]
    public void The_new_players_road_draws_every_main_moment_without_a_blank_screen_or_an_error()
    {
        _window.OpenStart(1280, 720, "Playthrough smoke");
        for (int i = 0; i < 240 && AdService.Showing is not { IsDisplayed: true }; i++) SpeedRunWindow.Frames(1);
        Shot("1-launch-advertisement.png");
        StartAd.Close(SpeedRunWindow.Frames);
        Shot("2-mode-selection.png");

        GameObject.Find(MainScene.CanvasName)!.transform.Find("SelectModePanel/Tiles/ModeTile(Clone)/PlayButton")!.GetComponent<Button>()!.Press();
        SpeedRunWindow.Frames(120);
        PopupManager popups = _window.Popups;
        Assert.True(popups.tutorialPanel!.IsVisible());
        Shot("3-first-play-popup.png");
        popups.tutorialPanel.btnOK!.onClick.Invoke();
        SpeedRunWindow.Frames(60);
        Shot("4-hud.png");

        PlayerView player = _window.Player;
        UIControllerView hud = Assert.Single(EngineObject.FindObjectsOfType<UIControllerView>());
        Treadmill treadmill = EngineObject.FindObjectsOfType<Treadmill>().Single(t => t.GetVIPLevel() == 0);
        player.Data.Controller.UpdatePlayerPosition(treadmill.Position!.position, Vector3.zero);
        SpeedRunWindow.Frames(5);
        hud.btnTrainSpeedBtn!.onClick.Invoke();
        SpeedRunWindow.Frames(200);
        Assert.True(player.Data.Speed.IsMoveTraining);
        Shot("5-training.png");

        EggGate gate = EngineObject.FindObjectsOfType<EggGate>().Single(g => g.eggGateData.eggType == EggType.Egg3);
        player.Data.Controller.UpdatePlayerPosition(gate.transform.position, Vector3.zero);
        SpeedRunWindow.Frames(5);
        hud.btnBuyEggBtn!.onClick.Invoke();
        SpeedRunWindow.Frames(30);
        Shot("6-egg-popup.png");
        // A watched advertisement grants its reward once its countdown has run out.
        popups.eggPanel!.btnAds!.onClick.Invoke();
        SpeedRunWindow.Frames(5);
        Assert.True(AdService.Showing is { IsDisplayed: true, IsRewarded: true });
        SpeedRunWindow.Frames((int)(AdService.CountdownSeconds * 60) + 10);
        Shot("7-rewarded-advertisement.png");
        AdOverlay.Current!.transform.Find("FullScreenAd/Close")!.GetComponent<Button>()!.Press();
        SpeedRunWindow.Frames(10);
        Assert.Equal("1/2 Ads", popups.eggPanel.txtWatchCount!.text);
        popups.eggPanel.btnClose!.onClick.Invoke();

        Transform checkpoint = GameObject.Find("Checkpoint1")!.transform;
        player.Data.Controller.UpdatePlayerPosition(new Vector3(-10f, 0.05f, checkpoint.position.z + 4f), Vector3.zero);
        SpeedRunWindow.Frames(90);
        Shot("8-course.png");

        Prefs.SetInt("FirstDie", 1);
        player.Data.Controller.UpdatePlayerPosition(GameObject.Find("TrapTele")!.transform.position + new Vector3(0, -0.45f, 0), Vector3.zero);
        for (int i = 0; i < 300 && !player.Data.Died.IsDead; i++) SpeedRunWindow.Frames(1);
        Assert.True(player.Data.Died.IsDead);
        for (int i = 0; i < 600 && player.Data.Died.IsDead; i++) SpeedRunWindow.Frames(1);
        SpeedRunWindow.Frames(30);
        Shot("9-revived.png");

        // Half a minute of running up the course, deaths and revives included, as a player would.
        if (popups.tutorialPanel!.IsVisible()) popups.tutorialPanel.Hide();
        SimulatedInput.Press(KeyCode.W);
        SpeedRunWindow.Frames(1800);
        SimulatedInput.Release(KeyCode.W);
        Shot("10-running-the-course.png");

        Assert.Empty(_log.Errors);
    }

    /// <summary>Saves the window, names its path in the output and checks it is a picture.</summary>
    private void Shot(string name)
    {
        string path = Path.Combine(_shots, name);
        ScreenCapture.CaptureScreenshot(path);
        SpeedRunWindow.Frames(1);
        _output.WriteLine("screenshot: " + path);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)), name);
        Pixels.AssertNotBlank(image, name);
    }
}
