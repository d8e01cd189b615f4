namespace Varsel;

/// <summary>
/// The advertisement back-end on the ad-mediation service: it starts the service, keeps one advertisement of each
/// full-screen format loaded, retries failed loads with exponential back-off (2, 4, 8, 16, 32, then 64 s, in real
/// time), turns close and reward callbacks into the facade's completions and reports every paid impression to
/// analytics and attribution. Every completion is called once: a display failure or a missing advertisement
/// answers false, and a rewarded request that replaces a pending one answers the pending one false.
/// </summary>
public sealed class AdsMediation : IAdsManager
{
    public const string Tag = "[AdsMediation] ";
    public const string Currency = "USD";
    public const int MaxBackOffExponent = 6;

    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    private bool _isRewarded;
    private bool _isBannerLoaded;
    private Tween? _tweenInterstitial;
    private Tween? _tweenRewardedVideo;

    public AdsMediation()
    {
        AdService.Initialized += OnServiceInitialized;
        AdService.Initialize();
    }

    /// <summary>The completion of the interstitial on screen; each show replaces it.</summary>
    public event Action<bool>? eventInterstitialClosed;

    /// <summary>The completion of the rewarded video on screen; each show replaces it (answering the replaced one false).</summary>
    public event Action<bool>? eventRewarded;

    /// <summary>Raised when a banner loads.</summary>
    public event Action? eventBannerLoaded;

    /// <summary>The completion of the app-open advertisement on screen; each show replaces it.</summary>
    public event Action<bool>? eventAppOpenClosed;

    /// <summary>A banner has loaded.</summary>
    public bool IsBannerLoaded => _isBannerLoaded;

    private static VarselConfig? Config => VarselConfig.CONFIG;

    private static string InterstitialId => Config?.mediationInterstitial ?? "";

    private static string RewardedId => Config?.mediationRewarded ?? "";

    private static string BannerId => Config?.mediationBanner ?? "";

    private static string AppOpenId => Config?.mediationAppOpen ?? "";

    private static string MrecId => Config?.mediationMREC ?? "";

    /// <summary>Seconds before the reload after the given number of failed loads in a row: 2 to the power min(6, failures).</summary>
    public static float RetryDelaySeconds(int failures) => MathF.Pow(2f, Math.Min(MaxBackOffExponent, failures));

    public void ShowInterstitial(Action<bool>? onClosed)
    {
        if (InterstitialId.Length == 0)
        {
            onClosed?.Invoke(false);
            return;
        }
        eventInterstitialClosed = onClosed;
        AdService.Interstitial.Show(InterstitialId);
    }

    public bool IsInterstitialReady() => InterstitialId.Length > 0 && AdService.Interstitial.IsReady(InterstitialId);

    public void ShowRewarded(Action<bool>? onRewarded)
    {
        TakeAndCall(ref eventRewarded, false);
        if (RewardedId.Length == 0)
        {
            onRewarded?.Invoke(false);
            return;
        }
        eventRewarded = onRewarded;
        _isRewarded = false;
        AdService.Rewarded.Show(RewardedId);
    }

    public bool IsRewardedReady() => RewardedId.Length > 0 && AdService.Rewarded.IsReady(RewardedId);

    /// <summary>Shows a loaded app-open advertisement; without one it starts a load and answers false at once.</summary>
    public void ShowAppOpen(Action<bool>? onClosed)
    {
        if (AppOpenId.Length == 0)
        {
            onClosed?.Invoke(false);
            return;
        }
        if (!AdService.AppOpen.IsReady(AppOpenId))
        {
            LoadAppOpen();
            onClosed?.Invoke(false);
            return;
        }
        eventAppOpenClosed = onClosed;
        AdService.AppOpen.Show(AppOpenId);
    }

    public void ShowBanner()
    {
        if (AdService.Banner.Find(BannerId) is not null) AdService.Banner.Show(BannerId);
    }

    public void HideBanner()
    {
        if (AdService.Banner.Find(BannerId) is not null) AdService.Banner.Hide(BannerId);
    }

    public void ReloadBanner()
    {
    }

    public void ShowMREC(AdsViewPosition position)
    {
        if (AdService.Mrec.Find(MrecId) is null) return;
        AdService.Mrec.UpdatePosition(MrecId, (int)position);
        AdService.Mrec.Show(MrecId);
        AdService.Mrec.StartAutoRefresh(MrecId);
    }

    public void HideMREC()
    {
        if (AdService.Mrec.Find(MrecId) is null) return;
        AdService.Mrec.Hide(MrecId);
        AdService.Mrec.StopAutoRefresh(MrecId);
    }

    public void LoadInterstitial()
    {
        if (InterstitialId.Length > 0) AdService.Interstitial.Load(InterstitialId);
    }

    public void LoadRewarded()
    {
        if (RewardedId.Length > 0) AdService.Rewarded.Load(RewardedId);
    }

    public void LoadAppOpen()
    {
        if (AppOpenId.Length > 0) AdService.AppOpen.Load(AppOpenId);
    }

    public void Log(string message) => Debug.Log(Tag + message);

    public void LogError(string message) => Debug.LogError(Tag + message);

    private static void TakeAndCall(ref Action<bool>? completion, bool result)
    {
        Action<bool>? taken = completion;
        completion = null;
        taken?.Invoke(result);
    }

