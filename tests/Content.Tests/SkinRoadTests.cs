using _Velocrant.Scripts;
using _Velocrant.Scripts.UI.Progress;
using Velocrant.Content.Stages;

namespace Velocrant.Content.Tests;

/// <summary>The skin shop of the mode selection, the secret chests, the checkpoint track and the ad break of the SpeedRun stage.</summary>
public sealed class SkinRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private List<SecretChest> Chests => _stage.Locator.secretController!.listChests;

    [Fact]
    public void TheShopButtonOpensEverySkinWithTheEquippedOnePreviewed()
    {
        Prefs.SetString("UnlockedSkins", "0,7");
        Prefs.SetInt("EquippedSkin", 7);
        Scenes.LoadScene(GameScenes.Start);
        for (int i = 0; i < 300 && Scenes.activeScene.buildIndex != GameScenes.ModeSelection; i++) EngineLoop.RunFrames(1);
        EngineLoop.RunFrames(5);

        Button button = EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "ShopButton");
        button.onClick.Invoke();
        EngineLoop.RunFrames(30);

        ShopPanel shop = Assert.Single(EngineObject.FindObjectsOfType<ShopPanel>());
        SkinDatasSO table = GameManager.Instance!.skinDatasSO!;
        Assert.True(shop.IsVisible());
        Assert.Equal(table.skinDatas.Count, shop.skinItems.Count);
        Assert.Equal(table.skinDatas.Count, shop.skinGridParent!.transform.childCount);
        Assert.Same(table.GetSkinData(SkinType.Fighter)!.avt, shop.imgSkinPreview!.sprite);
        SkinItemUI worn = Assert.Single(shop.skinItems, i => i.EquipCheckmark!.gameObject.activeSelf);
        Assert.Equal(SkinType.Fighter, worn._skinData!.skinType);
        Assert.Equal(table.skinDatas.Count - 2, shop.skinItems.Count(i => i.LockIcon!.activeSelf));
    }

    [Fact]
    public void EachChestShowsADifferentLockedSkinAndTouchingOneGrantsItToThePlayerUntilTheNextDeal()
    {
        _stage.Start();
        Assert.Equal(GameAssets.Current!.Stages.Table("SpeedRun").Chests.Count, Chests.Count);
        Assert.Equal(Chests.Count, Chests.Select(c => c.skinData!.skinType).Distinct().Count());
        Assert.All(Chests, c => Assert.Single(c.container!.GetComponentsInChildren<CharacterVisualConfig>()));

        SecretChest chest = Chests.Single(c => c.name == "CornerChest");
        SkinData skin = chest.skinData!;
        _stage.MoveTo("CornerChest");
        UnlockSecectPanel popup = _stage.Locator.popupManager!.unlockSecectPanel!;
        Assert.True(popup.IsVisible());
        Assert.Same(skin.avt, popup.unlockImage!.sprite);

        GameManager.Instance!.SetHack(true);
        popup.unlockButton!.onClick.Invoke();
        SpeedRunStage.Frames(30);
        Assert.False(chest.gameObject.activeSelf);
        Assert.True(GameManager.Instance.skinManager!.IsSkinUnlocked(skin.skinType));
        // The visual view wears a copy of the granted skin's template.
        Assert.Equal(skin.characterVisualConfig!.name + "(Clone)", _stage.Player.Visual.CurrentVisualConfig!.name);

        _stage.Controller.InvokePlayerRevived();
        SpeedRunStage.Frames(5);
        Assert.True(chest.gameObject.activeSelf);
        Assert.DoesNotContain(Chests, c => c.skinData!.skinType == skin.skinType);
    }

    [Fact]
    public void TheTrackHasAMarkerPerCheckpointAndThePlayersMarkerGlidesToTheOneReached()
    {
        _stage.Start();
        ProgressUI track = _stage.Locator.uiControllerView!.progressUI!;
        Assert.True(track.gameObject.activeInHierarchy);
        Assert.Equal(["0", "1", "2", "3", "4"], track._listLocationImage.Select(m => m.locationText!.text));
        Assert.Equal(-ProgressTrackTemplate.TrackWidth / 2f, track._PlayerImage!.transform.localPosition.x);
        Assert.True(track._listLocationImage[1].transform.localPosition.x > track._listLocationImage[0].transform.localPosition.x);

        _stage.MoveTo("Checkpoint1");
        SpeedRunStage.Frames(40);
        Assert.Equal(1, track.currentCheckpointId);
        Assert.Equal(track._listLocationImage[1].transform.localPosition, track._PlayerImage.transform.localPosition);
        Assert.False(_stage.Locator.uiControllerView.progressBarAllMode!.gameObject.activeSelf);
    }

    [Fact]
    public void TheStageHoldsTheAdBreakAndItsCard()
    {
        _stage.Start();
        AdsBreak adsBreak = Assert.Single(EngineObject.FindObjectsOfType<AdsBreak>());
        Assert.Same(_stage.Player, adsBreak.player);
        AdsBreakPanel panel = _stage.Locator.popupManager!.adsBreakPanel!;
        Assert.False(panel.gameObject.activeSelf);
        panel.ShowAdsBreak();
        SpeedRunStage.Frames(10);
        Assert.Equal("Ads Break\n3", panel.timeText!.text);
    }
}
