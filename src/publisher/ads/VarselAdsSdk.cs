using System.Globalization;

namespace Varsel;

/// <summary>
/// The advertisement facade: the showing rules of each format (free-ads setting, remove-ads switch, start delays
/// from the first open, the interval between full-screen advertisements, the remote block list and the remote
/// ads-off app version), a log of every show and completion, and the back-end that does the work. Main thread only.
/// </summary>
public static class VarselAdsSdk
{
    public const string APP_OPEN_PLACEMENT = "AppOpen";
    public const string AppOpenObjectName = "VarselAppOpen";

    /// <summary>An app-open advertisement waits this long after a full-screen one stamped later than <see cref="AppOpenStampFloorSeconds"/>.</summary>
    public const float AppOpenIntervalSeconds = 30f;

    public const float AppOpenStampFloorSeconds = 15f;

    public static IAdsManager? s_adsManager;

    /// <summary>Game time of the last full-screen show or close.</summary>
    public static float s_lastTimeShowInter;

    /// <summary>Kept for a collapsible banner; nothing reads or writes it.</summary>
    public static float s_lastTimeShowBannerCollapsible;

    /// <summary>The remove-ads switch, in memory only.</summary>
    public static bool s_isRemoveAds;

    private static bool FreeAds => VarselConfig.CONFIG is { freeAds: true };

    private static long SecondsSinceFirstOpen => AppUtils.CurrentTimeSeconds() - VarselSdk.timeFirstOpen;

    /// <summary>Creates the mediation back-end (it starts the mediation service) and the app-open component.</summary>
    public static void InitAds()
    {
        s_lastTimeShowInter = 0f;
        s_adsManager = new AdsMediation();
        new GameObject(AppOpenObjectName).AddComponent<VarselAppOpenManager>();
    }

    public static void SetRemoveAds(bool removeAds) => s_isRemoveAds = removeAds;

    /// <summary>
    /// A rewarded video for the placement; <paramref name="onReward"/> hears once whether to grant the reward. Free
    /// ads and blocked placements grant at once, without a video; without one loaded it is false at once.
    /// </summary>
    public static void ShowRewarded(Action<bool>? onReward, string placement, params object?[]? pairs)
    {
        if (FreeAds || IsBlockAds(placement))
        {
            onReward?.Invoke(true);
            return;
        }
        if (s_adsManager is not { } ads || !ads.IsRewardedReady())
        {
            onReward?.Invoke(false);
            return;
        }
        VarselSdk.LogAds(GameLoggerAdsType.REWARDED, GameLoggerAdsState.SHOW, placement, pairs);
        s_lastTimeShowInter = Time.time;
        Debug.Log("Show Rewarded");
        ads.ShowRewarded(success =>
        {
            VarselSdk.LogAds(GameLoggerAdsType.REWARDED, success ? GameLoggerAdsState.COMPLETE : GameLoggerAdsState.FAIL, placement, pairs);
            onReward?.Invoke(success);
            s_lastTimeShowInter = Time.time;
        });
    }

    public static bool ShowInterstitial(string placement, params object?[]? pairs) => ShowInterstitial(null, placement, pairs);

