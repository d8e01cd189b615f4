namespace Velocrant.Engine.Tests.Services;

/// <summary>The overlay's placeholder and strips in a window run (here without a real window: nothing is painted).</summary>
public sealed class AdOverlayTests : EngineTest, IDisposable
{
    private const string Unit = "unit-1";

    public AdOverlayTests()
    {
        EngineLoop.Headless = false;
        AdService.InitializeDelaySeconds = 0f;
        AdService.Initialize();
        Frame();
    }

    void IDisposable.Dispose()
    {
        EngineLoop.Headless = true;
        EngineLoop.Reset();
        Dispose();
    }

    [Fact]
    public void A_headless_run_has_no_overlay_and_completes_ads_by_itself()
    {
        EngineLoop.Headless = true;
        bool hidden = false;
        AdService.Interstitial.Hidden += (_, _) => hidden = true;
        Load(AdService.Interstitial);

        AdService.Interstitial.Show(Unit);
        Frame();

        Assert.Null(AdOverlay.Current);
        Assert.True(hidden);
    }

    [Theory]
    [InlineData(1f, false, "Reward in 4")]
    [InlineData(5.1f, true, "Reward earned")]
    public void The_placeholder_counts_down_and_its_close_button_ends_the_ad(float closeAfter, bool rewarded, string shownText)
    {
        var events = new List<string>();
        AdService.Rewarded.RewardReceived += (_, _) => events.Add("reward");
        AdService.Rewarded.Hidden += (_, _) => events.Add("hidden");
        Load(AdService.Rewarded);

        AdService.Rewarded.Show(Unit, "FreeSpin");
        Frame();
        Frame();
        Transform placeholder = AdOverlay.Current!.transform.Find("FullScreenAd")!;
        Assert.True(placeholder.gameObject.activeSelf);
        Assert.Equal("FreeSpin", placeholder.Find("Card/Title")!.GetComponent<Text>()!.text);
        EngineLoop.RunFrames((int)MathF.Round(closeAfter / EngineLoop.DefaultFrameTime));
        Assert.Equal(shownText, placeholder.Find("Card/Countdown")!.GetComponent<Text>()!.text);

        placeholder.Find("Close")!.GetComponent<Button>()!.Press();
        Frame();

        Assert.Equal(rewarded ? ["reward", "hidden"] : ["hidden"], events);
        Assert.Null(AdService.Showing);
        Assert.False(placeholder.gameObject.activeSelf);
        Assert.Equal(Scenes.SurvivorsSceneName, AdOverlay.Current.gameObject.scene.name);
    }

    [Fact]
    public void A_press_on_the_placeholder_is_a_click_on_the_ad()
    {
        int clicks = 0;
        AdService.Interstitial.Clicked += (_, _) => clicks++;
        Load(AdService.Interstitial);
        AdService.Interstitial.Show(Unit);
        Frame();
        Frame();

        AdOverlay.Current!.transform.Find("FullScreenAd")!.GetComponent<Button>()!.Press();

        Assert.Equal(1, clicks);
        Assert.NotNull(AdService.Showing);
    }

    [Fact]
    public void Strips_show_loaded_views_at_their_positions()
    {
        AdService.Banner.LoadDelaySeconds = 0f;
        AdService.Mrec.LoadDelaySeconds = 0.5f;
        AdService.Banner.Create("banner", AdScreenPosition.BottomCenter);
        AdService.Mrec.Create("mrec", AdScreenPosition.TopRight);
        Frame();
        Frame();

        Transform overlay = AdOverlay.Current!.transform;
        var banner = (RectTransform)overlay.Find("BANNER banner")!;
        var mrec = (RectTransform)overlay.Find("MREC mrec")!;
        Assert.True(banner.gameObject.activeSelf);
        Assert.False(mrec.gameObject.activeSelf);
        Assert.Equal((new Vector2(0f, 0f), new Vector2(1f, 0f)), (banner.anchorMin, banner.anchorMax));
        Assert.Equal(new Vector2(0.5f, 0.5f), ((RectTransform)banner.Find("Ad")!).anchorMin);

        EngineLoop.RunFrames(40);
        Assert.True(mrec.gameObject.activeSelf);
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 0.5f)), (mrec.anchorMin, ((RectTransform)mrec.Find("Ad")!).anchorMin));

        AdService.Banner.Hide("banner");
        AdService.Mrec.UpdatePosition("mrec", (int)AdScreenPosition.CenterLeft);
        Frame();
        Assert.False(banner.gameObject.activeSelf);
        Assert.Equal((new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)), (mrec.anchorMin, ((RectTransform)mrec.Find("Ad")!).anchorMin));
        Assert.Single(EngineObject.FindObjectsOfType<AdOverlay>());
    }

    private static void Frame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    private static void Load(FullScreenAds ads)
    {
        ads.LoadDelaySeconds = 0f;
        ads.Load(Unit);
        Frame();
        Assert.True(ads.IsReady(Unit));
    }
}
