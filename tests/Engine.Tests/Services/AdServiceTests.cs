namespace Velocrant.Engine.Tests.Services;

public sealed class AdServiceTests : EngineTest
{
    private const string Unit = "unit-1";
    private readonly List<string> _journal = new();

    public AdServiceTests()
    {
        AdService.InitializeDelaySeconds = 0f;
        AdService.Initialize();
        Frame();
    }

    public static TheoryData<string> FullScreenFormats => new() { "INTER", "REWARDED", "APPOPEN" };

    [Fact]
    public void The_service_reports_its_start_after_the_delay_and_loads_fail_before_it()
    {
        EngineLoop.Reset();
        AdService.InitializeDelaySeconds = 0.5f;
        bool started = false;
        AdService.Initialized += () => started = true;
        Record(AdService.Interstitial);
        AdService.Interstitial.Load(Unit);
        AdService.Initialize();

        Frame();
        Assert.Equal([$"load-failed {Unit} {AdError.NotInitialized}"], _journal.Where(e => !e.StartsWith("load-started")));
        Assert.False(started);

        RunSeconds(0.5f);
        Assert.True(started);
        Assert.True(AdService.IsInitialized);
    }

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void A_full_screen_ad_loads_after_its_delay_and_a_headless_show_completes_it_in_the_next_frame(string format)
    {
        FullScreenAds ads = Format(format);
        ads.LoadDelaySeconds = 0.25f;
        Record(ads);
        ads.Load(Unit);
        RunSeconds(0.2f);
        Assert.False(ads.IsReady(Unit));
        RunSeconds(0.1f);
        Assert.True(ads.IsReady(Unit));
        _journal.Clear();

        ads.Show(Unit, "place");
        Assert.Empty(_journal);
        Frame();

        string[] expected = format == "REWARDED"
            ? [$"displayed {Unit} place", $"paid {Unit} place", $"reward {Unit}", $"hidden {Unit}"]
            : [$"displayed {Unit} place", $"paid {Unit} place", $"hidden {Unit}"];
        Assert.Equal(expected, _journal);
        Assert.False(ads.IsReady(Unit));
        Assert.Null(AdService.Showing);
    }

    [Fact]
    public void Paid_impressions_carry_the_unit_network_placement_revenue_and_format()
    {
        AdService.Revenue = 0.25;
        AdInfo? paid = null;
        AdService.Interstitial.RevenuePaid += (_, info) => paid = info;
        LoadNow(AdService.Interstitial);

        AdService.Interstitial.Show(Unit);
        Frame();

        Assert.NotNull(paid);
        Assert.Equal((Unit, AdService.DefaultNetworkName, "INTER", 0.25, "INTER"), (paid.AdUnitIdentifier, paid.NetworkName, paid.Placement, paid.Revenue, paid.Format));
    }

    [Fact]
    public void Failing_loads_count_down_and_a_fill_rate_of_zero_never_fills()
    {
        FullScreenAds ads = AdService.Interstitial;
        ads.LoadDelaySeconds = 0f;
        ads.FailNextLoads = 2;
        Record(ads);
        for (int i = 0; i < 3; i++)
        {
            ads.Load(Unit);
            Frame();
        }
        Assert.Equal([$"load-failed {Unit} {AdError.NoFill}", $"load-failed {Unit} {AdError.NoFill}", $"loaded {Unit}"], Results());

        _journal.Clear();
        AdService.Rewarded.FillRate = 0f;
        Record(AdService.Rewarded);
        AdService.Rewarded.LoadDelaySeconds = 0f;
        AdService.Rewarded.Load(Unit);
        Frame();
        Assert.Equal([$"load-failed {Unit} {AdError.NoFill}"], Results());
    }

    [Fact]
    public void A_load_while_loading_or_loaded_does_nothing()
    {
        var ads = AdService.AppOpen;
        ads.LoadDelaySeconds = 0.1f;
        Record(ads);
        ads.Load(Unit);
        ads.Load(Unit);
        RunSeconds(0.2f);
        ads.Load(Unit);
        RunSeconds(0.2f);

        Assert.Equal([$"load-started {Unit}", $"loaded {Unit}"], _journal);
    }