    /// <summary>
    /// An interstitial for the placement when the rules allow one and one is loaded (true), or free ads (true);
    /// otherwise false. <paramref name="onClosed"/> is called once either way: at once, or when the shown one closes or fails.
    /// </summary>
    public static bool ShowInterstitial(Action? onClosed, string placement, params object?[]? pairs)
    {
        if (FreeAds)
        {
            onClosed?.Invoke();
            return true;
        }
        if (IsInterstitialOKToShow() && s_adsManager is { } ads && ads.IsInterstitialReady() && !IsBlockAds(placement))
        {
            VarselSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW, placement, pairs);
            s_lastTimeShowInter = Time.time;
            Debug.Log("Show Interstitial");
            ads.ShowInterstitial(shown =>
            {
                onClosed?.Invoke();
                VarselSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, shown ? GameLoggerAdsState.COMPLETE : GameLoggerAdsState.FAIL, placement, pairs);
                s_lastTimeShowInter = Time.time;
            });
            return true;
        }
        onClosed?.Invoke();
        return false;
    }

    /// <summary>True when an interstitial would be shown now (the block list aside).</summary>
    public static bool CheckNeedShowInterstitial() =>
        !FreeAds && IsInterstitialOKToShow() && !s_isRemoveAds && s_adsManager is { } ads && ads.IsInterstitialReady();

    /// <summary>The interstitial timing rules: remove-ads off, the ads-off version not reached, the start time and the interval passed.</summary>
    public static bool IsInterstitialOKToShow()
    {
        RemoteConfig config = RemoteConfig.CONFIG;
        if (s_isRemoveAds || config.IsUpAppVersion()) return false;
        if (SecondsSinceFirstOpen < config.GetTimeStartToShowInterstitial()) return false;
        float sinceLast = Time.time - s_lastTimeShowInter;
        if (sinceLast >= config.GetTimeBetweenShowInterstitial()) return true;
        Debug.Log("Interstitial not show: Time diff to last interstitial show time is not enough " + Seconds(sinceLast) + "s");
        return false;
    }

    public static bool IsRewardedReady() => s_adsManager is { } ads && ads.IsRewardedReady();

    public static bool IsInterstitialReady() => s_adsManager is { } ads && ads.IsInterstitialReady();

    public static bool IsBlockAds(string? placement) => RemoteConfig.CONFIG.IsBlockAds(placement);

    /// <summary>
    /// An app-open advertisement when its start time has passed, the ads-off version is not reached and no
    /// full-screen advertisement was shown in the last 30 s; <paramref name="actionComplete"/> is called once, when
    /// it closes or at once when none is shown.
    /// </summary>
    public static void ShowAppOpen(Action? actionComplete)
    {
        RemoteConfig config = RemoteConfig.CONFIG;
        if (SecondsSinceFirstOpen >= config.GetTimeStartToShowAppOpen() && !config.IsUpAppVersion())
        {
            float sinceLast = Time.time - s_lastTimeShowInter;
            if (s_lastTimeShowInter > AppOpenStampFloorSeconds && sinceLast < AppOpenIntervalSeconds)
            {
                Debug.Log("AppOpen not show: Time diff to last interstitial show time is not enough " + Seconds(sinceLast) + "s");
            }
            else
            {
                s_lastTimeShowInter = Time.time;
                VarselSdk.LogAds(GameLoggerAdsType.OPEN_ADS, GameLoggerAdsState.SHOW, APP_OPEN_PLACEMENT);
                if (s_adsManager is { } ads)
                {
                    ads.ShowAppOpen(shown =>
                    {
                        VarselSdk.LogAds(GameLoggerAdsType.OPEN_ADS, shown ? GameLoggerAdsState.COMPLETE : GameLoggerAdsState.FAIL, APP_OPEN_PLACEMENT);
                        actionComplete?.Invoke();
                        s_lastTimeShowInter = Time.time;
                    });
                    return;
                }
            }
        }
        actionComplete?.Invoke();
    }

    /// <summary>Shows the banner when its rules allow it and a back-end exists; otherwise nothing.</summary>
    public static void ShowBanner()
    {
        if (!IsBannerOKToShow() || s_adsManager is not { } ads) return;
        Debug.Log("Show Banner");
        ads.ShowBanner();
    }

    public static void HideBanner() => s_adsManager?.HideBanner();

    public static void ReloadBanner() => s_adsManager?.ReloadBanner();

    public static bool IsBannerOKToShow()
    {
        RemoteConfig config = RemoteConfig.CONFIG;
        return !s_isRemoveAds && !config.IsUpAppVersion() && SecondsSinceFirstOpen >= config.GetTimeStartToShowBanner();
    }

    /// <summary>The medium rectangle at the position: false with free ads, a blocked placement or its rules failing.</summary>
    public static bool ShowMREC(string placement, AdsViewPosition position)
    {
        if (FreeAds || IsBlockAds(placement) || !IsMRECOKToShow()) return false;
        s_adsManager?.ShowMREC(position);
        return true;
    }

    public static bool IsMRECOKToShow() => !s_isRemoveAds && SecondsSinceFirstOpen >= RemoteConfig.CONFIG.GetTimeStartToShowMREC();

    public static void HideMREC() => s_adsManager?.HideMREC();

    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);
}
