using _Velocrant.Scripts;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta;

public sealed class SkinDatasSOTests : GameplayTest
{
    [Fact]
    public void The_locked_entries_leave_out_the_default_and_the_owned_skins_in_table_order()
    {
        Prefs.SetString("UnlockedSkins", "0,11");
        NewGameManager(ModeType.SpeedRun);
        SkinDatasSO table = Table(SkinType.Rat, SkinType.Default, SkinType.Fox, SkinType.Blocky);

        Assert.Equal([SkinType.Rat, SkinType.Blocky], table.GetSkinNoUnlocked().Keys);
    }

    [Fact]
    public void A_missing_skin_gives_the_default_entry_or_nothing_with_an_error()
    {
        SkinDatasSO table = Table(SkinType.Default, SkinType.Fox);
        Assert.Same(table.GetSkinData(SkinType.Default), table.GetSkinData(SkinType.Snowy));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message == "The skin table has no skin Snowy; the Default skin is used.");

        Assert.Null(Table(SkinType.Fox).GetCharacterVisualConfig(SkinType.Rat));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("neither the skin Rat nor the Default skin"));
    }

    [Fact]
    public void Setting_the_skin_types_copies_each_key_into_its_entry()
    {
        SkinDatasSO table = Table(SkinType.Fox, SkinType.Rat);
        table.skinDatas[SkinType.Rat].skinType = SkinType.Default;
        table.SetSkinType();
        Assert.All(table.skinDatas, pair => Assert.Equal(pair.Key, pair.Value.skinType));
    }

    private static SkinDatasSO Table(params SkinType[] skins)
    {
        var table = DataAsset.CreateInstance<SkinDatasSO>();
        foreach (SkinType skin in skins) table.skinDatas.Add(skin, new SkinData { skinType = skin });
        return table;
    }
}
