using System.Diagnostics;
using System.Text.Json;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class AnalyticsManagerTests : PublisherTest
{
    public AnalyticsManagerTests()
    {
        AnalyticsService.StartDelaySeconds = 0.01f;
        RemoteSettingsService.FetchDelaySeconds = 0.01f;
    }

    [Fact]
    public void Remote_values_arrive_from_the_file_and_are_applied_on_the_main_thread_with_defaults_until_then()
    {
        WriteRemoteFile(new
        {
            upAppVersion = 12,
            logEnable = false,
            blockAdsStr = "PopupEgg , FreeSpin",
            adsConfigStr = "{\"timeStartToShowBanner\": 5, \"listTimeStartToShowInterstitial\": [0, 100]}",
            unknownKey = "ignored",
        });
        RemoteConfig defaults = RemoteConfig.CONFIG;
        int? appliedOn = null;
        Action onLoaded = () => appliedOn = Environment.CurrentManagedThreadId;
        AnalyticsManager.eventRemoteConfigLoaded += onLoaded;
        try
        {
            AnalyticsManager.Init();
            WaitWithoutFrames(() => MainThreadQueue.Count > 0);

            Assert.True(AnalyticsManager.analyticsInitialized);
            Assert.Same(defaults, RemoteConfig.CONFIG);
            Assert.True(RemoteConfig.CONFIG.logEnable);

            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        }
        finally
        {
            AnalyticsManager.eventRemoteConfigLoaded -= onLoaded;
        }

        RemoteConfig config = RemoteConfig.CONFIG;
        Assert.Equal(Environment.CurrentManagedThreadId, appliedOn);
        Assert.Equal((12, false), (config.upAppVersion, config.logEnable));
        Assert.True(config.IsBlockAds("FreeSpin"));
        Assert.Equal(5f, config.GetTimeStartToShowBanner());
        Assert.Equal([0f, 100f], config.adsConfig!.listTimeStartToShowInterstitial);
        Assert.Equal([30f, 22f], config.adsConfig.listTimeBetweenShowInterstitial);
        Assert.True(config.adsConfig.showAppOpenFirst);
        Assert.True(defaults.logEnable);
        Assert.Equal((10_000L, 1_000L), (RemoteSettingsService.Options.FetchTimeoutInMilliseconds, RemoteSettingsService.Options.MinimumFetchIntervalInMilliseconds));
        Assert.Contains(Messages, m => m.StartsWith("LoadRemoteConfig Complete: {\"upAppVersion\":12,", StringComparison.Ordinal));
        Assert.Equal(["login"], AnalyticsEvents().Select(e => e.GetProperty("name").GetString()));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_bad_remote_value_is_logged_and_the_good_ones_still_apply()
    {
        WriteRemoteFile(new { upAppVersion = "twelve", logEnable = "false", blockAdsStr = "AdsBreak" });

        StartAndApply();

        RemoteConfig config = RemoteConfig.CONFIG;
        Assert.Equal(-1, config.upAppVersion);
        Assert.False(config.logEnable);
        Assert.True(config.IsBlockAds("AdsBreak"));
        Assert.Contains(Errors, e => e.Contains("upAppVersion") && e.Contains("twelve"));
    }

    [Fact]
    public void Without_the_file_the_defaults_are_applied_and_decoded()
    {
        StartAndApply();

        Assert.True(RemoteConfig.CONFIG.logEnable);
        Assert.True(RemoteConfig.CONFIG.IsBlockAds("test1"));
    }

    [Fact]
    public void Unavailable_dependencies_stop_the_start_up_and_advertisement_events_are_not_sent()
    {
        AnalyticsService.Status = DependencyStatus.Unavailable;
        WriteRemoteFile(new { logEnable = false });
        RemoteConfig defaults = RemoteConfig.CONFIG;

        AnalyticsManager.Init();
        WaitWithoutFrames(() => Messages.Any(m => m.Contains("could not resolve all dependencies: Unavailable")));
        RunGameSeconds(0.5f);
        AnalyticsManager.Log("ad_show_rewarded");

        Assert.False(AnalyticsManager.analyticsInitialized);
        Assert.Same(defaults, RemoteConfig.CONFIG);
        Assert.Empty(AnalyticsEvents());
    }

    [Fact]
    public void Advertisement_events_carry_success_1_once_the_service_is_ready()
    {
        AnalyticsManager.Log("ad_show_interstitial");
        StartAndApply();

        AnalyticsManager.Log("ad_show_interstitial");

        JsonElement shown = AnalyticsEvents().Last();
        Assert.Equal("ad_show_interstitial", shown.GetProperty("name").GetString());
        Assert.Equal("{\"success\":1}", shown.GetProperty("parameters").GetRawText());
        Assert.Equal(2, AnalyticsEvents().Length);
    }

    [Fact]
    public void Typed_getters_read_the_service_and_fall_back_to_the_given_default()
    {
        WriteRemoteFile(new { count = "7", ratio = "0.25", on = "true", name = "", text = "hello" });
        AnalyticsManager.defaultConfig["missing"] = "from defaults";
        StartAndApply();

        Assert.Equal((7, 0.25f, true), (AnalyticsManager.GetIntValueConfig("count", -1), AnalyticsManager.GetFloatValueConfig("ratio", -1f),
            AnalyticsManager.GetBoolValueConfig("on", false)));
        Assert.Equal((-1, -1f, true), (AnalyticsManager.GetIntValueConfig("text", -1), AnalyticsManager.GetFloatValueConfig("missing", -1f),
            AnalyticsManager.GetBoolValueConfig("text", true)));
        Assert.Equal(("hello", "def", "def"), (AnalyticsManager.GetStringValueConfig("text", "def"), AnalyticsManager.GetStringValueConfig("name", "def"),
            AnalyticsManager.GetStringValueConfig("missing", "def")));
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.12f)]
    public void A_start_up_left_running_when_the_world_resets_stops_quietly(float resetAfter)
    {
        AnalyticsService.StartDelaySeconds = 0.1f;
        RemoteSettingsService.FetchDelaySeconds = 0.1f;
        RemoteConfig defaults = RemoteConfig.CONFIG;
        AnalyticsManager.Init();
        Thread.Sleep(TimeSpan.FromSeconds(resetAfter));

        EngineLoop.Reset();
        AnalyticsManager.analyticsInitialized = false;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 0.5) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Same(defaults, RemoteConfig.CONFIG);
        Assert.False(AnalyticsManager.analyticsInitialized);
        Assert.DoesNotContain(Messages, m => m.StartsWith("LoadRemoteConfig", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }

    private static void WaitWithoutFrames(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 10, "Not done within 10 s.");
            Thread.Sleep(2);
        }
    }

    private static void StartAndApply()
    {
        bool loaded = false;
        Action onLoaded = () => loaded = true;
        AnalyticsManager.eventRemoteConfigLoaded += onLoaded;
        try
        {
            AnalyticsManager.Init();
            RunFramesUntil(() => loaded);
        }
        finally
        {
            AnalyticsManager.eventRemoteConfigLoaded -= onLoaded;
        }
    }

    private void WriteRemoteFile(object values) =>
        File.WriteAllText(Path.Combine(DataFolder, RemoteSettingsService.DefaultFileName), JsonSerializer.Serialize(values));

    private JsonElement[] AnalyticsEvents() => RecordLines(AnalyticsService.RecordFileName)
        .Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.GetProperty("kind").GetString() == "event")
        .ToArray();
}
