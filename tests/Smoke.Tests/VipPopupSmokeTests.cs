using static Velocrant.Smoke.Tests.Pixels;
using _Velocrant.Scripts.UI;
using Varsel;
using Velocrant.App;
using Velocrant.Content;
using Velocrant.Content.Templates;

namespace Velocrant.Smoke.Tests;

/// <summary>The VIP unlock popup drawn in a real window over the SpeedRun stage, played in this process from scene 0.</summary>
public sealed class VipPopupSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velocrant-vip-smoke-").FullName;
    private readonly string _baseUrl = VarselLog.DefaultBaseUrl;

    public VipPopupSmokeTests()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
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

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_popup_shows_the_station_picture_its_gain_and_a_green_unlock_button_inside_the_window(int width, int height)
    {
        Assert.True(WindowHost.Open(width, height, "VIP popup smoke", out string error), error);
        EngineLoop.Headless = false;
        GameScenes.Register();
        StartAd.NewLaunch();
        Scenes.LoadScene(GameScenes.Start);
        Frames(40);
        GameObject.Find(MainScene.CanvasName)!.transform.Find("SelectModePanel/Tiles/ModeTile(Clone)/PlayButton")!.GetComponent<Button>()!.Press();
        Frames(90);
        StartAd.Close(Frames);
        PopupManager popups = Assert.Single(EngineObject.FindObjectsOfType<PopupManager>());
        Tutorialpanel tutorial = popups.tutorialPanel!;
        if (tutorial.gameObject.activeSelf && tutorial.IsVisible()) tutorial.Hide();
        Frames(30);
        Treadmill station = EngineObject.FindObjectsOfType<Treadmill>().First(t => t.isVip && t.vipLevel == 3);

        UnlockTrainingVipPanel popup = popups.unlockTrainingVipPanel!;
        popup.Init(station);
        Frames(30);
        string shot = Path.Combine(_folder, $"vip-{width}x{height}.png");
        ScreenCapture.CaptureScreenshot(shot);
        Frames(1);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_POPUP_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));

        var corners = new Vector3[4];
        ((RectTransform)popup.btnClose!.transform).GetWorldCorners(corners);
        Assert.True(corners[0].x >= 0 && corners[2].x <= width && corners[2].y <= height, $"the close button reaches {corners[2]}");
        var unlock = (RectTransform)popup.btnUnlock!.transform;
        Assert.True(Near(At(image, unlock, 0.85f, 0.2f), PopupsTemplate.Green, 0.1f), $"the unlock button is {At(image, unlock, 0.85f, 0.2f)}");
        int ink = InkPixels(image, popup.txtVipName!.rectTransform);
        Assert.True(ink > 200, $"the caption \"{popup.txtVipName.text}\" shows {ink} pixels of ink");
        Color icon = At(image, popup.imgVip!.rectTransform, 0.5f, 0.5f);
        Assert.False(Near(icon, new Color(1f, 0.97f, 0.9f), 0.08f), $"the station picture is the card's colour {icon}");
    }

    private static int InkPixels(Texture2D image, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        int count = 0;
        for (int y = (int)corners[0].y; y < (int)corners[2].y; y++)
        {
            for (int x = (int)corners[0].x; x < (int)corners[2].x; x++)
            {
                if (Near(image.GetPixel(x, y), PopupsTemplate.Ink, 0.1f)) count++;
            }
        }
        return count;
    }

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }
}
