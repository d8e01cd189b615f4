using _Velocrant.Scripts.UI;
using Kelvaris.UI;

/// <summary>
/// Holds one reference to each popup panel of the game scene, so the HUD and gameplay open them through the
/// locator, and shows the first-play and first-death messages once per installation.
/// </summary>
public class PopupManager : Behaviour
{
    public const string FirstPlayTitle = "Tutorial";
    public const string FirstDieTitle = "OH NO YOU'VE BEEN CAUGHT!";

    private const float FirstTimeDelay = 0.25f;

    public EggPanel? eggPanel;
    public PetPanel? petPanel;
    public UpgradeSystemPanel? upgradeSystemPanel;
    public CheckpointPanel? checkpointPanel;
    public WheelPanel? wheelPanel;
    public SettingPanel? settingPanel;
    public FloatingTextPanel? floatingTextPanel;
    public Tutorialpanel? tutorialPanel;
    public UnlockTrainingVipPanel? unlockTrainingVipPanel;
    public AdsBreakPanel? adsBreakPanel;
    public UnlockSecectPanel? unlockSecectPanel;

    protected override void Start() => Tweening.DelayedCall(FirstTimeDelay, CheckFirstTime, true).SetLink(gameObject);

    public void CheckFirstTime()
    {
        PlayerProfile? profile = Profile();
        if (profile == null || profile.FirstTimePlay || !ShowTutorial(FirstPlayTitle)) return;
        profile.FirstTimePlay = true;
    }

    public void CheckShowTutorialFirstDie()
    {
        PlayerProfile? profile = Profile();
        if (profile == null || profile.FirstDie || !ShowTutorial(FirstDieTitle)) return;
        profile.FirstDie = true;
    }

    protected override void OnValidate()
    {
        Fill(ref eggPanel);
        Fill(ref petPanel);
        Fill(ref upgradeSystemPanel);
        Fill(ref checkpointPanel);
        Fill(ref wheelPanel);
        Fill(ref settingPanel);
        Fill(ref floatingTextPanel);
        Fill(ref tutorialPanel);
        Fill(ref unlockTrainingVipPanel);
        Fill(ref adsBreakPanel);
        Fill(ref unlockSecectPanel);
    }

    // Without its panel the message stays due, so a fixed scene still shows it once.
    private bool ShowTutorial(string title)
    {
        if (tutorialPanel == null)
        {
            Debug.LogError("The popup manager has no tutorial panel to show \"" + title + "\"", this);
            return false;
        }
        tutorialPanel.Init(title);
        return true;
    }

    private PlayerProfile? Profile()
    {
        if (LocatorPlayer.Profile is { } profile) return profile;
        Debug.LogError("The popup manager finds no player profile through the locator", this);
        return null;
    }

    private void Fill<T>(ref T? field) where T : BaseUI
    {
        if (field == null) field = GetComponentInChildren<T>(true);
    }
}
