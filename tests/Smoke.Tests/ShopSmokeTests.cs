using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.Content;
using Velocrant.Content.Templates;

namespace Velocrant.Smoke.Tests;

/// <summary>The skin shop of the mode selection and a secret chest of the SpeedRun stage drawn in a real window, played in this process from scene 0.</summary>
public sealed class ShopSmokeTests : IDisposable
{
    private static readonly Color Tray = new(0.93f, 0.88f, 1f);
    private readonly SpeedRunWindow _window = new("VELOCRANT_POPUP_SHOT");

    public void Dispose() => _window.Dispose();

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_shop_draws_the_avatars_of_several_skins_the_preview_and_its_buttons_inside_the_window(int width, int height)
    {
        _window.OpenStart(width, height, "Shop smoke");
        StartAd.Close(SpeedRunWindow.Frames);
        GameObject.Find(MainScene.CanvasName)!.transform.Find("ShopButton")!.GetComponent<Button>()!.Press();
        SpeedRunWindow.Frames(40);
        ShopPanel shop = Assert.Single(EngineObject.FindObjectsOfType<ShopPanel>());
        Assert.True(shop.IsVisible());
        shop.skinItems[3].SelectSkin!.Press();
        SpeedRunWindow.Frames(10);
        Texture2D image = _window.Capture($"shop-{width}x{height}.png");

        var corners = new Vector3[4];
        ((RectTransform)shop.btnClose!.transform).GetWorldCorners(corners);
        Assert.True(corners[0].x >= 0 && corners[2].x <= width && corners[2].y <= height, $"the close button reaches {corners[2]}");
        Color[] avatars = [.. shop.skinItems.Take(6).Select(i => At(image, i.iconSkin!.rectTransform, 0.5f, 0.55f))];
        Assert.All(avatars, c => Assert.False(Near(c, Tray, 0.05f) || Near(c, Color.white, 0.03f), $"an avatar shows only the tray or its face: {c}"));
        Assert.True(avatars.Distinct().Count() >= 3, "the first six avatars show at least three colours: " + string.Join(", ", avatars));
        Color preview = At(image, shop.imgSkinPreview!.rectTransform, 0.5f, 0.55f);
        Assert.False(Near(preview, Tray, 0.05f), $"the preview is empty: {preview}");
        // Above the avatar's shoulder only the tray shows: no row of the avatar's body wraps round to its top edge.
        Color[] aboveHead = [.. Enumerable.Range(0, 30).Select(i => At(image, shop.imgSkinPreview.rectTransform, 0.22f, 1f - i * 0.004f))];
        Assert.True(aboveHead.All(c => Near(c, Tray, 0.05f)), "the preview's top shows " + string.Join(", ", aboveHead.Where(c => !Near(c, Tray, 0.05f)).Distinct()));
        Assert.True(Near(At(image, (RectTransform)shop.btnBuy!.transform, 0.85f, 0.2f), Ui.Blue, 0.1f), "the unlock button shows for a locked skin");
        Assert.True(Near(At(image, (RectTransform)shop.skinItems[3].Outline!.transform, 0.5f, 0.02f), new Color(1f, 0.62f, 0.16f), 0.1f), "the chosen item is outlined");
    }

    [WindowFact]
    public void A_secret_chest_shows_its_skin_on_the_ledge_and_its_popup_shows_the_skins_avatar()
    {
        _window.Open(1280, 720, "Shop smoke");
        PopupManager popups = _window.Popups;
        SecretChest chest = EngineObject.FindObjectsOfType<SecretChest>().Single(c => c.name == "LedgeChest");
        // A close look from the front, as a player walking up to it would see it, away from the HUD's gate button.
        ViewController.Instance!.playerControllerView!.Data.UpdatePlayerPosition(chest.transform.position + new Vector3(-3f, -1.45f, -7f), Vector3.zero);
        ViewController.Instance.uiControllerView!.ShowCheckpoint(false);
        Camera view = Camera.main!;
        view.GetComponent<FollowCameraRig>()!.enabled = false;
        view.transform.position = chest.transform.position + new Vector3(1.6f, 2.4f, -4.6f);
        view.transform.LookAt(chest.transform.position + new Vector3(0, 1.7f, 0));
        SpeedRunWindow.Frames(30);

        Texture2D withChest = _window.Capture("chest.png");
        Vector3 skin = view.WorldToScreenPoint(chest.container!.transform.position + new Vector3(0, 0.2f, 0));
        Vector3 box = view.WorldToScreenPoint(chest.transform.position + new Vector3(0, 0.35f, -0.3f));
        Assert.True(skin.z > 0 && skin.x > 0 && skin.x < 1280 && skin.y > 0 && skin.y < 720, $"the chest's skin is at {skin}");
        chest.gameObject.SetActive(false);
        SpeedRunWindow.Frames(2);
        Texture2D without = _window.Capture("no-chest.png");
        chest.gameObject.SetActive(true);
        foreach (Vector3 point in new[] { skin, box })
        {
            Color drawn = withChest.GetPixel((int)point.x, (int)point.y), behind = without.GetPixel((int)point.x, (int)point.y);
            Assert.False(Near(drawn, behind, 0.08f), $"the chest draws nothing at {point}: {drawn} and {behind} behind it");
        }

        popups.unlockSecectPanel!.Init(chest);
        SpeedRunWindow.Frames(30);
        Texture2D popup = _window.Capture("chest-popup.png");
        Color avatar = At(popup, popups.unlockSecectPanel.unlockImage!.rectTransform, 0.5f, 0.55f);
        Assert.False(Near(avatar, new Color(1f, 0.97f, 0.9f), 0.08f), $"the skin's avatar is the card's colour {avatar}");
        Assert.True(Near(At(popup, (RectTransform)popups.unlockSecectPanel.unlockButton!.transform, 0.85f, 0.2f), Ui.Green, 0.1f), "the unlock button is green");
    }
}
