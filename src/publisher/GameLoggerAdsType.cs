namespace Varsel;

/// <summary>The kind of advertisement a log is about; the names travel in logs.</summary>
public enum GameLoggerAdsType
{
    INTERSTITIAL = 0,
    REWARDED = 1,
    REWARDED_INTER = 2,
    OPEN_ADS = 3,
}
