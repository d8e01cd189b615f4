using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.App;

namespace Velocrant.Smoke.Tests;

/// <summary>The ad stand-in drawn in a real window over the 3D test scene: the interstitial placeholder and a banner.</summary>
public sealed class AdSmokeTests : WindowSceneTest
{
    public AdSmokeTests()
    {
        OpenOverTestScene("Ad smoke");
        AdService.InitializeDelaySeconds = 0f;
        AdService.Initialize();
        Frames(1);
    }

    [WindowFact]
    public void An_interstitial_covers_the_scene_with_its_placeholder_and_closes_from_its_button()
    {
        AdService.Interstitial.LoadDelaySeconds = 0f;
        AdService.Interstitial.Load("smoke-interstitial");
        Frames(2);
        bool hidden = false;
        AdService.Interstitial.Hidden += (_, _) => hidden = true;

        AdService.Interstitial.Show("smoke-interstitial", "checkpoint");
        Frames(10);
        Texture2D image = Capture("interstitial.png");

        Transform placeholder = AdOverlay.Current!.transform.Find("FullScreenAd")!;
        Assert.True(Near(At(image, (RectTransform)placeholder, 0.02f, 0.02f), AdOverlay.BackdropColor), $"the backdrop is {At(image, (RectTransform)placeholder, 0.02f, 0.02f)}");
        Assert.True(Near(At(image, (RectTransform)placeholder.Find("Card")!, 0.05f, 0.5f), AdOverlay.CardColor), "the card is missing");
        Assert.True(Near(At(image, (RectTransform)placeholder.Find("Close")!, 0.05f, 0.5f), AdOverlay.CloseColor), "the close button is missing");
        Assert.False(Near(image.GetPixel(image.width / 2, image.height - 4), TestScene.Sky), "the scene's sky shows through");
        (int _, int dark) = Strokes(image, (RectTransform)placeholder.Find("Card/Caption")!);
        Assert.True(dark > 100, $"the caption shows {dark} dark pixels");

        placeholder.Find("Close")!.GetComponent<Button>()!.Press();
        Frames(2);
        Assert.True(hidden);
        Assert.True(Near(Capture("after.png").GetPixel(image.width / 2, image.height - 4), TestScene.Sky), "the placeholder stays after closing");
    }

    [WindowFact]
    public void A_banner_is_a_strip_at_the_bottom_centre_over_the_scene()
    {
        AdService.Banner.LoadDelaySeconds = 0f;
        AdService.Banner.Create("smoke-banner", AdScreenPosition.BottomCenter);
        AdService.Banner.SetBackgroundColor("smoke-banner", new Color(0f, 0f, 0f, 0f));
        Frames(10);
        Texture2D image = Capture("banner.png");

        var ad = (RectTransform)AdOverlay.Current!.transform.Find("BANNER smoke-banner/Ad")!;
        var corners = new Vector3[4];
        ad.GetWorldCorners(corners);
        Assert.InRange(corners[0].y, -1f, 1f);
        Assert.InRange((corners[0].x + corners[2].x) / 2f, image.width / 2f - 2f, image.width / 2f + 2f);
        Assert.True(Near(At(image, ad, 0.05f, 0.5f), AdOverlay.BannerColor), $"the banner is {At(image, ad, 0.05f, 0.5f)}");
        Assert.True(Near(image.GetPixel(image.width / 2, image.height - 4), TestScene.Sky), "the sky is covered");
        Assert.False(Near(image.GetPixel(4, 4), AdOverlay.BannerColor), "the banner fills the whole row");
    }

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }

    /// <summary>The next frame as a picture; kept in $VELOCRANT_AD_SHOTS when that folder is set.</summary>
    private Texture2D Capture(string name)
    {
        string shot = Path.Combine(Folder, name);
        ScreenCapture.CaptureScreenshot(shot);
        Frames(1);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_AD_SHOTS");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, name), overwrite: true);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        return image;
    }
}
