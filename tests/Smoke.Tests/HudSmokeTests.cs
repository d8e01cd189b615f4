using static Velocrant.Smoke.Tests.Pixels;
using _Velocrant.Scripts.UI;
using Varsel;
using Velocrant.App;
using Velocrant.Content;

namespace Velocrant.Smoke.Tests;

/// <summary>The HUD drawn in a real window over the SpeedRun stage, in a 16:9 window and in a portrait phone-shaped one.</summary>
public sealed class HudSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velocrant-hud-smoke-").FullName;
    private readonly string _baseUrl = VarselLog.DefaultBaseUrl;

    public HudSmokeTests()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        // The event log of the start-up talks to a closed local port, never to the network.
        VarselLog.DefaultBaseUrl = "http://127.0.0.1:9/log/v1";
        EngineHost.Boot(typeof(GameScenes).Assembly, _folder, seed: 1);
    }

    public void Dispose()
    {
        EngineLoop.Headless = true;
        WindowHost.Close();
        EngineLoop.Reset();
        Debug.CloseLogFile();
        Prefs.Reset();
        VarselLog.DefaultBaseUrl = _baseUrl;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [WindowFact]
    public void In_a_wide_window_the_HUD_shows_its_buttons_and_train_info_over_the_stage() => ShowHud(1280, 720, "hud-wide.png");

    [WindowFact]
    public void In_a_portrait_window_the_HUD_keeps_every_control_on_screen_apart() => ShowHud(420, 860, "hud-portrait.png");

    private void ShowHud(int width, int height, string name)
    {
        UIControllerView hud = OpenStage(width, height);
        hud.btnTrainSpeedBtn!.gameObject.SetActive(true);
        hud.btnCheckpoint!.gameObject.SetActive(true);
        hud.toastMessage!.ShowAndHide("Welcome!");
        Frames(10);
        Texture2D image = Capture(name);

        Transform root = hud.transform;
        RectTransform jump = Rect(root, "JumpButton"), fly = Rect(root, "FlyButton"), hold = Rect(root, "JumpHoldButton");
        RectTransform shield = (RectTransform)hud.btnShied!.transform, setting = (RectTransform)hud.btnSetting!.transform;
        RectTransform info = Rect(root, "TrainInfo"), train = (RectTransform)hud.btnTrainSpeedBtn.transform, checkpoint = (RectTransform)hud.btnCheckpoint.transform;
        RectTransform toast = (RectTransform)hud.toastMessage.transform, track = (RectTransform)hud.progressUI!.transform, message = Rect(root, "Message");
        RectTransform moveRest = Rect(root, "MoveJoystick/Rest"), lookRest = Rect(root, "CameraJoystick/Rest");
        RectTransform[] controls = [jump, fly, hold, shield, setting, info, train, checkpoint, toast, track, message, moveRest, lookRest];
        foreach (RectTransform control in controls)
        {
            Rect r = ScreenRect(control);
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height, $"{control.name} leaves the {width}x{height} window: {r}");
        }
        for (int i = 0; i < controls.Length; i++)
        {
            for (int j = i + 1; j < controls.Length; j++)
            {
                Assert.False(ScreenRect(controls[i]).Overlaps(ScreenRect(controls[j])), $"{controls[i].name} covers {controls[j].name} in {width}x{height}");
            }
        }

        // The faces keep their colours beside their white icons.
        Assert.True(Near(At(image, jump, 0.15f, 0.5f), new Color(0.25f, 0.7f, 1f), 0.12f), $"the jump button is {At(image, jump, 0.15f, 0.5f)}");
        Assert.True(Near(At(image, train, 0.97f, 0.5f), new Color(1f, 0.6f, 0.1f), 0.12f), $"the train button is {At(image, train, 0.97f, 0.5f)}");
        Assert.True(Near(At(image, shield, 0.15f, 0.5f), new Color(0.2f, 0.55f, 0.95f), 0.12f), $"the shield is {At(image, shield, 0.15f, 0.5f)}");
        // The train info's figures and the captions are white letters outlined dark.
        TrainInfoUI panel = info.GetComponent<TrainInfoUI>()!;
        (int bright, int dark) = Strokes(image, panel.txtStaminaInfo!.rectTransform);
        Assert.True(bright > 10 && dark > 10, $"the stamina shows {bright} bright and {dark} dark pixels");
        (int captionBright, int _) = Strokes(image, (RectTransform)train.Find("Caption")!);
        Assert.True(captionBright > 40, $"the train caption shows {captionBright} bright pixels");
        // The stage still shows around the HUD: its sky at the top.
        Color sky = image.GetPixel(width / 3, height - 8);
        Assert.True(sky.b > 0.7f && sky.r < 0.75f, $"the sky is {sky}");
    }

    private UIControllerView OpenStage(int width, int height)
    {
        Assert.True(WindowHost.Open(width, height, "HUD smoke", out string error), error);
        EngineLoop.Headless = false;
        GameScenes.Register();
        StartAd.NewLaunch();
        Scenes.LoadScene(GameScenes.Start);
        Frames(40);
        GameObject.Find(MainScene.CanvasName)!.transform.Find("SelectModePanel/Tiles/ModeTile(Clone)/PlayButton")!.GetComponent<Button>()!.Press();
        Frames(90);
        StartAd.Close(Frames);
        PopupManager popups = Assert.Single(EngineObject.FindObjectsOfType<PopupManager>());
        // A fresh profile opens the first-play message; it is not what this shot is of.
        Tutorialpanel tutorial = popups.tutorialPanel!;
        if (tutorial.gameObject.activeSelf && tutorial.IsVisible()) tutorial.Hide();
        Frames(30);
        return Assert.Single(EngineObject.FindObjectsOfType<UIControllerView>());
    }

    private static RectTransform Rect(Transform root, string path)
    {
        Transform? found = root.Find(path);
        Assert.True(found != null, "the HUD has " + path);
        return (RectTransform)found!;
    }

    private static Rect ScreenRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].x, corners[0].y, corners[2].x - corners[0].x, corners[2].y - corners[0].y);
    }

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }

    private Texture2D Capture(string name)
    {
        string shot = Path.Combine(_folder, name);
        ScreenCapture.CaptureScreenshot(shot);
        Frames(1);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_HUD_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, name), overwrite: true);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        return image;
    }
}
