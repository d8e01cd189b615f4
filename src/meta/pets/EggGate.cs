/*
 * Passes its own offer to the HUD when the player's collider enters and passes null when it
 * leaves, while enabling refreshes the price label and the stored advertisement count.
 */
using _Velocrant.Scripts;

/// <summary>A world trigger selling one egg: standing in it shows the HUD's buy-egg button; the first visit ends the pet tutorial.</summary>
public class EggGate : Behaviour
{
    public EggGateData eggGateData = new();
    public Text? txtCost;

    public EggGateData GetEggGateData() => eggGateData;

    protected override void OnEnable()
    {
        if (txtCost != null)
            txtCost.text = eggGateData.currencyType == CurrencyType.Rewards ? "Watch Ads" : eggGateData.Cost.ToString(System.Globalization.CultureInfo.CurrentCulture);
        // The count is stored under a key that includes the game mode, so it is read again on each
        // enable.
        eggGateData.LoadAdsWatchCount();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        ViewController? locator = ViewController.Instance;
        if (locator == null) return;
        if (locator.uiControllerView != null) locator.uiControllerView.ShowBuyEgg(eggGateData);
        PlayerProfile? profile = LocatorPlayer.Profile;
        // The button is shown before this check, so later visits still get it and skip only the
        // tutorial step.
        if (profile == null || profile.IsPetTutorial) return;
        profile.IsPetTutorial = true;
        if (locator.tutorialTraining != null) locator.tutorialTraining.StopPetTutorial();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        ViewController? locator = ViewController.Instance;
        if (locator != null && locator.uiControllerView != null) locator.uiControllerView.ShowBuyEgg(null);
    }
}
