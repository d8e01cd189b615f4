using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class RemoteConfigTests : PublisherTest
{
    private static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Before_any_fetch_every_reader_sees_the_defaults()
    {
        RemoteConfig config = RemoteConfig.CONFIG;

        Assert.True(config.logEnable);
        Assert.Equal("test1,test2", config.blockAdsStr);
        Assert.Equal(-1, config.upAppVersion);
        Assert.False(config.IsBlockAds("test1"));
        Assert.False(config.IsUpAppVersion());
        Assert.Equal(60f, config.GetTimeStartToShowInterstitial());
        Assert.True(config.IsShowAppOpenFirst());
        Assert.Equal("{\"upAppVersion\":-1,\"adsConfigStr\":null,\"logEnable\":true,\"blockAdsStr\":\"test1,test2\"}", JsonReflection.ToJson(config));
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(60, 60f)]
    [InlineData(61, 30f)]
    [InlineData(300, 30f)]
    [InlineData(301, 22f)]
    public void The_interval_between_interstitials_follows_the_age_since_the_first_open(int ageSeconds, float interval)
    {
        SetAge(ageSeconds);
        Assert.Equal(interval, RemoteConfig.CONFIG.GetTimeBetweenShowInterstitial());
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(1, 40f)]
    [InlineData(150, 40f)]
    [InlineData(5000, 40f)]
    public void A_shorter_interval_list_lends_its_last_entry_to_the_later_thresholds(int ageSeconds, float interval)
    {
        var config = new RemoteConfig { adsConfigStr = "{\"listTimeStartToShowInterstitial\": [0, 100, 200], \"listTimeBetweenShowInterstitial\": [40]}" };
        config.DecodeData();
        SetAge(ageSeconds);

        Assert.Equal(interval, config.GetTimeBetweenShowInterstitial());
        Assert.Equal(0f, config.GetTimeStartToShowInterstitial());
    }

    [Fact]
    public void Decoding_the_timing_keeps_absent_keys_at_their_defaults_and_reads_the_block_list()
    {
        var config = new RemoteConfig
        {
            adsConfigStr = "{\"timeStartToShowBanner\": 12.5, \"listTimeBetweenShowInterstitial\": [10]}",
            blockAdsStr = " PopupEgg , FreeSpin",
        };

        config.DecodeData();

        AdsConfig ads = config.adsConfig!;
        Assert.Equal(12.5f, config.GetTimeStartToShowBanner());
        Assert.Equal([10f], ads.listTimeBetweenShowInterstitial);
        Assert.Equal([60f, 300f], ads.listTimeStartToShowInterstitial);
        Assert.True(ads.showAppOpenFirst);
        Assert.Equal(30f, ads.timeBetweenShowBannerCollapsible);
        Assert.Equal(0f, config.GetTimeStartToShowMREC());
        Assert.True(config.IsBlockAds("PopupEgg"));
        Assert.True(config.IsBlockAds("FreeSpin"));
        Assert.False(config.IsBlockAds(" FreeSpin"));
        Assert.False(config.IsBlockAds(null));
    }

    [Fact]
    public void A_null_timing_falls_back_and_broken_timing_is_an_error_with_the_default_timing()
    {
        var none = new RemoteConfig { adsConfigStr = "null" };
        none.DecodeData();
        Assert.Null(none.adsConfig);
        Assert.Equal((0f, 60f, 60f, 30f, false),
            (none.GetTimeStartToShowAppOpen(), none.GetTimeStartToShowInterstitial(), none.GetTimeBetweenShowInterstitial(),
                none.GetTimeBetweenShowBannerCollapsible(), none.IsShowAppOpenFirst()));

        var broken = new RemoteConfig { adsConfigStr = "{\"timeStartToShowBanner\": " };
        broken.DecodeData();
        Assert.Equal(0f, broken.adsConfig!.timeStartToShowBanner);
        Assert.Equal([60f, 300f], broken.adsConfig.listTimeStartToShowInterstitial);
        Assert.Single(Errors);
    }

    [Theory]
    [InlineData(5, "1.5", true)]
    [InlineData(5, "1.7", true)]
    [InlineData(5, "1.4", false)]
    [InlineData(0, "1.7", false)]
    [InlineData(-1, "1.7", false)]
    public void The_ads_off_version_rule_holds_from_its_version_on(int upAppVersion, string version, bool up)
    {
        Application.version = version;
        var config = new RemoteConfig { upAppVersion = upAppVersion };

        Assert.Equal(up, config.IsUpAppVersion());
        Assert.Equal(!up, config.IsShowAppOpenFirst());
    }

    [Fact]
    public void Test_mode_zeroes_every_time_and_stops_the_early_app_open()
    {
        RemoteConfig.SetTestMode(true);
        RemoteConfig config = RemoteConfig.CONFIG;
        SetAge(1000);

        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f],
            [config.GetTimeStartToShowBanner(), config.GetTimeStartToShowMREC(), config.GetTimeStartToShowAppOpen(),
                config.GetTimeStartToShowInterstitial(), config.GetTimeBetweenShowInterstitial(), config.GetTimeBetweenShowBannerCollapsible()]);
        Assert.False(config.IsShowAppOpenFirst());
    }

    [Theory]
    [InlineData("1.7", -1, 7)]
    [InlineData("1.7.2", -1, 7)]
    [InlineData("2.3", -1, 3)]
    [InlineData("1.7", 4, 7004)]
    [InlineData("2.3.1", -1, 1)]
    [InlineData("1.x", -1, 1)]
    [InlineData("7", -1, 1)]
    public void The_app_version_number_comes_from_the_version_string(string version, int abTestId, int number)
    {
        Application.version = version;
        VarselSdk.abTestId = abTestId;

        Assert.Equal(number, AppUtils.GetAppVersion());
        Assert.Equal(number == 1 ? 1 : 0, Errors.Count);
        Assert.Equal(number == 1 ? -1 : number, AppUtils.appVersion);
    }

    private static void SetAge(int seconds)
    {
        UtcClock.Use(() => Now);
        VarselSdk.timeFirstOpen = AppUtils.CurrentTimeSeconds() - seconds;
    }
}
