using static Velocrant.Smoke.Tests.Pixels;
using Varsel;
using Velocrant.App;
using Velocrant.Content;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Smoke.Tests;

/// <summary>The lucky wheel and the upgrade popups drawn in a real window over the SpeedRun stage, played from scene 0.</summary>
public sealed class WheelUpgradeSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velocrant-wheel-smoke-").FullName;
    private readonly string _baseUrl = VarselLog.DefaultBaseUrl;

    public WheelUpgradeSmokeTests()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        VarselLog.DefaultBaseUrl = "http://127.0.0.1:9/log/v1";
        EngineHost.Boot(typeof(GameScenes).Assembly, _folder, seed: 1);
        Prefs.SetInt("FirstTimePlay", 1);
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
    public void The_wheel_turns_with_its_painted_slices_and_stops_with_the_paid_slice_under_the_pointer(int width, int height)
    {
        PopupManager popups = OpenStage(width, height);
        ViewController.Instance!.playerControllerView!.Data.Player.PlayerProfile.Coins = 500;
        ViewController.Instance.uiControllerView!.btnWheel!.Press();
        WheelPanel wheel = popups.wheelPanel!;
        Frames(30);
        int stopped = -1;
        wheel.OnEndSpinAction += id => stopped = id;
        wheel.btnBuy!.Press();
        Frames(60);

        float midway = wheel.wheel!.rectTransform.localEulerAngles.z;
        Texture2D spinning = Capture($"wheel-mid-spin-{width}x{height}.png");
        Assert.True(wheel.spinning);
        Assert.InRange(midway, 1f, 359f);
        Dictionary<int, Color> colours = ContentTables.Load<WheelTable>("wheel.json").Segments.ToDictionary(s => s.Id, s => ColorHex.TryParseHtmlString(s.Colour, out Color c) ? c : Color.white);
        int seen = colours.Values.Count(c => Ring(spinning, wheel).Any(p => Near(p, c, 0.08f)));
        Assert.True(seen >= 6, $"the turning wheel shows {seen} of its {colours.Count} slice colours");
        var corners = new Vector3[4];
        ((RectTransform)wheel.btnClose!.transform).GetWorldCorners(corners);
        Assert.True(corners[0].x >= 0 && corners[2].x <= width && corners[2].y <= height, $"the close button reaches {corners[2]}");

        for (int i = 0; i < 60 * 20 && wheel.spinning; i++) Frames(1);
        Texture2D still = Capture($"wheel-stopped-{width}x{height}.png");
        Color under = UnderPointer(still, wheel);
        Assert.True(Near(under, colours[stopped], 0.08f), $"slice {stopped} won, and under the pointer is {under}");
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_upgrade_popup_shows_both_rows_a_grey_price_it_cannot_pay_and_a_green_one_it_can(int width, int height)
    {
        PopupManager popups = OpenStage(width, height);
        // Speed's next level costs 100 and stamina's 80.
        ViewController.Instance!.playerControllerView!.Data.Player.PlayerProfile.Coins = 90;
        Transform hud = ViewController.Instance.uiControllerView!.transform;
        hud.Find("UpgradeButton")!.GetComponent<Button>()!.Press();
        UpgradeSystemPanel panel = popups.upgradeSystemPanel!;
        Frames(30);
        Texture2D image = Capture($"upgrade-{width}x{height}.png");

        Assert.True(panel.IsVisible());
        var speed = (RectTransform)panel.itemUpgradeSystemSpeed!.btnUpgrade!.transform;
        var stamina = (RectTransform)panel.itemUpgradeSystemStamina!.btnUpgrade!.transform;
        Assert.True(Near(At(image, stamina, 0.5f, 0.9f), PopupsTemplate.Green, 0.1f), $"the payable button is {At(image, stamina, 0.5f, 0.9f)}");
        Assert.True(Near(At(image, speed, 0.5f, 0.9f), PopupsTemplate.Green * 0.5f, 0.1f), $"the unpayable button is {At(image, speed, 0.5f, 0.9f)}");
        int ink = Inside(image, panel.itemUpgradeSystemSpeed.txtLvlCurrent!.rectTransform).Count(p => Near(p, PopupsTemplate.Ink, 0.12f));
        Assert.True(ink > 30, $"LEVEL 1 shows {ink} pixels of ink");
        (int bright, int _) = Strokes(image, panel.itemUpgradeSystemStamina.txtCost!.rectTransform);
        Assert.True(bright > 30, $"the price 80 shows {bright} bright pixels");
        var corners = new Vector3[4];
        ((RectTransform)panel.btnClose!.transform).GetWorldCorners(corners);
        Assert.True(corners[0].x >= 0 && corners[2].x <= width && corners[2].y <= height, $"the close button reaches {corners[2]}");
    }

    private static IEnumerable<Color> Inside(Texture2D image, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        for (int y = (int)corners[0].y; y < (int)corners[2].y; y++)
        {
            for (int x = (int)corners[0].x; x < (int)corners[2].x; x++) yield return image.GetPixel(x, y);
        }
    }

    /// <summary>Pixels on a circle inside the slices, clear of the labels and the rim.</summary>
    private static IEnumerable<Color> Ring(Texture2D image, WheelPanel wheel)
    {
        (Vector3 centre, float radius) = Disc(wheel);
        for (int i = 0; i < 72; i++)
        {
            float a = i * MathF.PI / 36f;
            yield return image.GetPixel((int)(centre.x + MathF.Cos(a) * radius * 0.84f), (int)(centre.y + MathF.Sin(a) * radius * 0.84f));
        }
    }

    private static Color UnderPointer(Texture2D image, WheelPanel wheel)
    {
        (Vector3 centre, float radius) = Disc(wheel);
        return image.GetPixel((int)centre.x, (int)(centre.y + radius * 0.84f));
    }

    /// <summary>The wheel's centre and radius on screen, read off its shadow, which does not turn.</summary>
    private static (Vector3 Centre, float Radius) Disc(WheelPanel wheel)
    {
        var corners = new Vector3[4];
        ((RectTransform)wheel.wheel!.transform.parent!.Find("WheelShadow")!).GetWorldCorners(corners);
        float radius = (corners[2].x - corners[0].x) / 2f;
        return (wheel.wheel.rectTransform.position, radius);
    }

    private PopupManager OpenStage(int width, int height)
    {
        Assert.True(WindowHost.Open(width, height, "Wheel smoke", out string error), error);
        EngineLoop.Headless = false;
        GameScenes.Register();
        StartAd.NewLaunch();
        Scenes.LoadScene(GameScenes.Start);
        Frames(40);
        GameObject.Find(MainScene.CanvasName)!.transform.Find("SelectModePanel/Tiles/ModeTile(Clone)/PlayButton")!.GetComponent<Button>()!.Press();
        Frames(90);
        StartAd.Close(Frames);
        return Assert.Single(EngineObject.FindObjectsOfType<PopupManager>());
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
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_POPUP_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, name), overwrite: true);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        return image;
    }
}
