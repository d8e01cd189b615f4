using _Velocrant.Scripts;
using Kelvaris.UI;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta;

public sealed class UpgradeSystemPanelTests : GameplayTest
{
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly GameManager _game;
    private readonly UpgradeSystemPanel _panel;
    private readonly Text _toast;

    public UpgradeSystemPanelTests()
    {
        _game = NewGameManager(ModeType.SpeedRun);
        DataTrainingSO tables = DataAsset.CreateInstance<DataTrainingSO>();
        tables.DataLevelUpgradeSpeed = Rows((1, 1f, 0), (2, 1.5f, 100), (3, 2f, 100));
        tables.DataLevelUpgradeStamina = Rows((1, 1f, 0), (2, 1.25f, 100), (4, 3f, 400));
        _game.dataTrainingSO = tables;
        new StageFixture().Build();

        var root = new GameObject("Upgrades", typeof(RectTransform));
        root.transform.SetParent(UiBuilder.Canvas().transform, false);
        root.SetActive(false);
        root.AddComponent<UIPanel>();
        _panel = root.AddComponent<UpgradeSystemPanel>();
        _panel.btnClose = UiBuilder.Child<Button>(root, "Close");
        _panel.itemUpgradeSystemSpeed = Row(root, "Speed");
        _panel.itemUpgradeSystemStamina = Row(root, "Stamina");
        _panel.txtNotify = UiBuilder.Child<TextToastUI>(root, "Notify");
        _toast = _panel.txtNotify.gameObject.AddComponent<Text>();
        _panel.txtNotify.text = _toast;
        EngineLoop.SendValidate(root);
    }

    private static PlayerProfile Profile => ViewController.Instance!.playerControllerView!.Data.Player.PlayerProfile;

    private ItemUpgradeSystem SpeedRow => _panel.itemUpgradeSystemSpeed!;

    private ItemUpgradeSystem StaminaRow => _panel.itemUpgradeSystemStamina!;

    [Fact]
    public void Buying_speed_pays_raises_the_stored_level_and_refills_only_its_own_row()
    {
        Profile.Coins = 150;
        _panel.Init();
        Assert.True(_panel.IsVisible());
        Assert.Equal(("LEVEL 1", "LEVEL 2", "X 1", "X 1.5", "100"), Texts(SpeedRow));
        Assert.Equal(("LEVEL 1", "LEVEL 2", "X 1", "X 1.25", "100"), Texts(StaminaRow));
        Assert.Equal(White, SpeedRow.btnUpgrade!.image!.color);

        SpeedRow.btnUpgrade.Press();
        Assert.Equal(50, Profile.Coins);
        Assert.Equal(2, new PlayerProfile().LevelUpgradeSpeed);
        Assert.Equal(("LEVEL 2", "LEVEL 3", "X 1.5", "X 2", "100"), Texts(SpeedRow));
        Assert.Equal(Grey, SpeedRow.btnUpgrade.image.color);

        // The stamina row was filled while the coins were enough: its click now finds them short.
        Assert.Equal(White, StaminaRow.btnUpgrade!.image!.color);
        StaminaRow.btnUpgrade.Press();
        Assert.Equal(UpgradeSystemPanel.NotEnoughCoins, _toast.text);
        Assert.True(_toast.gameObject.activeSelf);
        Assert.Equal((50, 1), (Profile.Coins, new PlayerProfile().LevelUpgradeStamina));
    }

    [Fact]
    public void A_grey_row_only_says_the_coins_are_short()
    {
        Profile.Coins = 99;
        _panel.Init();
        Assert.Equal(Grey, SpeedRow.btnUpgrade!.image!.color);
        Assert.True(SpeedRow.btnUpgrade.interactable);

        SpeedRow.btnUpgrade.Press();
        Assert.Equal(UpgradeSystemPanel.NotEnoughCoins, _toast.text);
        Assert.Equal((99, 1), (Profile.Coins, Profile.LevelUpgradeSpeed));
    }

    [Fact]
    public void At_the_top_level_the_row_reads_max_and_its_button_does_not_react()
    {
        Profile.Coins = 1000;
        Profile.LevelUpgradeSpeed = 3;
        _panel.Init();

        Assert.Equal(("LEVEL 3", "LEVEL 3", "X 2", "X 2", "MAX"), Texts(SpeedRow));
        Assert.False(SpeedRow.btnUpgrade!.interactable);
        SpeedRow.btnUpgrade.Press();
        Assert.Equal((1000, 3), (Profile.Coins, Profile.LevelUpgradeSpeed));
    }

    [Fact]
    public void A_level_missing_from_the_table_has_multiplier_one_and_price_one()
    {
        Profile.Coins = 10;
        Profile.LevelUpgradeStamina = 3;
        _panel.Init();

        DataUpgradeSystem data = _panel.GetStaminaData();
        Assert.Equal((3, 4, 400, 1f, 3f, false), (data.currentLvl, data.nextLvl, data.Cost, data.currentValue, data.nextValue, data.isMaxLevel));
        Profile.LevelUpgradeStamina = 7;
        data = _panel.GetStaminaData();
        Assert.Equal((7, 7, 1, 1f, 1f, true), (data.currentLvl, data.nextLvl, data.Cost, data.currentValue, data.nextValue, data.isMaxLevel));
    }

    [Fact]
    public void Each_enable_leaves_one_close_listener_and_closing_hides_the_panel()
    {
        for (int i = 0; i < 3; i++)
        {
            _panel.Init();
            EngineLoop.RunFrames(30);
            _panel.btnClose!.Press();
            EngineLoop.RunFrames(30);
            Assert.False(_panel.gameObject.activeSelf);
        }
        Assert.Equal(1, _panel.btnClose!.onClick.listenerCount);
    }

    [Fact]
    public void Without_training_tables_the_panel_stays_closed_with_a_logged_error()
    {
        _game.dataTrainingSO = null;
        _panel.Init();

        Assert.False(_panel.gameObject.activeSelf);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("training tables"));
    }

    private static (string?, string?, string?, string?, string?) Texts(ItemUpgradeSystem row) =>
        (row.txtLvlCurrent!.text, row.txtLvlNext!.text, row.txtValueCurrent!.text, row.txtValueNext!.text, row.txtCost!.text);

    private static Dictionary<int, UpgradeData> Rows(params (int Level, float Value, int Cost)[] rows) =>
        rows.ToDictionary(r => r.Level, r => new UpgradeData { Value = r.Value, Cost = r.Cost });

    private static ItemUpgradeSystem Row(GameObject parent, string name)
    {
        ItemUpgradeSystem row = UiBuilder.Child<ItemUpgradeSystem>(parent, name);
        GameObject go = row.gameObject;
        row.btnUpgrade = UiBuilder.Child<Button>(go, "Buy");
        (row.txtCost, row.txtLvlCurrent, row.txtLvlNext) = (UiBuilder.Child<Text>(go, "Cost"), UiBuilder.Child<Text>(go, "Level"), UiBuilder.Child<Text>(go, "NextLevel"));
        (row.txtValueCurrent, row.txtValueNext) = (UiBuilder.Child<Text>(go, "Value"), UiBuilder.Child<Text>(go, "NextValue"));
        return row;
    }
}
