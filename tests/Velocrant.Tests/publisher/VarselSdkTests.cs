using System.Globalization;
using System.Text.Json;
using System.Web;
using com.varsel.sdk.message;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class VarselSdkTests : PublisherTest
{
    private static readonly DateTime FirstLaunch = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly EventLogServer _server = new();

    public VarselSdkTests()
    {
        VarselLog.DefaultBaseUrl = _server.BaseUrl;
        AnalyticsService.StartDelaySeconds = 0.01f;
        RemoteSettingsService.FetchDelaySeconds = 0.01f;
        AdService.InitializeDelaySeconds = 0f;
        // No early app-open advertisement: its logs would mix with the ones under test.
        VarselAppOpenManager.needShowAppOpenFirst = false;
    }

    public enum Mode
    {
        SpeedRun,
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_start_stores_the_first_open_time_and_a_later_start_reads_it_back_with_the_play_count()
    {
        UtcClock.Use(() => FirstLaunch);
        Prefs.SetInt(VarselSdk.PREF_COUNT_PLAY, 4);
        VarselSdk.InitOnStartup();

        long first = new DateTimeOffset(FirstLaunch).ToUnixTimeSeconds();
        Assert.Equal(first, VarselSdk.timeFirstOpen);
        Assert.Equal(first.ToString(CultureInfo.InvariantCulture), Prefs.GetString("pref_time_first_open"));
        Assert.Equal(4, VarselSdk.countPlay);

        Relaunch(FirstLaunch.AddDays(3));

        Assert.Equal(first, VarselSdk.timeFirstOpen);
        Assert.Equal(first.ToString(CultureInfo.InvariantCulture), Prefs.GetString("pref_time_first_open"));
    }

    [Fact]
    public void A_fresh_settings_asset_carries_an_attribution_token_every_ad_unit_id_and_the_key_setting()
    {
        string setting = VarselConfig.DefaultMediationSdkKey;
        try
        {
            VarselConfig.DefaultMediationSdkKey = "key-from-setting";
            VarselConfig fresh = DataAsset.CreateInstance<VarselConfig>();

            Assert.Equal("key-from-setting", fresh.mediationSdkKey);
            Assert.All(new[] { fresh.attributionAppToken, fresh.mediationBanner, fresh.mediationInterstitial, fresh.mediationRewarded, fresh.mediationMREC,
                fresh.mediationAppOpen, fresh.mediationBannerIos, fresh.mediationInterstitialIos, fresh.mediationRewardedIos, fresh.mediationMRECIos,
                fresh.mediationAppOpenIos }, id => Assert.False(string.IsNullOrEmpty(id)));
        }
        finally
        {
            VarselConfig.DefaultMediationSdkKey = setting;
        }
    }

    [Fact]
    public void A_stored_first_open_time_that_is_not_a_number_is_logged_and_taken_as_the_first_open()
    {
        UtcClock.Use(() => FirstLaunch);
        Prefs.SetString(VarselSdk.PREF_TIME_FIRST_OPEN, "yesterday");

        VarselSdk.InitOnStartup();

        Assert.Equal(new DateTimeOffset(FirstLaunch).ToUnixTimeSeconds(), VarselSdk.timeFirstOpen);
        Assert.Contains(Errors, e => e.Contains("\"yesterday\""));
    }

    [Fact]
    public void The_start_up_starts_every_service_once_and_a_second_call_does_nothing()
    {
        VarselSdk.InitOnStartup();
        VarselLog log = VarselLog.Instance!;
        VarselSdk.InitOnStartup();

        Assert.True(VarselSdk.isInitialized);
        Assert.Single(Messages, m => m == "Varsel SDK RuntimeInit");
        Assert.Single(GameObject.FindObjectsOfType<VarselLog>());
        Assert.Single(GameObject.FindObjectsOfType<VarselAppOpenManager>());
        Assert.Same(log, VarselLog.Instance);
        Assert.True(AttributionService.IsStarted);
        Assert.IsType<AdsMediation>(VarselAdsSdk.s_adsManager);
        Assert.Equal(VarselAdsSdk.AppOpenObjectName, VarselAppOpenManager.INSTANCE!.gameObject.name);
        RunFramesUntil(() => AnalyticsManager.analyticsInitialized && AdService.Interstitial.IsReady(Config.mediationInterstitial));
        Assert.Single(Recorded(AttributionService.RecordFileName, "start"));
    }

    [Fact]
    public void An_empty_attribution_token_is_a_logged_error_and_only_attribution_stays_off()
    {
        Config.attributionAppToken = "";

        StartAndOpenLogs();
        VarselSdk.LogEvent("enter_minigame", "minigame_title", Mode.SpeedRun);

        Assert.True(VarselSdk.isInitialized);
        Assert.False(AttributionService.IsStarted);
        Assert.Contains(Errors, e => e.Contains("attributionAppToken"));
        Assert.NotNull(VarselAdsSdk.s_adsManager);
        RunFramesUntil(() => AnalyticsManager.analyticsInitialized && _server.Logs("log_evt").Length == 1);
    }

    [Fact]
    public void A_game_event_carries_its_pairs_then_the_event_name_and_the_play_count()
    {
        Prefs.SetInt(VarselSdk.PREF_COUNT_PLAY, 3);
        StartAndOpenLogs();

        VarselSdk.LogEvent("enter_minigame", "minigame_title", Mode.SpeedRun);
        VarselSdk.LogEvent("SpeedRun_checkpoint", null);
        RunFramesUntil(() => _server.Logs("log_evt").Length == 2);

        Assert.Equal(["minigame_title=SpeedRun&eventName=enter_minigame&countPlay=_i3", "eventName=SpeedRun_checkpoint&countPlay=_i3"],
            _server.Logs("log_evt").Select(Query).Order(StringComparer.Ordinal).Reverse());
    }

    [Fact]
    public void A_play_is_counted_and_stored_before_the_start_up_but_sent_only_after_it()
    {
        VarselSdk.LogPlay(GameLoggerLevelPlayState.PLAY, "level", 1);
        VarselSdk.LogPlay(GameLoggerLevelPlayState.WIN);
        Assert.Equal(1, Prefs.GetInt("pref_count_play"));

        StartAndOpenLogs();
        VarselSdk.LogPlay(GameLoggerLevelPlayState.PLAY, "level", 2);
        RunFramesUntil(() => _server.Logs("log_play").Length == 1);

        Assert.Equal((2, 2), (VarselSdk.countPlay, Prefs.GetInt("pref_count_play")));
        Assert.Equal("level=_i2&countPlay=_i2&state=PLAY", Query(_server.Logs("log_play").Single()));
    }

    [Fact]
    public void Play_and_advertisement_logs_closer_than_0_3_s_are_dropped_with_their_analytics_event_each_kind_on_its_own()
    {
        StartAndOpenLogs();

        VarselSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW, "checkpoint");
        VarselSdk.LogPlay(GameLoggerLevelPlayState.PLAY);
        RunGameSeconds(0.2f);
        VarselSdk.LogAds(GameLoggerAdsType.REWARDED, GameLoggerAdsState.SHOW, "PopupEgg");
        VarselSdk.LogPlay(GameLoggerLevelPlayState.WIN);
        RunGameSeconds(0.2f);
        VarselSdk.LogAds(GameLoggerAdsType.REWARDED, GameLoggerAdsState.COMPLETE, "PopupEgg");
        RunFramesUntil(() => _server.Logs("log_ads").Length == 2 && _server.Logs("log_play").Length == 1);
        RunGameSeconds(0.2f);

        Assert.Equal(["COMPLETE PopupEgg", "SHOW checkpoint"], _server.Logs("log_ads").Select(r => HttpUtility.ParseQueryString(Query(r)))
            .Select(q => q["state"] + " " + q["placement"]).Order(StringComparer.Ordinal));
        Assert.Equal("countPlay=_i1&state=PLAY", Query(Assert.Single(_server.Logs("log_play"))));
        Assert.Equal(["ad_show_interstitial", "ad_complete_rewarded"], AdEvents().Select(e => e.GetProperty("name").GetString()));
        Assert.All(AdEvents(), e => Assert.Equal("{\"success\":1}", e.GetProperty("parameters").GetRawText()));
    }

    [Theory]
    [InlineData(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW, "ad_show_interstitial")]
    [InlineData(GameLoggerAdsType.REWARDED, GameLoggerAdsState.SHOW, "ad_show_rewarded")]
    [InlineData(GameLoggerAdsType.REWARDED, GameLoggerAdsState.COMPLETE, "ad_complete_rewarded")]
    [InlineData(GameLoggerAdsType.REWARDED, GameLoggerAdsState.FAIL, null)]
    [InlineData(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.COMPLETE, null)]
    [InlineData(GameLoggerAdsType.OPEN_ADS, GameLoggerAdsState.SHOW, null)]
    [InlineData(GameLoggerAdsType.REWARDED_INTER, GameLoggerAdsState.SHOW, null)]
    public void Each_advertisement_log_is_sent_and_three_kinds_also_reach_analytics(GameLoggerAdsType type, GameLoggerAdsState state, string? analyticsEvent)
    {
        StartAndOpenLogs();

        VarselSdk.LogAds(type, state, "gate", "extra", 1.5);
        RunFramesUntil(() => _server.Logs("log_ads").Length == 1);

        Assert.Equal($"extra=_d1.5&type={type}&state={state}&placement=gate&countPlay=_i0", Query(_server.Logs("log_ads").Single()));
        Assert.Equal(analyticsEvent is null ? [] : [analyticsEvent], AdEvents().Select(e => e.GetProperty("name").GetString()));
    }

    [Fact]
    public void With_remote_logging_off_only_purchases_are_sent()
    {
        StartAndOpenLogs();
        RemoteConfig.CONFIG.logEnable = false;

        VarselSdk.LogEvent("enter_minigame");
        VarselSdk.LogPlay(GameLoggerLevelPlayState.PLAY);
        VarselSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW, "checkpoint");
        VarselSdk.LogIAP(1.99, "USD", "coins_100");
        RunFramesUntil(() => _server.Logs("log_iap").Length == 1);
        RunGameSeconds(0.3f);

        Assert.Equal("countPlay=_i1&localizedPrice=_d1.99&isoCurrencyCode=USD&productId=coins_100", Query(_server.Logs("log_iap").Single()));
        Assert.DoesNotContain(_server.Requests("log/"), r => !r.Contains("/log_iap"));
        Assert.Empty(AdEvents());
    }

    [Fact]
    public void Before_the_start_up_nothing_is_logged_and_record_requests_answer_none_at_once()
    {
        var answers = new List<object?>();
        VarselSdk.LogEvent("enter_minigame");
        VarselSdk.LogIAP(1.99, "USD", "coins");
        VarselSdk.GetMyRank(1, ["score"], answers.Add);
        VarselSdk.GetTopRank(1, 10, null, answers.Add);
        VarselSdk.GetMyUserInfo(null, answers.Add);

        Assert.Equal([null, null, null], answers);
        Assert.Null(VarselLog.Instance);
    }

    [Fact]
    public void A_record_request_hears_only_the_next_answer_for_it()
    {
        VarselSdk.isInitialized = true;
        var noLogger = new List<SCLeaderBoard?>();
        VarselSdk.GetTopRank(1, 5, null, noLogger.Add);
        Assert.Equal([null], noLogger);

        ServerLogger logger = new GameObject("logger").AddComponent<ServerLogger>();
        var first = new List<int>();
        var second = new List<int>();
        var ranks = new List<SCMyRank?>();
        VarselSdk.GetTopRank(1, 5, null, a => first.Add(a!.leaderBoardId));
        VarselSdk.GetTopRank(2, 5, null, a => second.Add(a!.leaderBoardId));
        VarselSdk.GetMyRank(1, null, ranks.Add);

        logger.ReceiveLeaderBoard(new SCLeaderBoard { leaderBoardId = 2 });
        logger.ReceiveLeaderBoard(new SCLeaderBoard { leaderBoardId = 1 });
        logger.ReceiveLeaderBoard(new SCLeaderBoard { leaderBoardId = 1 });
        logger.ReceiveLeaderBoard(new SCLeaderBoard { leaderBoardId = 2 });

        Assert.Equal([1], first);
        Assert.Equal([2], second);
        Assert.Empty(ranks);
        logger.ReceiveMyRank(new SCMyRank { leaderBoardId = 1 });
        Assert.Single(ranks);
    }

    private static string Query(string request) => request.Split('?', 2) is [_, string query] ? query : "";

    private JsonElement[] AdEvents() => Recorded(AnalyticsService.RecordFileName, "event")
        .Where(e => e.GetProperty("name").GetString()!.StartsWith("ad_", StringComparison.Ordinal) && e.GetProperty("name").GetString() != "ad_impression")
        .ToArray();

    /// <summary>Starts the services and runs until the log has its session, the remote configuration is applied and the launch's first 0.3 s are over.</summary>
    private void StartAndOpenLogs()
    {
        VarselSdk.InitOnStartup();
        RunFramesUntil(() => VarselLog.Instance!.sessionId is not null && AnalyticsManager.analyticsInitialized && Time.unscaledTime > 0.35f);
        WaitForRemoteConfig();
    }

    /// <summary>A new launch at <paramref name="now"/>: the world and the services' memory go, the prefs stay.</summary>
    private void Relaunch(DateTime now)
    {
        EngineLoop.Reset();
        Resources.Register("VarselSdk/Varsel.VarselConfig", DataAsset.CreateInstance<VarselConfig>());
        VarselSdk.isInitialized = false;
        VarselSdk.timeFirstOpen = 0;
        VarselSdk.countPlay = 0;
        UtcClock.Use(() => now);
        VarselSdk.InitOnStartup();
    }
}
