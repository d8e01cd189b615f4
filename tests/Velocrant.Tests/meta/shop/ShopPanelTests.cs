using _Velocrant.Scripts;
using Kelvaris.UI;
using Varsel;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Shop;

public sealed class ShopPanelTests : GameplayTest
{
    private static readonly SkinType[] TableOrder = [SkinType.Default, SkinType.Rat, SkinType.Fighter, SkinType.Fox];
    private readonly ShopPanel _shop;
    private readonly SkinManager _skins;
    private readonly SkinDatasSO _table;

    public ShopPanelTests()
    {
        Prefs.SetString("UnlockedSkins", "0,7");
        Prefs.SetInt("EquippedSkin", (int)SkinType.Fighter);
        GameManager manager = NewGameManager(ModeType.SpeedRun);
        _table = DataAsset.CreateInstance<SkinDatasSO>();
        foreach (SkinType skin in TableOrder) _table.skinDatas.Add(skin, new SkinData { skinType = skin, avt = Avatar(skin) });
        manager.SetTables(null, null, _table);
        _skins = manager.skinManager!;
        _shop = BuildShop();
    }

    [Fact]
    public void Opening_previews_the_equipped_skin_and_marks_each_item_without_an_outline()
    {
        _shop.Init();

        Assert.True(_shop.IsVisible());
        Assert.Equal(SkinType.Fighter, _shop.selectedSkinType);
        Assert.Same(_table.skinDatas[SkinType.Fighter].avt, _shop.imgSkinPreview!.sprite);
        Assert.Equal(TableOrder, _shop.skinItems.Select(i => i._skinData!.skinType));
        Assert.Equal([SkinType.Fighter], Marked(i => i.EquipCheckmark!.gameObject.activeSelf));
        Assert.Equal([SkinType.Rat, SkinType.Fox], Marked(i => i.LockIcon!.activeSelf));
        Assert.Empty(Marked(i => i.Outline!.gameObject.activeSelf));
        Assert.All(_shop.skinItems, i => Assert.Same(_table.skinDatas[i._skinData!.skinType].avt, i.iconSkin!.sprite));

        _shop.btnEquip!.onClick.Invoke();
        Assert.Contains(Log.Lines, l => l.Type == LogType.Warning && l.Message == "Skin Fighter is already equipped!");
        Assert.Empty(Marked(i => i.Outline!.gameObject.activeSelf));
    }

    [Fact]
    public void Selecting_switches_the_buttons_and_the_outline_and_equip_wears_an_owned_skin()
    {
        _shop.Init();
        Item(SkinType.Rat).SelectSkin!.onClick.Invoke();
        Assert.Equal((false, true), Buttons());
        Assert.Same(_table.skinDatas[SkinType.Rat].avt, _shop.imgSkinPreview!.sprite);
        Assert.Equal([SkinType.Rat], Marked(i => i.Outline!.gameObject.activeSelf));

        Item(SkinType.Default).SelectSkin!.onClick.Invoke();
        Assert.Equal((true, false), Buttons());
        _shop.btnEquip!.onClick.Invoke();
        Assert.Equal(SkinType.Default, _skins.EquippedSkin);
        Assert.Equal([SkinType.Default], Marked(i => i.EquipCheckmark!.gameObject.activeSelf));
        Assert.Equal([SkinType.Default], Marked(i => i.Outline!.gameObject.activeSelf));
    }

