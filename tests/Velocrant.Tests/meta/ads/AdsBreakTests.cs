using Kelvaris.UI;
using Varsel;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Ads;

public sealed class AdsBreakTests : GameplayTest
{
    private const float Frame = 0.25f;
    private readonly PlayerController _player;
    private readonly AdsBreakPanel _panel;

    public AdsBreakTests()
    {
        // No game manager: its publisher start-up would bring the remote timing and block list in mid-test.
        VarselSdk.timeFirstOpen = AppUtils.CurrentTimeSeconds() - 10_000;
        // A launch's first app-open advertisement would cover the break.
        VarselAppOpenManager.needShowAppOpenFirst = false;
        RemoteConfig.CONFIG.adsConfigStr = "{\"listTimeStartToShowInterstitial\":[0],\"listTimeBetweenShowInterstitial\":[60]}";
        RemoteConfig.CONFIG.DecodeData();
        var fixture = new StageFixture(withCheckpoints: false);
        StageFixture.Child(fixture.StageTemplate, "AdsBreak").AddComponent<AdsBreak>();
        GameObject popups = StageFixture.Child(fixture.StageTemplate, "Popups");
        popups.AddComponent<PopupManager>();
        var panelObject = new GameObject("AdsBreakPanel", typeof(RectTransform));
        panelObject.transform.SetParent(popups.transform, false);
        panelObject.AddComponent<UIPanel>().disableWhenHidden = true;
        panelObject.AddComponent<AdsBreakPanel>().timeText = StageFixture.Child(panelObject, "Time").AddComponent<Text>();
        EngineLoop.SendValidate(popups);
        panelObject.SetActive(false);

        AdService.InitializeDelaySeconds = 0f;
        AdService.Interstitial.LoadDelaySeconds = 0f;
        _player = fixture.Build().Data.PlayerController!;
        _panel = ViewController.Instance!.popupManager!.adsBreakPanel!;
    }

    private string Countdown => _panel.timeText!.text;

    private int Shown => Log.Lines.Count(l => l.Message == "Show Interstitial");

    [Fact]
    public void Time_counts_only_while_no_checkpoint_is_reached_then_the_break_counts_down_before_the_interstitial()
    {
        StartAds();
        Play(50);
        _player.CurrentCheckpointIndex = 0;
        Play(40);
        _player.CurrentCheckpointIndex = -1;
        Play(9.5f);
        Assert.False(_panel.IsVisible());

        Play(0.5f);
        Assert.True(_panel.IsVisible());
        var seen = new List<string> { Countdown };
        for (int i = 0; i < 12; i++)
        {
            EngineLoop.RunFrames(1, Frame);
            if (Countdown != seen[^1]) seen.Add(Countdown);
            if (i == 10) Assert.Equal(0, Shown);
        }
        Assert.Equal(["Ads Break\n3", "Ads Break\n2", "Ads Break\n1"], seen);
        Assert.Equal(1, Shown);
        EngineLoop.RunFrames(4, Frame);
        Assert.False(_panel.IsVisible());
    }

    [Fact]
    public void A_blocked_break_placement_counts_down_but_shows_no_interstitial()
    {
        StartAds();
        RemoteConfig.CONFIG.setBlockAds.Add("AdsBreak");
        Play(60);
        Assert.True(_panel.IsVisible());
        Play(4);
        Assert.Equal(0, Shown);
        Assert.False(_panel.IsVisible());
    }

    [Fact]
    public void A_decision_without_an_interstitial_shows_nothing_and_the_next_comes_one_interval_later()
    {
        Play(60);
        Assert.False(_panel.IsVisible());
        StartAds();
        Play(59);
        Assert.False(_panel.IsVisible());
        Play(1);
        Assert.True(_panel.IsVisible());
    }

    [Fact]
    public void A_fractional_duration_counts_down_by_whole_seconds()
    {
        _panel.duration = 2.5f;
        _panel.ShowAdsBreak();
        var seen = new List<string> { Countdown };
        for (int i = 0; i < 12; i++)
        {
            EngineLoop.RunFrames(1, Frame);
            if (Countdown != seen[^1]) seen.Add(Countdown);
        }
        Assert.Equal(["Ads Break\n2.5", "Ads Break\n1.5", "Ads Break\n0.5"], seen);
        Assert.False(_panel.IsVisible());
    }

    private static void Play(float seconds) => EngineLoop.RunFrames((int)(seconds / Frame), Frame);

    /// <summary>An interstitial loaded, the last one long ago.</summary>
    private static void StartAds()
    {
        Resources.Register("VarselSdk/Varsel.VarselConfig", DataAsset.CreateInstance<VarselConfig>());
        VarselAdsSdk.InitAds();
        for (int i = 0; i < 120 && !VarselAdsSdk.IsInterstitialReady(); i++) EngineLoop.RunFrames(1);
        Assert.True(VarselAdsSdk.IsInterstitialReady());
        VarselAdsSdk.s_lastTimeShowInter = -1000f;
    }
}