    private void OnServiceInitialized()
    {
        AdService.Initialized -= OnServiceInitialized;
        SetUpInterstitial();
        SetUpRewarded();
        SetUpBanner();
        SetUpAppOpen();
        SetUpMrec();
        AdService.Interstitial.RevenuePaid += OnAdRevenuePaid;
        AdService.Rewarded.RevenuePaid += OnAdRevenuePaid;
        AdService.Banner.RevenuePaid += OnAdRevenuePaid;
        AdService.AppOpen.RevenuePaid += OnAdRevenuePaid;
        AdService.Mrec.RevenuePaid += OnAdRevenuePaid;
    }

    private void SetUpInterstitial()
    {
        if (InterstitialId.Length == 0) return;
        FullScreenAds ads = AdService.Interstitial;
        ads.Loaded += (_, _) => _interstitialRetryAttempt = 0;
        ads.LoadFailed += (_, _) => RetryLater(ref _interstitialRetryAttempt, ref _tweenInterstitial, LoadInterstitial);
        ads.DisplayFailed += (_, _, _) =>
        {
            TakeAndCall(ref eventInterstitialClosed, false);
            LoadInterstitial();
        };
        ads.Hidden += (_, _) =>
        {
            TakeAndCall(ref eventInterstitialClosed, true);
            LoadInterstitial();
        };
        LoadInterstitial();
    }

    private void SetUpRewarded()
    {
        if (RewardedId.Length == 0) return;
        RewardedAds ads = AdService.Rewarded;
        ads.Loaded += (_, _) => _rewardedRetryAttempt = 0;
        ads.LoadFailed += (_, _) => RetryLater(ref _rewardedRetryAttempt, ref _tweenRewardedVideo, LoadRewarded);
        ads.DisplayFailed += (_, _, _) =>
        {
            TakeAndCall(ref eventRewarded, false);
            LoadRewarded();
        };
        ads.Displayed += (_, _) => { };
        ads.Clicked += (_, _) => { };
        ads.RewardReceived += (_, _) => _isRewarded = true;
        ads.Hidden += (_, _) =>
        {
            TakeAndCall(ref eventRewarded, _isRewarded);
            LoadRewarded();
        };
        LoadRewarded();
    }

    private void SetUpBanner()
    {
        if (BannerId.Length == 0) return;
        ViewAds banner = AdService.Banner;
        banner.Loaded += (_, _) =>
        {
            _isBannerLoaded = true;
            eventBannerLoaded?.Invoke();
        };
        banner.LoadFailed += (_, _) => { };
        banner.Clicked += (_, _) => { };
        banner.Create(BannerId, AdScreenPosition.BottomCenter);
        banner.SetBackgroundColor(BannerId, new Color(0f, 0f, 0f, 0f));
        banner.Hide(BannerId);
    }

    private void SetUpAppOpen()
    {
        if (AppOpenId.Length == 0) return;
        FullScreenAds ads = AdService.AppOpen;
        ads.Hidden += (_, _) =>
        {
            TakeAndCall(ref eventAppOpenClosed, true);
            LoadAppOpen();
        };
        ads.DisplayFailed += (_, _, _) => TakeAndCall(ref eventAppOpenClosed, false);
        ads.Loaded += (_, _) =>
        {
            if (VarselAppOpenManager.INSTANCE) VarselAppOpenManager.INSTANCE!.CheckShowAppOpenFirst();
        };
        LoadAppOpen();
    }

    private void SetUpMrec()
    {
        if (MrecId.Length == 0) return;
        ViewAds mrec = AdService.Mrec;
        mrec.Create(MrecId, AdScreenPosition.TopCenter);
        mrec.Loaded += (_, _) => { };
        mrec.LoadFailed += (_, _) => { };
        mrec.Hide(MrecId);
    }

    /// <summary>Counts the failure and replaces any pending reload of the format by one after the back-off delay.</summary>
    private static void RetryLater(ref int failures, ref Tween? pending, Action load)
    {
        failures++;
        pending?.Kill();
        pending = Tweening.DelayedCall(RetryDelaySeconds(failures), load, ignoreTimeScale: true);
    }

    /// <summary>The impression goes to analytics as "ad_impression" and, when attribution runs, to attribution.</summary>
    private void OnAdRevenuePaid(string unit, AdInfo info)
    {
        AnalyticsService.LogEvent("ad_impression",
            new AnalyticsParameter("ad_platform", AdService.PlatformName),
            new AnalyticsParameter("ad_source", info.NetworkName),
            new AnalyticsParameter("ad_unit_name", info.AdUnitIdentifier),
            new AnalyticsParameter("ad_format", info.Placement),
            new AnalyticsParameter("value", info.Revenue),
            new AnalyticsParameter("currency", Currency));
        if (!AttributionService.IsStarted) return;
        var revenue = new AttributionAdRevenue(AttributionService.AdRevenueSourceMediation)
        {
            AdRevenueNetwork = info.NetworkName,
            AdRevenueUnit = info.AdUnitIdentifier,
            AdRevenuePlacement = info.Placement,
        };
        revenue.SetRevenue(info.Revenue, Currency);
        AttributionService.TrackAdRevenue(revenue);
    }
}