    [Fact]
    public void The_unlock_skin_advertisement_unlocks_and_equips_and_then_hides_the_unlock_button()
    {
        // A blocked placement grants without a video, so only the shop's own placement can unlock here.
        RemoteConfig.CONFIG.setBlockAds.Add("unlock_skin");
        _shop.Init();
        Item(SkinType.Fox).SelectSkin!.onClick.Invoke();
        _shop.btnBuy!.onClick.Invoke();

        Assert.True(_skins.IsSkinUnlocked(SkinType.Fox));
        Assert.Equal(SkinType.Fox, _skins.EquippedSkin);
        Assert.Equal($"0,7,{(int)SkinType.Fox}", Prefs.GetString("UnlockedSkins", ""));
        Assert.Equal([SkinType.Fox], Marked(i => i.EquipCheckmark!.gameObject.activeSelf));
        Assert.Equal([SkinType.Rat], Marked(i => i.LockIcon!.activeSelf));
        Assert.Equal((true, false), Buttons());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_unlocks_and_a_missing_one_gives_nothing(bool videoLoaded)
    {
        if (videoLoaded) RewardedAds.Start();
        _shop.Init();
        Item(SkinType.Rat).SelectSkin!.onClick.Invoke();
        _shop.btnBuy!.onClick.Invoke();
        EngineLoop.RunFrames(10);

        Assert.Equal(videoLoaded, _skins.IsSkinUnlocked(SkinType.Rat));
        Assert.Equal(videoLoaded ? SkinType.Rat : SkinType.Fighter, _skins.EquippedSkin);
        Assert.Equal((videoLoaded, !videoLoaded), Buttons());
        Assert.True(_shop.IsVisible());
    }

    [Fact]
    public void Reopening_rebuilds_the_items_once_and_close_hides_the_shop()
    {
        _shop.Init();
        _shop.btnClose!.onClick.Invoke();
        EngineLoop.RunFrames(30);
        Assert.False(_shop.IsVisible());

        _shop.Init();
        EngineLoop.RunFrames(1);
        Assert.Equal(TableOrder.Length, _shop.skinGridParent!.transform.childCount);
        Assert.Equal(TableOrder.Length, _shop.skinItems.Count);
        Assert.Equal(1, _shop.btnClose.onClick.listenerCount);
        Assert.Equal(1, _shop.btnBuy!.onClick.listenerCount);
    }

    private SkinItemUI Item(SkinType skin) => _shop.skinItems.Single(i => i._skinData!.skinType == skin);

    private SkinType[] Marked(Func<SkinItemUI, bool> mark) => [.. _shop.skinItems.Where(mark).Select(i => i._skinData!.skinType)];

    private (bool Equip, bool Unlock) Buttons() => (_shop.btnEquip!.gameObject.activeSelf, _shop.btnBuy!.gameObject.activeSelf);

    private static Sprite Avatar(SkinType skin) => Sprite.Create(new Texture2D(4, 4) { name = skin.ToString() }, new Rect(0, 0, 4, 4), Vector2.zero)!;

    private static ShopPanel BuildShop()
    {
        GameObject item = GameObject.CreateTemplate("SkinItem");
        item.AddComponent<RectTransform>();
        SkinItemUI template = item.AddComponent<SkinItemUI>();
        template.SelectSkin = item.AddComponent<Button>();
        template.iconSkin = Child<Image>(item, "Icon");
        template.EquipCheckmark = Child<Image>(item, "Check");
        template.Outline = Child<Image>(item, "Outline");
        template.Outline.gameObject.SetActive(false);
        template.LockIcon = Child<Image>(item, "Lock").gameObject;

        var root = new GameObject("Shop", typeof(RectTransform));
        root.AddComponent<UIPanel>().disableWhenHidden = true;
        ShopPanel shop = root.AddComponent<ShopPanel>();
        shop.skinItemPrefab = template;
        shop.btnClose = Child<Button>(root, "Close");
        shop.btnEquip = Child<Button>(root, "Equip");
        shop.btnBuy = Child<Button>(root, "Buy");
        shop.imgSkinPreview = Child<Image>(root, "Preview");
        shop.skinGridParent = Child<RectTransform>(root, "Grid").gameObject;
        EngineLoop.SendValidate(root);
        root.SetActive(false);
        return shop;
    }

    private static T Child<T>(GameObject parent, string name) where T : Component
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child.GetComponent<T>() ?? child.AddComponent<T>();
    }
}
