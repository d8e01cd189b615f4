namespace Varsel;

/// <summary>
/// The advertisement back-end behind <see cref="VarselAdsSdk"/>. Every completion is called exactly once per show:
/// the interstitial and app-open ones with true when the advertisement was shown and closed, false when it could
/// not be shown; the rewarded one with whether the reward was earned.
/// </summary>
public interface IAdsManager
{
    void ShowInterstitial(Action<bool>? onClosed);

    bool IsInterstitialReady();

    void ShowRewarded(Action<bool>? onRewarded);

    bool IsRewardedReady();

    void ShowAppOpen(Action<bool>? onClosed);

    void ShowBanner();

    void HideBanner();

    void ReloadBanner();

    void ShowMREC(AdsViewPosition position);

    void HideMREC();
}
