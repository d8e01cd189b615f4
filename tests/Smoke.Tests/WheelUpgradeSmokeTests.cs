using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Smoke.Tests;

/// <summary>The lucky wheel and the upgrade popups drawn in a real window over the SpeedRun stage, played from scene 0.</summary>
public sealed class WheelUpgradeSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_POPUP_SHOT");

    public WheelUpgradeSmokeTests() => Prefs.SetInt("FirstTimePlay", 1);

    public void Dispose() => _window.Dispose();

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_wheel_turns_with_its_painted_slices_and_stops_with_the_paid_slice_under_the_pointer(int width, int height)
    {
        _window.Open(width, height, "Wheel smoke");
        PopupManager popups = _window.Popups;
        ViewController.Instance!.playerControllerView!.Data.Player.PlayerProfile.Coins = 500;
        ViewController.Instance.uiControllerView!.btnWheel!.Press();
        WheelPanel wheel = popups.wheelPanel!;
        SpeedRunWindow.Frames(30);
        int stopped = -1;
        wheel.OnEndSpinAction += id => stopped = id;
        wheel.btnBuy!.Press();
        SpeedRunWindow.Frames(60);

        float midway = wheel.wheel!.rectTransform.localEulerAngles.z;
        Texture2D spinning = _window.Capture($"wheel-mid-spin-{width}x{height}.png");
        Assert.True(wheel.spinning);
        Assert.InRange(midway, 1f, 359f);
        Dictionary<int, Color> colours = ContentTables.Load<WheelTable>("wheel.json").Segments.ToDictionary(s => s.Id, s => ColorHex.TryParseHtmlString(s.Color, out Color c) ? c : Color.white);
        int seen = colours.Values.Count(c => Ring(spinning, wheel).Any(p => Near(p, c, 0.08f)));
        Assert.True(seen >= 6, $"the turning wheel shows {seen} of its {colours.Count} slice colours");
        var corners = new Vector3[4];
        ((RectTransform)wheel.btnClose!.transform).GetWorldCorners(corners);
        Assert.True(corners[0].x >= 0 && corners[2].x <= width && corners[2].y <= height, $"the close button reaches {corners[2]}");

        for (int i = 0; i < 60 * 20 && wheel.spinning; i++) SpeedRunWindow.Frames(1);
        Texture2D still = _window.Capture($"wheel-stopped-{width}x{height}.png");
        Color under = UnderPointer(still, wheel);
        Assert.True(Near(under, colours[stopped], 0.08f), $"slice {stopped} won, and under the pointer is {under}");
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_upgrade_popup_shows_both_rows_a_grey_price_it_cannot_pay_and_a_green_one_it_can(int width, int height)
    {
        _window.Open(width, height, "Wheel smoke");
        PopupManager popups = _window.Popups;
        // Speed's next level costs 100 and stamina's 80.
        ViewController.Instance!.playerControllerView!.Data.Player.PlayerProfile.Coins = 90;
        Transform hud = ViewController.Instance.uiControllerView!.transform;
        hud.Find("UpgradeButton")!.GetComponent<Button>()!.Press();
        UpgradeSystemPanel panel = popups.upgradeSystemPanel!;
        SpeedRunWindow.Frames(30);
        Texture2D image = _window.Capture($"upgrade-{width}x{height}.png");

        Assert.True(panel.IsVisible());
        var speed = (RectTransform)panel.itemUpgradeSystemSpeed!.btnUpgrade!.transform;
        var stamina = (RectTransform)panel.itemUpgradeSystemStamina!.btnUpgrade!.transform;
        Assert.True(Near(At(image, stamina, 0.5f, 0.9f), Ui.Green, 0.1f), $"the payable button is {At(image, stamina, 0.5f, 0.9f)}");
        Assert.True(Near(At(image, speed, 0.5f, 0.9f), Ui.Green * 0.5f, 0.1f), $"the unpayable button is {At(image, speed, 0.5f, 0.9f)}");
        int ink = Inside(image, panel.itemUpgradeSystemSpeed.txtLvlCurrent!.rectTransform).Count(p => Near(p, Ui.Ink, 0.12f));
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
}
