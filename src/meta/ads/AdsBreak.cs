using Varsel;

/// <summary>
/// Interrupts play at the remote interstitial interval with an announced break, but only until the player reaches a
/// checkpoint; the count restarts at each decision, shown or not.
/// </summary>
public class AdsBreak : Behaviour
{
    public float realmingTime;
    public float timeShowAds;
    public Player? player;
    public AdsBreakPanel? adsBreakPanel;

    protected override void Start()
    {
        timeShowAds = RemoteConfig.CONFIG.GetTimeBetweenShowInterstitial();
        realmingTime = 0f;
    }

    protected override void Update()
    {
        ViewController? locator = ViewController.Instance;
        player ??= LocatorPlayer.Current;
        if (player == null) return;
        if (player.Controller.CurrentCheckpointIndex != -1) return;
        realmingTime += Time.deltaTime;
        if (realmingTime < timeShowAds) return;
        if (adsBreakPanel == null)
        {
            adsBreakPanel = locator == null || locator.popupManager == null ? null : locator.popupManager.adsBreakPanel;
            if (adsBreakPanel == null) return;
        }
        if (VarselAdsSdk.CheckNeedShowInterstitial()) adsBreakPanel.ShowAdsBreak();
        realmingTime = 0f;
    }
}
