using System.Globalization;

/// <summary>
/// One upgrade row: the current and next level and multiplier, and the price. Whether a click buys or only says the
/// coins are short is settled when the row is filled.
/// </summary>
public class ItemUpgradeSystem : Behaviour
{
    private static readonly Color Affordable = new(1f, 1f, 1f, 1f);
    private static readonly Color TooDear = new(0.5f, 0.5f, 0.5f, 1f);

    public Button? btnUpgrade;
    public Text? txtCost;
    public Text? txtLvlCurrent;
    public Text? txtLvlNext;
    public Text? txtValueCurrent;
    public Text? txtValueNext;
    public DataUpgradeSystem? dataUpgradeSystem;

    public void Init(DataUpgradeSystem data, Action<DataUpgradeSystem> actionBuy, Action ActionToast)
    {
        dataUpgradeSystem = data;
        SetText(txtCost, data.isMaxLevel ? "MAX" : data.Cost.ToString(CultureInfo.InvariantCulture));
        SetText(txtLvlCurrent, Level(data.currentLvl));
        SetText(txtLvlNext, Level(data.nextLvl));
        SetText(txtValueCurrent, Multiplier(data.currentValue));
        SetText(txtValueNext, Multiplier(data.nextValue));
        if (btnUpgrade == null) return;
        btnUpgrade.interactable = !data.isMaxLevel;
        btnUpgrade.onClick.RemoveAllListeners();
        PlayerProfile? profile = LocatorPlayer.Profile;
        bool affordable = profile != null && profile.HasEnoughCoins(data.Cost);
        if (btnUpgrade.image != null) btnUpgrade.image.color = affordable ? Affordable : TooDear;
        if (affordable) btnUpgrade.onClick.AddListener(() => actionBuy(data));
        else btnUpgrade.onClick.AddListener(ActionToast);
    }

    private static string Level(int level) => string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level);

    private static string Multiplier(float value) => string.Format(CultureInfo.InvariantCulture, "X {0}", value);

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
