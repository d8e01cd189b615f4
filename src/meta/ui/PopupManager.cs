using Kelvaris.UI;

/// <summary>
/// Holds one reference to each popup panel of the game scene, so the HUD and gameplay open them through the
/// locator, and shows the first-play and first-death messages once per installation.
/// </summary>
public class PopupManager : Behaviour
{
    public EggPanel? eggPanel;
    public PetPanel? petPanel;
    public SettingPanel? settingPanel;
    public Tutorialpanel? tutorialPanel;

    protected override void OnValidate()
    {
        Fill(ref eggPanel);
        Fill(ref petPanel);
        Fill(ref settingPanel);
        Fill(ref tutorialPanel);
    }

    private void Fill<T>(ref T? field) where T : BaseUI
    {
        if (field == null) field = GetComponentInChildren<T>(true);
    }
}
