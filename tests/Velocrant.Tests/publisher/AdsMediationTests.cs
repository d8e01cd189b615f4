using System.Text.Json;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class AdsMediationTests : AdsTest
{
    public static TheoryData<string> RetriedFormats => new() { "INTER", "REWARDED" };

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(4, 16f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(20, 64f)]
    public void The_back_off_doubles_from_2_s_up_to_64_s(int failures, float seconds) => Assert.Equal(seconds, AdsMediation.RetryDelaySeconds(failures));

    [Theory]
    [MemberData(nameof(RetriedFormats))]
    public void Failed_loads_are_retried_after_2_4_8_16_32_64_64_s_of_real_time_and_a_success_starts_again_at_2_s(string format)
    {
        FullScreenAds ads = format == "INTER" ? AdService.Interstitial : AdService.Rewarded;
        string unit = format == "INTER" ? Config.mediationInterstitial : Config.mediationRewarded;
        ads.FailNextLoads = 7;
        var starts = new List<double>();
        ads.LoadStarted += _ => starts.Add(Time.unscaledTime);
        Time.timeScale = 0.5f;

        VarselAdsSdk.InitAds();
        RunUntilStarts(starts, 8);
        RunFramesUntil(() => ads.IsReady(unit));

        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], Gaps(starts), new NearlyEqual());
        ads.FailNextLoads = 1;
        ads.Show(unit);
        RunUntilStarts(starts, 10);
        Assert.Equal(2.0, Gaps(starts)[^1], new NearlyEqual());
    }

    [Fact]
    public void A_failure_while_a_reload_is_pending_replaces_it()
    {
        AdService.Interstitial.FailNextLoads = 2;
        var starts = new List<double>();
        AdService.Interstitial.LoadStarted += _ => starts.Add(Time.unscaledTime);
        VarselAdsSdk.InitAds();
        RunGameSeconds(1f);

        Mediation.LoadInterstitial();
        RunGameSeconds(8f);

        Assert.Equal(3, starts.Count);
        Assert.Equal([1.0, 4], Gaps(starts).Select(g => System.Math.Round(g, 1)));
        Assert.True(Mediation.IsInterstitialReady());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_rewarded_video_answers_whether_the_reward_came_before_it_closed(bool grant, bool expected)
    {
        StartAds();
        AdService.Rewarded.GrantReward = grant;
        var answers = new List<bool>();

        Mediation.ShowRewarded(answers.Add);
        RunGameSeconds(0.1f);

        Assert.Equal([expected], answers);
        RunFramesUntil(Mediation.IsRewardedReady);
    }

    [Fact]
    public void A_second_rewarded_request_answers_the_first_false_and_each_caller_hears_once()
    {
        AdService.HeadlessShowSeconds = 1f;
        StartAds();
        var first = new List<bool>();
        var second = new List<bool>();

        Mediation.ShowRewarded(first.Add);
        RunGameSeconds(0.1f);
        Mediation.ShowRewarded(second.Add);
        Assert.Equal([false], first);
        RunGameSeconds(1.5f);

        Assert.Equal([false], first);
        Assert.Equal([false], second);
        RunFramesUntil(Mediation.IsRewardedReady);
        var third = new List<bool>();
        Mediation.ShowRewarded(third.Add);
        RunGameSeconds(1.5f);
        Assert.Equal([true], third);
    }

    [Theory]
    [InlineData("INTER", true)]
    [InlineData("REWARDED", true)]
    [InlineData("APPOPEN", false)]
    public void A_display_failure_answers_false_and_the_retried_formats_load_again(string format, bool reloads)
    {
        StartAds();
        FullScreenAds ads = format switch { "INTER" => AdService.Interstitial, "REWARDED" => AdService.Rewarded, _ => AdService.AppOpen };
        ads.FailNextDisplays = 1;
        int loads = 0;
        ads.LoadStarted += _ => loads++;
        var answers = new List<bool>();

        switch (format)
        {
            case "INTER":
                Mediation.ShowInterstitial(answers.Add);
                break;
            case "REWARDED":
                Mediation.ShowRewarded(answers.Add);
                break;
            default:
                Mediation.ShowAppOpen(answers.Add);
                break;
        }
        RunGameSeconds(0.1f);

        Assert.Equal([false], answers);
        Assert.Equal(reloads ? 1 : 0, loads);
        Assert.Empty(Displays);
    }

    [Fact]
    public void An_app_open_request_with_nothing_loaded_starts_a_load_and_answers_false_at_once()
    {
        AdService.AppOpen.FailNextLoads = 1;
        VarselAdsSdk.InitAds();
        RunGameSeconds(0.1f);
        Assert.False(AdService.AppOpen.IsReady(Config.mediationAppOpen));
        var answers = new List<bool>();

        Mediation.ShowAppOpen(answers.Add);

        Assert.Equal([false], answers);
        RunFramesUntil(() => AdService.AppOpen.IsReady(Config.mediationAppOpen));
        Mediation.ShowAppOpen(answers.Add);
        RunGameSeconds(0.1f);
        Assert.Equal([false, true], answers);
        Assert.Equal(["APPOPEN"], Displays);
    }

    [Fact]
    public void Formats_without_an_ad_unit_id_are_never_set_up_and_answer_at_once()
    {
        Config.mediationInterstitial = Config.mediationRewarded = Config.mediationAppOpen = Config.mediationBanner = Config.mediationMREC = "";
        int loads = 0;
        AdService.Interstitial.LoadStarted += _ => loads++;
        AdService.Rewarded.LoadStarted += _ => loads++;
        AdService.AppOpen.LoadStarted += _ => loads++;
        VarselAdsSdk.InitAds();
        RunGameSeconds(0.5f);
        var answers = new List<bool>();

        Mediation.ShowInterstitial(answers.Add);
        Mediation.ShowRewarded(answers.Add);
        Mediation.ShowAppOpen(answers.Add);
        Mediation.ShowBanner();
        Mediation.ShowMREC(AdsViewPosition.Centered);

        Assert.Equal([false, false, false], answers);
        Assert.Equal(0, loads);
        Assert.Empty(AdService.Banner.Views);
        Assert.Empty(AdService.Mrec.Views);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_banner_and_medium_rectangle_are_made_hidden_and_the_rectangle_moves_and_refreshes_while_shown()
    {
        StartAds();
        Assert.Equal((AdScreenPosition.BottomCenter, false, new Color(0f, 0f, 0f, 0f)), (BannerView!.Position, BannerView.IsShowing, BannerView.BackgroundColor));
        Assert.Equal((AdScreenPosition.TopCenter, false), (MrecView!.Position, MrecView.IsShowing));
        Assert.True(Mediation.IsBannerLoaded);

        Mediation.ShowMREC(AdsViewPosition.CenterLeft);
        Assert.Equal((AdScreenPosition.CenterLeft, true, true), (MrecView.Position, MrecView.IsShowing, MrecView.AutoRefresh));
        Mediation.HideMREC();
        Assert.Equal((false, false), (MrecView.IsShowing, MrecView.AutoRefresh));
        Mediation.ShowBanner();
        Assert.True(BannerView.IsShowing);
        Mediation.HideBanner();
        Assert.False(BannerView.IsShowing);
    }

    [Fact]
    public void Every_paid_impression_reaches_analytics_and_attribution()
    {
        AttributionService.Initialize("attribution-token", AttributionEnvironment.Production, AttributionLogLevel.Suppress);
        AdService.Revenue = 0.002;
        StartAds();

        Mediation.ShowInterstitial(null);
        Mediation.ShowBanner();
        RunGameSeconds(0.1f);

        JsonElement[] impressions = Recorded(AnalyticsService.RecordFileName, "event").Where(e => e.GetProperty("name").GetString() == "ad_impression").ToArray();
        Assert.Equal(2, impressions.Length);
        Assert.Equal("{\"ad_platform\":\"" + AdService.PlatformName + "\",\"ad_source\":\"" + AdService.DefaultNetworkName + "\",\"ad_unit_name\":\""
            + Config.mediationInterstitial + "\",\"ad_format\":\"INTER\",\"value\":0.002,\"currency\":\"USD\"}", impressions[0].GetProperty("parameters").GetRawText());
        Assert.Equal(Config.mediationBanner, impressions[1].GetProperty("parameters").GetProperty("ad_unit_name").GetString());
        JsonElement revenue = Recorded(AttributionService.RecordFileName, "ad_revenue").First();
        Assert.Equal((AttributionService.AdRevenueSourceMediation, 0.002, "USD", AdService.DefaultNetworkName, Config.mediationInterstitial, "INTER"),
            (revenue.GetProperty("source").GetString(), revenue.GetProperty("revenue").GetDouble(), revenue.GetProperty("currency").GetString(),
                revenue.GetProperty("network").GetString(), revenue.GetProperty("unit").GetString(), revenue.GetProperty("placement").GetString()));
    }

    [Fact]
    public void Without_attribution_paid_impressions_reach_analytics_only_and_quietly()
    {
        StartAds();

        Mediation.ShowInterstitial(null);
        RunGameSeconds(0.1f);

        Assert.Single(Recorded(AnalyticsService.RecordFileName, "event"), e => e.GetProperty("name").GetString() == "ad_impression");
        Assert.Empty(Recorded(AttributionService.RecordFileName, "ad_revenue"));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_app_open_load_of_the_launch_shows_one_when_the_remote_configuration_allows(bool testMode, bool shown)
    {
        VarselAppOpenManager.needShowAppOpenFirst = true;
        RemoteConfig.SetTestMode(testMode);
        StartAds();
        RunGameSeconds(0.1f);

        Assert.Equal(shown ? ["APPOPEN"] : [], Displays);
        Assert.False(VarselAppOpenManager.needShowAppOpenFirst);
        RunFramesUntil(() => AdService.AppOpen.IsReady(Config.mediationAppOpen));
        RunGameSeconds(0.1f);
        Assert.Equal(shown ? 1 : 0, Displays.Count);
        Assert.Equal(shown ? 2 : 1, Messages.Count(m => m == "CheckShowAppOpenFirst"));
    }

    [Fact]
    public void Coming_back_to_the_foreground_shows_an_app_open_advertisement_and_the_manager_lives_through_scene_loads()
    {
        StartAds();
        VarselAppOpenManager manager = VarselAppOpenManager.INSTANCE!;

        EngineLoop.SendPause(true);
        RunGameSeconds(0.1f);
        Assert.Empty(Displays);
        EngineLoop.SendPause(false);
        RunGameSeconds(0.1f);

        Assert.Equal(["APPOPEN"], Displays);
        Assert.Equal(Scenes.SurvivorsSceneName, manager.gameObject.scene.name);
    }

    private static void RunUntilStarts(List<double> starts, int count)
    {
        for (int i = 0; i < 100_000 && starts.Count < count; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(count, starts.Count);
    }

    private static double[] Gaps(List<double> times) => times.Zip(times.Skip(1), (a, b) => b - a).ToArray();

    /// <summary>Equal within two frames: a failure is reported the frame after its load and the reload runs on a frame boundary.</summary>
    private sealed class NearlyEqual : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => System.Math.Abs(x - y) <= 2.5 * EngineLoop.DefaultFrameTime;

        public int GetHashCode(double value) => 0;
    }
}
