using Varsel;

namespace Velocrant.Tests.Publisher;

/// <summary>
/// Base of the advertisement tests: the ad stand-in starts at once and loads without delay, the install is old
/// enough for every start delay, no early app-open advertisement, and each format's displays are counted.
/// </summary>
public abstract class AdsTest : PublisherTest
{
    /// <summary>A game time far enough back that no interval holds anything back.</summary>
    protected const float LongAgo = -1000f;

    protected AdsTest()
    {
        AdService.InitializeDelaySeconds = 0f;
        foreach (FullScreenAds ads in new FullScreenAds[] { AdService.Interstitial, AdService.Rewarded, AdService.AppOpen })
        {
            ads.LoadDelaySeconds = 0f;
            ads.Displayed += (_, info) => Displays.Add(info.Format);
        }
        AdService.Banner.LoadDelaySeconds = 0f;
        AdService.Mrec.LoadDelaySeconds = 0f;
        VarselAppOpenManager.needShowAppOpenFirst = false;
        VarselSdk.timeFirstOpen = AppUtils.CurrentTimeSeconds() - 10_000;
    }

    /// <summary>The format ("INTER", "REWARDED", "APPOPEN") of every full-screen advertisement displayed.</summary>
    protected List<string> Displays { get; } = new();

    protected AdsMediation Mediation => (AdsMediation)VarselAdsSdk.s_adsManager!;

    protected AdView? BannerView => AdService.Banner.Find(Config.mediationBanner);

    protected AdView? MrecView => AdService.Mrec.Find(Config.mediationMREC);

    /// <summary>Starts the facade and runs until every format has loaded, the last full-screen advertisement long ago.</summary>
    protected void StartAds()
    {
        VarselAdsSdk.InitAds();
        RunFramesUntil(AllLoaded);
        VarselAdsSdk.s_lastTimeShowInter = LongAgo;
    }

    protected bool AllLoaded() => AdService.Interstitial.IsReady(Config.mediationInterstitial) && AdService.Rewarded.IsReady(Config.mediationRewarded)
        && AdService.AppOpen.IsReady(Config.mediationAppOpen) && BannerView is { IsLoaded: true } && MrecView is { IsLoaded: true };

    /// <summary>Starts the facade with every load failing.</summary>
    protected void StartAdsThatNeverLoad()
    {
        foreach (FullScreenAds ads in new FullScreenAds[] { AdService.Interstitial, AdService.Rewarded, AdService.AppOpen }) ads.FailNextLoads = 1000;
        AdService.Banner.FailNextLoads = 1000;
        AdService.Mrec.FailNextLoads = 1000;
        VarselAdsSdk.InitAds();
        RunGameSeconds(0.2f);
        VarselAdsSdk.s_lastTimeShowInter = LongAgo;
    }
}