    public static TheoryData<string, Action, int> DisplayFailures => new()
    {
        { "not loaded", () => AdService.Interstitial.Show("other"), AdError.NotReady },
        { "display knob", () => { AdService.Interstitial.FailNextDisplays = 1; AdService.Interstitial.Show(Unit); }, AdError.DisplayFailed },
        { "headless outcome", () => { AdService.HeadlessOutcome = AdOutcome.Fail; AdService.Interstitial.Show(Unit); }, AdError.DisplayFailed },
    };

    [Theory]
    [MemberData(nameof(DisplayFailures))]
    public void A_show_that_cannot_display_reports_a_display_failure_in_the_next_frame(string why, Action show, int code)
    {
        LoadNow(AdService.Interstitial);
        _journal.Clear();

        show();
        Assert.Empty(_journal);
        Frame();

        Assert.True(_journal.Count == 1 && _journal[0].StartsWith($"display-failed ") && _journal[0].EndsWith($" {code}"), why + ": " + string.Join("; ", _journal));
        Assert.Null(AdService.Showing);
    }

    [Fact]
    public void Only_one_full_screen_ad_is_on_screen_at_a_time()
    {
        AdService.HeadlessShowSeconds = 1f;
        LoadNow(AdService.Interstitial);
        LoadNow(AdService.Rewarded);
        _journal.Clear();

        AdService.Interstitial.Show(Unit);
        AdService.Rewarded.Show(Unit);
        Frame();

        Assert.Contains($"display-failed {Unit} {AdError.AnotherAdShowing}", _journal);
        Assert.True(AdService.Rewarded.IsReady(Unit));
        RunSeconds(1.05f);
        Assert.Equal($"hidden {Unit}", _journal[^1]);
    }

    [Fact]
    public void A_headless_show_time_keeps_the_ad_open_that_long()
    {
        AdService.HeadlessShowSeconds = 0.5f;
        LoadNow(AdService.Rewarded);
        _journal.Clear();
        AdService.Rewarded.Show(Unit);
        Frame();
        float shownAt = Time.unscaledTime;

        RunUntil(() => _journal.Contains($"hidden {Unit}"));

        Assert.InRange(Time.unscaledTime - shownAt, 0.49f, 0.52f);
        Assert.Equal([$"displayed {Unit} REWARDED", $"paid {Unit} REWARDED", $"reward {Unit}", $"hidden {Unit}"], _journal);
    }

