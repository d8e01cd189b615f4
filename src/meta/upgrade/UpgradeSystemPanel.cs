/*
 * Sells two training upgrades, speed and stamina, each shown in a row of its own. Init fetches the
 * training tables, fills both rows and shows the panel; without tables or profile it logs and does
 * not show it. Each row receives a DataUpgradeSystem snapshot, an upgrade callback and a callback
 * for too few coins. A purchase goes through Pay, which charges the profile, then raises the
 * stored level and refills that row from the new level.
 */
using Kelvaris.UI;

/// <summary>Sells the next speed and stamina training multipliers of the current game mode for coins.</summary>
public class UpgradeSystemPanel : BaseUI
{
    public const string NotEnoughCoins = "Not enough coins";

    public ItemUpgradeSystem? itemUpgradeSystemSpeed;
    public ItemUpgradeSystem? itemUpgradeSystemStamina;
    public Button? btnClose;
    public TextToastUI? txtNotify;
    public DataTrainingSO? dataTrainingSO;

    /// <summary>One close listener however often the panel is enabled.</summary>
    protected override void OnEnable() => PanelButtons.Bind(btnClose, Hide);

    public void Init()
    {
        // Must run before any row is filled, since the row builders read this field through
        // Tables, which throws on null.
        dataTrainingSO = GameManager.Instance == null ? null : GameManager.Instance.dataTrainingSO;
        if (dataTrainingSO == null || LocatorPlayer.Profile == null)
        {
            Debug.LogError("The upgrade panel needs the game manager's training tables and the player's profile; it stays closed", this);
            return;
        }
        FillSpeed();
        FillStamina();
        Show();
    }

    /// <summary>
    /// The price and the second value belong to the next level, the first value to the current one.
    /// If the table answers 4 for level 3, the row shows values 3 and 4 at the cost of 4; if it
    /// answers 3 again, the last argument is true.
    /// </summary>
    public DataUpgradeSystem GetSpeedData()
    {
        DataTrainingSO tables = Tables;
        int level = Profile.LevelUpgradeSpeed;
        int next = tables.GetNextLevelUpgradeSpeed(level);
        return new DataUpgradeSystem(level, next, tables.GetCostUpgradeSpeedForLevel(next),
            tables.GetUpgradeSpeedForLevel(level), tables.GetUpgradeSpeedForLevel(next), level == next);
    }

    public DataUpgradeSystem GetStaminaData()
    {
        DataTrainingSO tables = Tables;
        int level = Profile.LevelUpgradeStamina;
        int next = tables.GetNextLevelUpgradeStamina(level);
        return new DataUpgradeSystem(level, next, tables.GetCostUpgradeStaminaForLevel(next),
            tables.GetUpgradeStaminaForLevel(level), tables.GetUpgradeStaminaForLevel(next), level == next);
    }

    /// <summary>The price is taken again at the click: coins spent since the row was filled refuse the purchase.</summary>
    public void UpgradeSpeed(DataUpgradeSystem data)
    {
        // Payment comes first: a null profile means nothing was charged, so the level must stay as
        // it is.
        if (Pay(data) is not { } profile) return;
        profile.LevelUpgradeSpeed += 1;
        // The refill replaces the row's old snapshot, whose level and price no longer match the
        // profile.
        FillSpeed();
    }

    public void UpgradeStamina(DataUpgradeSystem data)
    {
        if (Pay(data) is not { } profile) return;
        profile.LevelUpgradeStamina += 1;
        FillStamina();
    }

    /// <summary>The profile that paid the row's price; null when there is none or its coins fall short.</summary>
    private PlayerProfile? Pay(DataUpgradeSystem data)
    {
        PlayerProfile? profile = LocatorPlayer.Profile;
        if (profile == null)
        {
            Debug.LogError("The upgrade panel finds no player profile to pay with", this);
            return null;
        }
        // BuyCoin both tests and takes the coins, so a true result must be followed by the level
        // increase.
        if (!profile.BuyCoin(data.Cost))
        {
            NotifyNotEnoughCoins();
            return null;
        }
        return profile;
    }

    public void NotifyNotEnoughCoins()
    {
        if (txtNotify != null) txtNotify.ShowAndHide(NotEnoughCoins);
        else Debug.LogError("The upgrade panel has no toast to show \"" + NotEnoughCoins + "\"", this);
    }

    private void FillSpeed()
    {
        if (itemUpgradeSystemSpeed != null) itemUpgradeSystemSpeed.Init(GetSpeedData(), UpgradeSpeed, NotifyNotEnoughCoins);
    }

    private void FillStamina()
    {
        if (itemUpgradeSystemStamina != null) itemUpgradeSystemStamina.Init(GetStaminaData(), UpgradeStamina, NotifyNotEnoughCoins);
    }

    /// <summary>
    /// Throws because GetSpeedData and GetStaminaData are public and could be called before Init.
    /// </summary>
    private DataTrainingSO Tables => dataTrainingSO ?? throw new InvalidOperationException("The upgrade panel reads its rows only after Init found the training tables.");

    private PlayerProfile Profile => LocatorPlayer.Profile ?? throw new InvalidOperationException("The upgrade panel is used outside a game scene with a player.");
}
