using _Velocrant.Scripts;
using Kelvaris.UI;
using Varsel;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Secret;

public sealed class SecretChestTests : GameplayTest
{
    private static readonly SkinType[] TableOrder = [SkinType.Default, SkinType.Fox, SkinType.Rat, SkinType.Fighter];
    private readonly GameManager _manager;
    private readonly SkinDatasSO _table;
    private GamePlayView? _stage;

    public SecretChestTests()
    {
        Random.InitState(5);
        _manager = NewGameManager(ModeType.SpeedRun);
        _table = DataAsset.CreateInstance<SkinDatasSO>();
        foreach (SkinType skin in TableOrder)
        {
            CharacterVisualConfig model = GameObject.CreateTemplate(skin + "Model").AddComponent<CharacterVisualConfig>();
            Sprite avatar = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.zero)!;
            _table.skinDatas.Add(skin, new SkinData { skinType = skin, characterVisualConfig = model, avt = avatar });
        }
        _manager.SetTables(null, null, _table);
    }

    private SecretController Controller => ViewController.Instance!.secretController!;

    private List<SecretChest> Chests => Controller.listChests;

    private UnlockSecectPanel Popup => ViewController.Instance!.popupManager!.unlockSecectPanel!;

    [Theory]
    [InlineData(2, SkinType.Fighter)]
    [InlineData(3)]
    [InlineData(0, SkinType.Fighter, SkinType.Fox, SkinType.Rat)]
    public void Every_deal_gives_distinct_locked_skins_and_hides_the_chests_left_over(int dealt, params SkinType[] owned)
    {
        _manager.skinManager!.UnlockMultipleSkins([.. owned]);
        Build();

        for (int deal = 0; deal < 6; deal++)
        {
            if (deal > 0) Controller.RefreshChests();
            Assert.Equal(3, Chests.Count);
            SkinType[] skins = [.. Chests.Where(c => c.skinData != null).Select(c => c.skinData!.skinType)];
            Assert.Equal(dealt, skins.Length);
            Assert.Equal(skins.Length, skins.Distinct().Count());
            Assert.All(skins, s => Assert.False(_manager.skinManager!.IsSkinUnlocked(s)));
            Assert.All(Chests, c => Assert.Equal(c.skinData != null, c.gameObject.activeSelf));
            Assert.All(Chests.Take(dealt), c => Assert.NotNull(c.skinData));
            EngineLoop.RunFrames(1);
            foreach (SecretChest chest in Chests.Where(c => c.skinData != null))
            {
                CharacterVisualConfig model = Assert.Single(chest.container!.GetComponentsInChildren<CharacterVisualConfig>(true));
                Assert.NotSame(chest.skinData!.characterVisualConfig, model);
                Assert.Equal(chest.skinData.skinType + "Model", model.name.Replace("(Clone)", ""));
            }
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_player_tagged_body_with_a_physics_body_opens_the_popup_with_the_chests_avatar(bool withBody, bool opens)
    {
        Build();
        SecretChest chest = Chests.First(c => c.skinData != null);
        var toucher = new GameObject("Toucher") { tag = "Player" };
        toucher.AddComponent<SphereCollider>().radius = 0.5f;
        if (withBody) toucher.AddComponent<Rigidbody>().isKinematic = true;
        toucher.transform.position = chest.transform.position + new Vector3(0, 1, 0);
        EngineLoop.RunFrames(5);

        Assert.Equal(opens, Popup.IsVisible());
        if (opens) Assert.Same(chest.GetIcon(), Popup.unlockImage!.sprite);
    }

    [Fact]
    public void The_unlock_secret_advertisement_grants_the_skin_dresses_the_player_and_a_revive_deals_it_no_more()
    {
        RemoteConfig.CONFIG.setBlockAds.Add("Unlock Secret");
        Build();
        SecretChest chest = Chests.First(c => c.skinData != null);
        SkinData granted = chest.skinData!;
        PlayerController player = _stage!.Data.PlayerController!;
        var journal = new List<string>();
        chest.OnOpenChest += () => journal.Add("open");
        player.Player.Visual.OnPlayerVisualChanged += v => journal.Add("visual " + (v == granted.characterVisualConfig));
        player.Player.Visual.OnShiftFXPlayed += () => journal.Add("shift fx");

        Popup.Init(chest);
        Popup.unlockButton!.onClick.Invoke();
        EngineLoop.RunFrames(30);

        Assert.False(Popup.IsVisible());
        Assert.False(chest.gameObject.activeSelf);
        Assert.True(_manager.skinManager!.IsSkinUnlocked(granted.skinType));
        Assert.Equal(SkinType.Default, _manager.skinManager.EquippedSkin);
        Assert.Same(granted.characterVisualConfig, player.Player.Visual.CurrentVisualConfig);
        Assert.Equal(["visual True", "shift fx", "open"], journal);

        player.InvokePlayerRevived();
        Assert.DoesNotContain(Chests, c => c.skinData?.skinType == granted.skinType);
        Assert.Equal(TableOrder.Length - 2, Chests.Count(c => c.skinData != null));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Without_an_advertisement_only_the_cheat_switch_grants(bool hack, bool granted)
    {
        _manager.SetHack(hack);
        Build();
        SecretChest chest = Chests.First(c => c.skinData != null);
        chest.UnlockSecret();

        Assert.Equal(granted, _manager.skinManager!.IsSkinUnlocked(chest.skinData!.skinType));
        Assert.Equal(!granted, chest.gameObject.activeSelf);
    }

    private void Build()
    {
        var fixture = new StageFixture();
        GameObject chests = StageFixture.Child(fixture.StageTemplate, "Chests");
        for (int i = 0; i < 3; i++)
        {
            GameObject spot = StageFixture.Child(chests, "Chest" + i);
            spot.transform.position = new Vector3(20 + 10 * i, 0, 20);
            SecretChest chest = spot.AddComponent<SecretChest>();
            BoxCollider trigger = spot.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(2, 2, 2);
            chest.container = StageFixture.Child(spot, "Container");
        }
        GameObject popups = StageFixture.Child(fixture.StageTemplate, "Popups");
        popups.AddComponent<PopupManager>();
        GameObject panelObject = StageFixture.Child(popups, "UnlockSecectPanel");
        panelObject.AddComponent<RectTransform>();
        panelObject.AddComponent<UIPanel>().disableWhenHidden = true;
        UnlockSecectPanel panel = panelObject.AddComponent<UnlockSecectPanel>();
        panel.unlockButton = StageFixture.Child(panelObject, "Unlock").AddComponent<Button>();
        panel.closeButton = StageFixture.Child(panelObject, "Close").AddComponent<Button>();
        panel.unlockImage = StageFixture.Child(panelObject, "Image").AddComponent<Image>();
        EngineLoop.SendValidate(popups);
        panelObject.SetActive(false);

        _stage = fixture.Build();
        EngineLoop.RunFrames(2);
        Assert.NotNull(ViewController.Instance!.popupManager!.unlockSecectPanel);
    }
}