    [Theory]
    [InlineData(true, 6f, true)]
    [InlineData(true, 2f, false)]
    [InlineData(false, 6f, false)]
    public void With_the_overlay_a_rewarded_ad_waits_for_its_close_button_and_grants_only_after_the_countdown(bool grant, float closeAfter, bool rewarded)
    {
        AdService.Rewarded.GrantReward = grant;
        LoadNow(AdService.Rewarded);
        _journal.Clear();
        InWindow(() =>
        {
            AdService.Rewarded.Show(Unit, "gate");
            Frame();
            AdDisplay display = AdService.Showing!;
            Assert.True(display.IsDisplayed && display.IsRewarded);
            Assert.Equal(AdService.DefaultCountdownSeconds, display.CountdownSeconds);

            RunSeconds(closeAfter);
            Assert.Same(display, AdService.Showing);
            Assert.DoesNotContain($"hidden {Unit}", _journal);
            display.Click();
            display.Close();

            Assert.Null(AdService.Showing);
            Assert.Equal(rewarded, display.RewardGranted);
        });
        string[] expected = rewarded
            ? [$"displayed {Unit} gate", $"paid {Unit} gate", $"reward {Unit}", $"clicked {Unit}", $"hidden {Unit}"]
            : [$"displayed {Unit} gate", $"paid {Unit} gate", $"clicked {Unit}", $"hidden {Unit}"];
        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_handlers_still_hear_the_event()
    {
        bool heard = false;
        AdService.Interstitial.Loaded += (_, _) => throw new InvalidOperationException("broken handler");
        AdService.Interstitial.Loaded += (_, _) => heard = true;

        LoadNow(AdService.Interstitial);

        Assert.True(heard);
        Assert.Contains(Errors, e => e.Contains("broken handler"));
    }

    [Fact]
    public void An_empty_unit_id_is_a_logged_error()
    {
        Record(AdService.Interstitial);
        AdService.Interstitial.Load("");
        AdService.Interstitial.Show("");
        AdService.Banner.Create("", AdScreenPosition.BottomCenter);
        Frame();

        Assert.Empty(_journal);
        Assert.Equal(3, Errors.Count(e => e.Contains("needs an ad unit id")));
    }

    [Fact]
    public void A_banner_loads_when_made_and_pays_once_per_advertisement_that_is_on_screen()
    {
        ViewAds banner = AdService.Banner;
        banner.LoadDelaySeconds = 0.1f;
        Record(banner);
        banner.Create(Unit, AdScreenPosition.BottomCenter);
        banner.SetBackgroundColor(Unit, new Color(0f, 0f, 0f, 0f));
        banner.Hide(Unit);
        RunSeconds(0.2f);
        Assert.Equal([$"load-started {Unit}", $"loaded {Unit}"], _journal);

        banner.Show(Unit);
        RunSeconds(1f);
        banner.Hide(Unit);
        banner.Show(Unit);
        RunSeconds(1f);

        AdView view = banner.Find(Unit)!;
        Assert.Equal((AdScreenPosition.BottomCenter, 0f, true, true), (view.Position, view.BackgroundColor.a, view.IsShowing, view.IsLoaded));
        Assert.Equal([$"load-started {Unit}", $"loaded {Unit}", $"paid {Unit} BANNER"], _journal);
    }

    [Fact]
    public void A_shown_view_refreshes_while_its_automatic_refresh_is_on()
    {
        AdService.RefreshSeconds = 1f;
        ViewAds mrec = AdService.Mrec;
        mrec.LoadDelaySeconds = 0f;
        Record(mrec);
        mrec.Create(Unit, AdScreenPosition.TopCenter);
        mrec.StopAutoRefresh(Unit);
        RunSeconds(2.5f);
        Assert.Equal(1, _journal.Count(e => e.StartsWith("loaded")));

        mrec.StartAutoRefresh(Unit);
        RunSeconds(2.5f);
        Assert.Equal(3, _journal.Count(e => e.StartsWith("loaded")));
        Assert.Equal(3, _journal.Count(e => e.StartsWith("paid")));

        mrec.Hide(Unit);
        RunSeconds(2.5f);
        Assert.Equal(3, _journal.Count(e => e.StartsWith("loaded")));
    }

    [Theory]
    [InlineData(1, AdScreenPosition.TopCenter, false)]
    [InlineData(8, AdScreenPosition.BottomRight, false)]
    [InlineData(9, AdScreenPosition.Centered, true)]
    [InlineData(-1, AdScreenPosition.Centered, true)]
    public void A_view_moves_to_a_known_position_number_and_refuses_others(int number, AdScreenPosition expected, bool error)
    {
        AdService.Mrec.Create(Unit, AdScreenPosition.Centered);

        AdService.Mrec.UpdatePosition(Unit, number);

        Assert.Equal(expected, AdService.Mrec.Find(Unit)!.Position);
        Assert.Equal(error, Errors.Any(e => e.Contains("not a screen position")));
    }

    [Fact]
    public void Calls_on_a_view_that_was_never_made_are_logged_errors()
    {
        AdService.Banner.Show("nothing");
        AdService.Banner.Hide("nothing");
        AdService.Banner.StartAutoRefresh("nothing");

        Assert.Equal(3, Errors.Count(e => e.Contains("\"nothing\"")));
    }

    [Fact]
    public void A_world_reset_forgets_the_ads_the_handlers_and_the_settings()
    {
        LoadNow(AdService.Interstitial);
        AdService.Banner.Create(Unit, AdScreenPosition.BottomCenter);
        AdService.Interstitial.FailNextLoads = 3;
        AdService.HeadlessOutcome = AdOutcome.Fail;

        EngineLoop.Reset();

        Assert.False(AdService.IsInitialized);
        Assert.False(AdService.Interstitial.IsReady(Unit));
        Assert.Empty(AdService.Banner.Views);
        Assert.Equal((0, AdOutcome.Complete), (AdService.Interstitial.FailNextLoads, AdService.HeadlessOutcome));
        _journal.Clear();
        AdService.Initialize();
        RunSeconds(AdService.DefaultInitializeDelaySeconds + 0.05f);
        AdService.Interstitial.Load(Unit);
        RunSeconds(1f);
        Assert.Empty(_journal);
    }

    private static FullScreenAds Format(string name) => name switch
    {
        "INTER" => AdService.Interstitial,
        "REWARDED" => AdService.Rewarded,
        _ => AdService.AppOpen,
    };

    private static void Frame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    private static void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / EngineLoop.DefaultFrameTime - 1e-4f);
        EngineLoop.RunFrames(frames);
    }

    private static void RunUntil(Func<bool> done)
    {
        for (int i = 0; i < 10_000 && !done(); i++) Frame();
        Assert.True(done());
    }

    /// <summary>Runs <paramref name="body"/> as a window run, where the service puts up its overlay.</summary>
    private static void InWindow(Action body)
    {
        EngineLoop.Headless = false;
        try
        {
            body();
        }
        finally
        {
            EngineLoop.Headless = true;
        }
    }

    private void LoadNow(FullScreenAds ads)
    {
        ads.LoadDelaySeconds = 0f;
        Record(ads);
        ads.Load(Unit);
        Frame();
        Assert.True(ads.IsReady(Unit));
    }

    private IEnumerable<string> Results() => _journal.Where(e => !e.StartsWith("load-started", StringComparison.Ordinal));

    private void Record(FullScreenAds ads)
    {
        ads.LoadStarted -= OnLoadStarted;
        ads.LoadStarted += OnLoadStarted;
        ads.Loaded -= OnLoaded;
        ads.Loaded += OnLoaded;
        ads.LoadFailed -= OnLoadFailed;
        ads.LoadFailed += OnLoadFailed;
        ads.DisplayFailed -= OnDisplayFailed;
        ads.DisplayFailed += OnDisplayFailed;
        ads.Displayed -= OnDisplayed;
        ads.Displayed += OnDisplayed;
        ads.RevenuePaid -= OnPaid;
        ads.RevenuePaid += OnPaid;
        ads.Clicked -= OnClicked;
        ads.Clicked += OnClicked;
        ads.Hidden -= OnHidden;
        ads.Hidden += OnHidden;
        if (ads is RewardedAds rewarded)
        {
            rewarded.RewardReceived -= OnReward;
            rewarded.RewardReceived += OnReward;
        }
    }

    private void Record(ViewAds ads)
    {
        ads.LoadStarted += OnLoadStarted;
        ads.Loaded += OnLoaded;
        ads.LoadFailed += OnLoadFailed;
        ads.RevenuePaid += OnPaid;
    }

    private void OnLoadStarted(string unit) => _journal.Add($"load-started {unit}");

    private void OnLoaded(string unit, AdInfo _) => _journal.Add($"loaded {unit}");

    private void OnLoadFailed(string unit, AdError error) => _journal.Add($"load-failed {unit} {error.Code}");

    private void OnDisplayFailed(string unit, AdError error, AdInfo _) => _journal.Add($"display-failed {unit} {error.Code}");

    private void OnDisplayed(string unit, AdInfo info) => _journal.Add($"displayed {unit} {info.Placement}");

    private void OnPaid(string unit, AdInfo info) => _journal.Add($"paid {unit} {info.Placement}");

    private void OnClicked(string unit, AdInfo _) => _journal.Add($"clicked {unit}");

    private void OnHidden(string unit, AdInfo _) => _journal.Add($"hidden {unit}");

    private void OnReward(string unit, AdInfo _) => _journal.Add($"reward {unit}");
}
