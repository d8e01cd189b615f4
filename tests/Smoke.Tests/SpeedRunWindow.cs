using Varsel;
using Velocrant.App;
using Velocrant.Content;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The SpeedRun stage in a real window, played in this process from scene 0 through the mode tile, with its
/// screenshots kept in a temporary folder (and copied to the folder named by an environment variable when set).
/// </summary>
internal sealed class SpeedRunWindow : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _baseUrl = VarselLog.DefaultBaseUrl;
    private readonly string _keepVariable;

    public SpeedRunWindow(string keepVariable)
    {
        _keepVariable = keepVariable;
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        // The event log of the start-up talks to a closed local port, never to the network.
        VarselLog.DefaultBaseUrl = "http://127.0.0.1:9/log/v1";
        EngineHost.Boot(typeof(GameScenes).Assembly, _folder.Path, seed: 1);
    }

    public PlayerView Player => Assert.Single(EngineObject.FindObjectsOfType<PlayerView>());

    public PopupManager Popups => Assert.Single(EngineObject.FindObjectsOfType<PopupManager>());

    /// <summary>Opens the window on the mode selection of scene 1, with the launch's advertisement still to come.</summary>
    public void OpenStart(int width, int height, string title)
    {
        Assert.True(WindowHost.Open(width, height, title, out string error), error);
        EngineLoop.Headless = false;
        GameScenes.Register();
        PublisherLaunch.Reset();
        Scenes.LoadScene(GameScenes.Start);
        Frames(40);
    }

    /// <summary>Opens the window and plays up to the stage of the <paramref name="tile"/>-th mode tile, with the first-play message put away.</summary>
    public void Open(int width, int height, string title, int tile = 0)
    {
        OpenStart(width, height, title);
        GameObject.Find(MainScene.CanvasName)!.transform.Find("SelectModePanel/Tiles")!.GetChild(tile).Find("PlayButton")!.GetComponent<Button>()!.Press();
        Frames(90);
        StartAd.Close(Frames);
        Tutorialpanel tutorial = Popups.tutorialPanel!;
        if (tutorial.gameObject.activeSelf && tutorial.IsVisible()) tutorial.Hide();
        Frames(30);
    }

    public static void Frames(int count) => EngineLoop.RunFrames(count);

    /// <summary>Where <see cref="Capture"/> saves <paramref name="name"/>: the kept copy when a folder is named to keep them.</summary>
    public string PathOf(string name) => Environment.GetEnvironmentVariable(_keepVariable) is { Length: > 0 } keep ? Path.Combine(keep, name) : _folder.File(name);

    public Texture2D Capture(string name)
    {
        string shot = _folder.File(name);
        ScreenCapture.CaptureScreenshot(shot);
        Frames(1);
        string? keep = Environment.GetEnvironmentVariable(_keepVariable);
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, name), overwrite: true);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        return image;
    }

    public void Dispose()
    {
        EngineLoop.Headless = true;
        WindowHost.Close();
        EngineLoop.Reset();
        Debug.CloseLogFile();
        Prefs.Reset();
        VarselLog.DefaultBaseUrl = _baseUrl;
        _folder.Dispose();
    }
}
