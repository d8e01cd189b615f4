using System.Text.Json;
using System.Web;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class VarselAdsSdkTests : AdsTest
{
    private const string Placement = "gate";

    public enum Format
    {
        Rewarded,
        Interstitial,
        AppOpen,
        Banner,
        Mrec,
    }

    public enum Rule
    {
        None,
        FreeAds,
        RemoveAds,
        FirstOpenDelay,
        Interval,
        AdsOffVersion,
        BlockList,
        NotLoaded,
    }

    public enum Outcome
    {
        Shown,
        GrantedWithoutAd,
        Refused,
    }

    public static TheoryData<Rule, Format, Outcome> Gates()
    {
        var data = new TheoryData<Rule, Format, Outcome>();
        void Row(Rule rule, Outcome rewarded, Outcome interstitial, Outcome appOpen, Outcome banner, Outcome mrec)
        {
            data.Add(rule, Format.Rewarded, rewarded);
            data.Add(rule, Format.Interstitial, interstitial);
            data.Add(rule, Format.AppOpen, appOpen);
            data.Add(rule, Format.Banner, banner);
            data.Add(rule, Format.Mrec, mrec);
        }
        const Outcome S = Outcome.Shown, G = Outcome.GrantedWithoutAd, R = Outcome.Refused;
        Row(Rule.None, S, S, S, S, S);
        Row(Rule.FreeAds, G, G, S, S, R);
        Row(Rule.RemoveAds, S, R, S, R, R);
        Row(Rule.FirstOpenDelay, S, R, R, R, R);
        Row(Rule.Interval, S, R, R, S, S);
        Row(Rule.AdsOffVersion, S, R, R, R, S);
        Row(Rule.BlockList, G, R, S, S, R);
        Row(Rule.NotLoaded, R, R, R, R, R);
        return data;
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void Each_rule_gates_each_format(Rule rule, Format format, Outcome expected)
    {
        if (rule == Rule.NotLoaded) StartAdsThatNeverLoad();
        else StartAds();
        Apply(rule);

        Assert.Equal(expected, Show(format, rule));
    }

    [Fact]
    public void A_full_screen_advertisement_holds_interstitials_back_for_the_interval_from_its_close()
    {
        VarselSdk.timeFirstOpen = AppUtils.CurrentTimeSeconds() - 100;
        AdService.HeadlessShowSeconds = 1f;
        StartAds();
        var rewards = new List<bool>();

        VarselAdsSdk.ShowRewarded(rewards.Add, "PopupEgg");
        RunFramesUntil(() => rewards.Count == 1);
        float closedAt = VarselAdsSdk.s_lastTimeShowInter;
        Assert.Equal(Time.time, closedAt);

        RunGameSeconds(29.9f);
        Assert.False(VarselAdsSdk.IsInterstitialOKToShow());
        Assert.Contains(Messages, m => m.StartsWith("Interstitial not show: Time diff to last interstitial show time is not enough ", StringComparison.Ordinal) && m.EndsWith('s'));
        RunGameSeconds(0.15f);
        Assert.True(VarselAdsSdk.IsInterstitialOKToShow());
        Assert.True(VarselAdsSdk.CheckNeedShowInterstitial());
    }

    [Theory]
    [InlineData(20f, 40f, false)]
    [InlineData(10f, 12f, true)]
    [InlineData(20f, 50.1f, true)]
    public void An_app_open_advertisement_waits_30_s_after_a_full_screen_one_stamped_after_15_s(float stamp, float gameTime, bool shown)
    {
        StartAds();
        RunGameSeconds(gameTime - Time.time);
        VarselAdsSdk.s_lastTimeShowInter = stamp;
        int completed = 0;

        VarselAdsSdk.ShowAppOpen(() => completed++);
        Assert.Equal(shown ? 0 : 1, completed);
        RunGameSeconds(0.1f);

        Assert.Equal(1, completed);
        Assert.Equal(shown ? ["APPOPEN"] : [], Displays);
    }

    [Fact]
    public void The_check_for_an_advertisement_break_ignores_the_block_list_but_not_the_other_rules()
    {
        StartAds();
        RemoteConfig.CONFIG.setBlockAds.Add("AdsBreak");
        Assert.True(VarselAdsSdk.CheckNeedShowInterstitial());

        Config.freeAds = true;
        Assert.False(VarselAdsSdk.CheckNeedShowInterstitial());
        Config.freeAds = false;
        VarselAdsSdk.SetRemoveAds(true);
        Assert.False(VarselAdsSdk.CheckNeedShowInterstitial());
    }

    [Fact]
    public void Before_the_facade_starts_readiness_is_false_rewarded_answers_false_and_interstitials_and_app_open_requests_end_at_once()
    {
        var rewards = new List<bool>();
        int closed = 0;

        VarselAdsSdk.ShowRewarded(rewards.Add, "PopupEgg");
        bool shown = VarselAdsSdk.ShowInterstitial(() => closed++, "checkpoint");
        VarselAdsSdk.ShowAppOpen(() => closed++);
        VarselAdsSdk.ShowBanner();
        VarselAdsSdk.HideBanner();
        VarselAdsSdk.HideMREC();

        Assert.Equal([false], rewards);
        Assert.Equal((false, 2), (shown, closed));
        Assert.False(VarselAdsSdk.IsRewardedReady() || VarselAdsSdk.IsInterstitialReady());
        Assert.DoesNotContain("Show Banner", Messages);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_failed_display_still_answers_every_caller_and_logs_the_failure()
    {
        using var server = new EventLogServer();
        VarselLog.DefaultBaseUrl = server.BaseUrl;
        StartServices();
        AdService.Interstitial.FailNextDisplays = 1;
        AdService.Rewarded.FailNextDisplays = 1;
        AdService.DisplayFailureDelaySeconds = 0.35f;
        var rewards = new List<bool>();
        int closed = 0;

        Assert.True(VarselAdsSdk.ShowInterstitial(() => closed++, "checkpoint"));
        RunGameSeconds(0.8f);
        VarselAdsSdk.ShowRewarded(rewards.Add, "FreeSpin");
        RunGameSeconds(0.8f);
        RunFramesUntil(() => server.Logs("log_ads").Length == 4);

        Assert.Equal(1, closed);
        Assert.Equal([false], rewards);
        Assert.Equal(["INTERSTITIAL SHOW checkpoint", "INTERSTITIAL FAIL checkpoint", "REWARDED SHOW FreeSpin", "REWARDED FAIL FreeSpin"],
            AdLogs(server).Order(new LogOrder()));
    }

    [Fact]
    public void Shown_advertisements_reach_the_event_log_and_analytics_with_success_1()
    {
        using var server = new EventLogServer();
        VarselLog.DefaultBaseUrl = server.BaseUrl;
        AdService.HeadlessShowSeconds = 0.5f;
        StartServices();
        var rewards = new List<bool>();
        bool interstitialClosed = false;

        VarselAdsSdk.ShowInterstitial(() => interstitialClosed = true, "checkpoint", "stage", 2);
        RunFramesUntil(() => interstitialClosed);
        RunGameSeconds(0.35f);
        VarselAdsSdk.ShowRewarded(rewards.Add, "unlock_skin");
        RunFramesUntil(() => rewards.Count == 1);
        RunFramesUntil(() => server.Logs("log_ads").Length == 4);

        Assert.Equal([true], rewards);
        Assert.Equal(["INTERSTITIAL SHOW checkpoint", "INTERSTITIAL COMPLETE checkpoint", "REWARDED SHOW unlock_skin", "REWARDED COMPLETE unlock_skin"],
            AdLogs(server).Order(new LogOrder()));
        Assert.All(server.Logs("log_ads").Where(l => l.Contains("INTERSTITIAL")), l => Assert.Contains("?stage=_i2&type=", l));
        JsonElement[] events = Recorded(AnalyticsService.RecordFileName, "event").Where(e => e.GetProperty("name").GetString() != "ad_impression"
            && e.GetProperty("name").GetString() != AnalyticsService.EventLogin).ToArray();
        Assert.Equal(["ad_show_interstitial", "ad_show_rewarded", "ad_complete_rewarded"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.All(events, e => Assert.Equal("{\"success\":1}", e.GetProperty("parameters").GetRawText()));
    }

    /// <summary>The whole start-up with analytics ready and the launch's first 0.3 s over.</summary>
    private void StartServices()
    {
        AnalyticsService.StartDelaySeconds = 0.01f;
        RemoteSettingsService.FetchDelaySeconds = 0.01f;
        Prefs.SetString(VarselSdk.PREF_TIME_FIRST_OPEN, VarselSdk.timeFirstOpen.ToString(System.Globalization.CultureInfo.InvariantCulture));
        VarselSdk.InitOnStartup();
        RunFramesUntil(() => AnalyticsManager.analyticsInitialized && VarselLog.Instance!.sessionId is not null && Time.unscaledTime > 0.35f && AllLoaded());
        WaitForRemoteConfig();
        VarselAdsSdk.s_lastTimeShowInter = LongAgo;
    }

    private static IEnumerable<string> AdLogs(EventLogServer server) => server.Logs("log_ads")
        .Select(r => HttpUtility.ParseQueryString(r.Split('?')[1]))
        .Select(q => $"{q["type"]} {q["state"]} {q["placement"]}");

    private void Apply(Rule rule)
    {
        switch (rule)
        {
            case Rule.FreeAds:
                Config.freeAds = true;
                break;
            case Rule.RemoveAds:
                VarselAdsSdk.SetRemoveAds(true);
                break;
            case Rule.FirstOpenDelay:
                VarselSdk.timeFirstOpen = AppUtils.CurrentTimeSeconds() - 50;
                RemoteConfig.CONFIG = new RemoteConfig
                {
                    adsConfigStr = "{\"timeStartToShowBanner\": 100, \"timeStartToShowMREC\": 100, \"timeStartToShowAppOpen\": 100}",
                };
                RemoteConfig.CONFIG.DecodeData();
                break;
            case Rule.Interval:
                RunGameSeconds(20f);
                VarselAdsSdk.s_lastTimeShowInter = Time.time - 5f;
                break;
            case Rule.AdsOffVersion:
                RemoteConfig.CONFIG.upAppVersion = 5;
                break;
            case Rule.BlockList:
                RemoteConfig.CONFIG.setBlockAds.Add(Placement);
                break;
        }
    }

    private Outcome Show(Format format, Rule rule)
    {
        switch (format)
        {
            case Format.Rewarded:
            {
                var rewards = new List<bool>();
                VarselAdsSdk.ShowRewarded(rewards.Add, Placement);
                RunGameSeconds(0.1f);
                Assert.Single(rewards);
                return Displays.Count == 1 ? Outcome.Shown : rewards[0] ? Outcome.GrantedWithoutAd : Outcome.Refused;
            }
            case Format.Interstitial:
            {
                int closed = 0;
                bool answered = VarselAdsSdk.ShowInterstitial(() => closed++, Placement);
                RunGameSeconds(0.1f);
                Assert.Equal(1, closed);
                return Displays.Count == 1 ? Outcome.Shown : answered ? Outcome.GrantedWithoutAd : Outcome.Refused;
            }
            case Format.AppOpen:
            {
                int completed = 0;
                VarselAdsSdk.ShowAppOpen(() => completed++);
                RunGameSeconds(0.1f);
                Assert.Equal(1, completed);
                return Displays.Count == 1 ? Outcome.Shown : Outcome.Refused;
            }
            case Format.Banner:
                VarselAdsSdk.ShowBanner();
                return BannerView is { IsShowing: true, IsLoaded: true } ? Outcome.Shown : Outcome.Refused;
            default:
            {
                bool answered = VarselAdsSdk.ShowMREC(Placement, AdsViewPosition.BottomCenter);
                Outcome outcome = MrecView is { IsShowing: true, IsLoaded: true } ? Outcome.Shown : Outcome.Refused;
                Assert.Equal(outcome == Outcome.Shown || rule == Rule.NotLoaded, answered);
                return outcome;
            }
        }
    }

    /// <summary>Orders log lines by format, then SHOW before its outcome, so the order of arrival does not matter.</summary>
    private sealed class LogOrder : IComparer<string>
    {
        public int Compare(string? x, string? y) => Key(x).CompareTo(Key(y));

        private static (int, int) Key(string? line) => (line!.StartsWith("INTERSTITIAL", StringComparison.Ordinal) ? 0 : 1, line.Contains(" SHOW ") ? 0 : 1);
    }
}
