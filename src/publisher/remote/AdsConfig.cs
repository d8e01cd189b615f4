namespace Varsel;

/// <summary>The advertisement timing of the remote configuration; times in seconds, field names are the JSON keys.</summary>
[Serializable]
public sealed class AdsConfig
{
    /// <summary>Seconds after the first open before the banner may show.</summary>
    public float timeStartToShowBanner;

    public float timeStartToShowMREC;

    public float timeStartToShowAppOpen;

    /// <summary>Show an app-open advertisement as soon as the first one has loaded.</summary>
    public bool showAppOpenFirst = true;

    public float timeBetweenShowBannerCollapsible = 30f;

    /// <summary>Intervals between interstitials, one per age threshold of <see cref="listTimeStartToShowInterstitial"/>.</summary>
    public float[] listTimeBetweenShowInterstitial = [30f, 22f];

    /// <summary>Age thresholds in seconds since the first open; the first is also when interstitials may start.</summary>
    public float[] listTimeStartToShowInterstitial = [60f, 300f];
}
