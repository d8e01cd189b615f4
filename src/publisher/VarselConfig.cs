namespace Varsel;

/// <summary>The publisher services' settings asset, found under "VarselSdk/Varsel.VarselConfig" in the resources.</summary>
public sealed class VarselConfig : DataAsset
{
    public const string RootFolder = "VarselSdk";

    private static VarselConfig? _config;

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

    public string mediationSdkKey = "4QWERtYUiopZXCv_mnbVcX5L7kjH3gFdSaPoiu28yTReWqLKJ6HG45f-dsazX_cvbnmlPO1q2W3E4rTyuioASD";
    public string mediationBanner = "";
    public string mediationInterstitial = "";
    public string mediationRewarded = "";
    public string mediationMREC = "";
    public string mediationAppOpen = "";
    public string mediationBannerIos = "";
    public string mediationInterstitialIos = "";
    public string mediationRewardedIos = "";
    public string mediationMRECIos = "";
    public string mediationAppOpenIos = "";

    public string? mediationBannerBottom;
    public string? mediationBannerBottomIos;

    public string thirdNetworkKey = "";
    public string thirdNetworkRewarded = "";

    /// <summary>The install-attribution service's application token.</summary>
    public string attributionAppToken = "";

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
