using static Velocrant.Smoke.Tests.Pixels;
using _Velocrant.Scripts.UI;
using Velocrant.Content.Templates;

namespace Velocrant.Smoke.Tests;

/// <summary>The VIP unlock popup drawn in a real window over the SpeedRun stage, played in this process from scene 0.</summary>
public sealed class VipPopupSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_POPUP_SHOT");

    public void Dispose() => _window.Dispose();

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_popup_shows_the_station_picture_its_gain_and_a_green_unlock_button_inside_the_window(int width, int height)
    {
        _window.Open(width, height, "VIP popup smoke");
        PopupManager popups = _window.Popups;
        Treadmill station = EngineObject.FindObjectsOfType<Treadmill>().First(t => t.isVip && t.vipLevel == 3);

        UnlockTrainingVipPanel popup = popups.unlockTrainingVipPanel!;
        popup.Init(station);
        SpeedRunWindow.Frames(30);
        Texture2D image = _window.Capture($"vip-{width}x{height}.png");

        var corners = new Vector3[4];
        ((RectTransform)popup.btnClose!.transform).GetWorldCorners(corners);
        Assert.True(corners[0].x >= 0 && corners[2].x <= width && corners[2].y <= height, $"the close button reaches {corners[2]}");
        var unlock = (RectTransform)popup.btnUnlock!.transform;
        Assert.True(Near(At(image, unlock, 0.85f, 0.2f), Ui.Green, 0.1f), $"the unlock button is {At(image, unlock, 0.85f, 0.2f)}");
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
                if (Near(image.GetPixel(x, y), Ui.Ink, 0.1f)) count++;
            }
        }
        return count;
    }
}
