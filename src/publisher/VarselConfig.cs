namespace Varsel;

/// <summary>The publisher services' settings asset, found under "VarselSdk/Varsel.VarselConfig" in the resources.</summary>
public sealed class VarselConfig : DataAsset
{
    public const string RootFolder = "VarselSdk";

    /// <summary>The ad-mediation service key setting: <c>$VELOCRANT_MEDIATION_SDK_KEY</c> when set, else the publisher's key.</summary>
    public const string MediationSdkKeyVariable = "VELOCRANT_MEDIATION_SDK_KEY";

    private const string PublisherMediationSdkKey = "4QWERtYUiopZXCv_mnbVcX5L7kjH3gFdSaPoiu28yTReWqLKJ6HG45f-dsazX_cvbnmlPO1q2W3E4rTyuioASD";

    private static VarselConfig? _config;

    /// <summary>The key a fresh settings asset carries; read once from the setting.</summary>
    public static string DefaultMediationSdkKey { get; set; } =
        Environment.GetEnvironmentVariable(MediationSdkKeyVariable) is { Length: > 0 } key ? key : PublisherMediationSdkKey;

    /// <summary>The application token of the HTTP event log.</summary>
    public string appToken = "test";

    /// <summary>Every advertisement request succeeds at once, without an advertisement.</summary>
    public bool freeAds;

    public string secondNetworkBanner = "";
    public string secondNetworkBannerCollapsible = "";
    public string secondNetworkInterstitial = "";
    public string secondNetworkNative = "";
    public string secondNetworkRewarded = "";
    public string secondNetworkAppOpen = "";
    public string secondNetworkBannerIos = "";
    public string secondNetworkBannerCollapsibleIos = "";
    public string secondNetworkInterstitialIos = "";
    public string secondNetworkNativeIos = "";
    public string secondNetworkRewardedIos = "";
    public string secondNetworkAppOpenIos = "";
    public bool secondNetworkTestAdsInDevelopment;

    /// <summary>The ad-mediation service key; nothing reads it.</summary>
    public string mediationSdkKey = DefaultMediationSdkKey;

    // Ad-unit ids of the mediation service; a format with an empty id is never set up.
    public string mediationBanner = "velocrant-banner";
    public string mediationInterstitial = "velocrant-interstitial";
    public string mediationRewarded = "velocrant-rewarded";
    public string mediationMREC = "velocrant-mrec";
    public string mediationAppOpen = "velocrant-app-open";
    public string mediationBannerIos = "velocrant-banner-ios";
    public string mediationInterstitialIos = "velocrant-interstitial-ios";
    public string mediationRewardedIos = "velocrant-rewarded-ios";
    public string mediationMRECIos = "velocrant-mrec-ios";
    public string mediationAppOpenIos = "velocrant-app-open-ios";

    public string? mediationBannerBottom;
    public string? mediationBannerBottomIos;

    public string thirdNetworkKey = "";
    public string thirdNetworkRewarded = "";

    /// <summary>The install-attribution service's application token.</summary>
    public string attributionAppToken = "velocrant-attribution";

    /// <summary>The settings asset, loaded on first use; looked up again while it is missing.</summary>
    public static VarselConfig? CONFIG
    {
        get
        {
            if (!_config) _config = Resources.Load<VarselConfig>(string.Format("{0}/{1}", RootFolder, typeof(VarselConfig).FullName));
            return _config ? _config : null;
        }
    }

    public void Init()
    {
    }
}
