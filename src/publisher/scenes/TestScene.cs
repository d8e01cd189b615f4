namespace Varsel;

/// <summary>A scene of buttons that ask for test advertisements, with the remote timing rules off.</summary>
public sealed class TestScene : Behaviour
{
    public const string InterstitialPlacement = "Test Interstitial";
    public const string RewardedPlacement = "Test Rewarded";

    public static TestScene? INSTANCE;

    public Button? btnTestShowInterstitial;
    public Button? btnTestShowRewarded;
    public Button? btnTestShowCollap;
    public Button? btnTestHideCollap;

    /// <summary>An input field that nothing reads.</summary>
    public GameObject? inputSize;

    protected override void Awake()
    {
        INSTANCE = this;
        VarselSdk.InitOnStartup();
        RemoteConfig.SetTestMode(true);
        Bind(btnTestShowInterstitial, () => VarselAdsSdk.ShowInterstitial(InterstitialPlacement));
        Bind(btnTestShowRewarded, () => VarselAdsSdk.ShowRewarded(_ => { }, RewardedPlacement));
        Bind(btnTestShowCollap, () => { });
        Bind(btnTestHideCollap, () => { });
    }

    private static void Bind(Button? button, Action onClick)
    {
        if (button) button!.onClick.AddListener(onClick);
    }
}
