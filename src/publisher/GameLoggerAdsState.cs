namespace Varsel;

/// <summary>What happened to an advertisement; the names travel in logs.</summary>
public enum GameLoggerAdsState
{
    SHOW = 0,
    COMPLETE = 1,
    FAIL = 2,
}
