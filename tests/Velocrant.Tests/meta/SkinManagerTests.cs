using _Velocrant.Scripts;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta;

public sealed class SkinManagerTests : GameplayTest
{
    [Fact]
    public void An_empty_store_loads_only_the_default_skin_and_writes_nothing()
    {
        var skins = new SkinManager();

        Assert.Equal([SkinType.Default], skins.UnlockedSkins);
        Assert.Equal(SkinType.Default, skins.EquippedSkin);
        Assert.False(Prefs.HasKey("UnlockedSkins"));
        Assert.False(Prefs.HasKey("EquippedSkin"));
        Assert.Contains(Log.Lines, l => l.Message == "Loaded skin data - Unlocked: 1, Equipped: Default");
    }

    [Fact]
    public void Loading_skips_pieces_that_are_not_new_defined_skins()
    {
        Prefs.SetString("UnlockedSkins", "0, 7,7,99,x");
        Prefs.SetInt("EquippedSkin", 7);

        var skins = new SkinManager();

        Assert.Equal([SkinType.Default, SkinType.Fighter], skins.UnlockedSkins);
        Assert.Equal(SkinType.Fighter, skins.EquippedSkin);
    }

    [Fact]
    public void A_locked_equipped_skin_falls_back_to_default_and_that_is_saved()
    {
        Prefs.SetString("UnlockedSkins", "0,5");
        Prefs.SetInt("EquippedSkin", (int)SkinType.Legendary2);

        var skins = new SkinManager();

        Assert.Equal(SkinType.Default, skins.EquippedSkin);
        Assert.Equal(0, Prefs.GetInt("EquippedSkin", -1));
        Assert.Equal("0,5", Prefs.GetString("UnlockedSkins"));
    }

    [Fact]
    public void Equipping_needs_an_unlocked_skin_that_is_not_worn_and_announces_the_change()
    {
        var skins = new SkinManager();
        var equipped = new List<SkinType>();
        skins.OnSkinEquipped += equipped.Add;

        Assert.False(skins.EquipSkin(SkinType.Ninja));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message == "Cannot equip skin Ninja - skin is not unlocked!");
        Assert.False(skins.EquipSkin(SkinType.Default));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Warning && l.Message == "Skin Default is already equipped!");
        Assert.Empty(equipped);

        Assert.True(skins.UnlockSkin(SkinType.Ninja));
        Assert.Equal(SkinType.Default, skins.EquippedSkin);
        Assert.True(skins.EquipSkin(SkinType.Ninja));
        Assert.Equal([SkinType.Ninja], equipped);

        var reloaded = new SkinManager();
        Assert.Equal(SkinType.Ninja, reloaded.EquippedSkin);
        Assert.Equal([SkinType.Default, SkinType.Ninja], reloaded.UnlockedSkins);
    }

    [Fact]
    public void Unlocking_refuses_owned_skins_and_counts_only_new_ones()
    {
        var skins = new SkinManager();
        Assert.False(skins.UnlockSkin(SkinType.Default));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Warning && l.Message == "Skin Default is already unlocked!");

        Assert.Equal(1, skins.UnlockMultipleSkins([SkinType.SunnyDog, SkinType.SunnyDog, SkinType.Default]));
        Assert.Equal(0, skins.UnlockMultipleSkins([SkinType.SunnyDog]));
        Assert.Equal("0,3", Prefs.GetString("UnlockedSkins"));

        skins.UnlockMultipleSkins([SkinType.BoyNew, SkinType.Dozer]);
        Assert.Equal(Enumerable.Range(4, 19).Select(v => (SkinType)v), skins.GetLockedSkins());
        Assert.Equal(4, skins.GetUnlockedSkinCount());
        Assert.Equal(23, skins.GetTotalSkinCount());
    }

    [Fact]
    public void Unlocking_all_keeps_the_worn_skin_and_resetting_returns_to_default()
    {
        var skins = new SkinManager();
        skins.UnlockSkin(SkinType.Fox);
        skins.EquipSkin(SkinType.Fox);

        skins.UnlockAllSkins();
        Assert.Equal(Enum.GetValues<SkinType>(), skins.UnlockedSkins);
        Assert.Equal(SkinType.Fox, skins.EquippedSkin);
        Assert.Empty(skins.GetLockedSkins());

        skins.ResetAllSkins();
        Assert.Equal([SkinType.Default], new SkinManager().UnlockedSkins);
        Assert.Equal(SkinType.Default, new SkinManager().EquippedSkin);
    }

    [Fact]
    public void The_unlocked_list_handed_out_is_a_copy()
    {
        var skins = new SkinManager();
        skins.UnlockedSkins.Add(SkinType.Snowy);
        Assert.False(skins.IsSkinUnlocked(SkinType.Snowy));
    }
}
