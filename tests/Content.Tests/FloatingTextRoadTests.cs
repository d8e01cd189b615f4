using _Velocrant.Scripts.UI;

namespace Velocrant.Content.Tests;

/// <summary>The floating texts and the coin-fly effect of the SpeedRun stage, as training and coin rewards fire them.</summary>
public sealed class FloatingTextRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        _stage.Dispose();
    }

    [Fact]
    public void ATrainingGainFloatsUpTwentyUnitsOnTheHudPanelOverASecondAndAHalfAndGoesBackToItsPool()
    {
        _stage.Start();
        FloatingTextPanel panel = _stage.Locator.popupManager!.floatingTextPanel!;
        PoolBossManager pools = GameManager.Instance!.PoolBossManager!;

        panel.Init("+10.5", TypeTextSprite.Speed);
        FloatingTextUI label = Assert.Single(panel._content!.GetComponentsInChildren<FloatingTextUI>());
        Assert.Equal("+10.5", label._text!.text);
        Assert.Same(pools.spriteText[TypeTextSprite.Speed], label.icon!.sprite);
        float start = label.transform.localPosition.y;
        EngineLoop.RunFrames(89);
        Assert.InRange(label.transform.localPosition.y - start, 19.9f, 20f);
        EngineLoop.RunFrames(2);

        Assert.False(label.gameObject.activeInHierarchy);
        Assert.Equal(1, SpawnPools.ParkedCount(pools.floatingTextUIPrefab!.transform));
        panel.Init("+21", TypeTextSprite.Speed);
        Assert.Same(label, Assert.Single(panel._content.GetComponentsInChildren<FloatingTextUI>()));
    }

    [Fact]
    public void ACoinChangeRaisesAWorldTextOverThePlayerThatFadesAndGoesBackToItsPool()
    {
        _stage.Start();
        PoolBossManager pools = GameManager.Instance!.PoolBossManager!;
        Vector3 over = _stage.View.transform.position + Vector3.up * 2f;

        pools.SpawnFloatingText(over, "+5", TypeTextSprite.Coin);
        FloatingText text = Assert.Single(EngineObject.FindObjectsOfType<FloatingText>());
        Assert.Equal("+5", text.textMesh!.text);
        Assert.True(text.spriteRenderer!.gameObject.activeSelf);
        EngineLoop.RunFrames((int)(text.LifeTime * 60f) + 2);

        Assert.False(text.gameObject.activeInHierarchy);
        Assert.Equal(1, SpawnPools.ParkedCount(pools.FloatingTextPrefab!.transform));
    }

    [Fact]
    public void TwoCoinRewardsCloseTogetherAreBothPaidWhenTheCoinsHaveFlown()
    {
        _stage.Start();
        ParticleImageControl coins = _stage.Locator.particleImageControl!;
        int before = _stage.Profile.Coins;

        coins.Play(() => _stage.Profile.AddCoin(10));
        EngineLoop.RunFrames(10);
        coins.Play(() => _stage.Profile.AddCoin(25));
        Assert.Equal(before, _stage.Profile.Coins);
        EngineLoop.RunFrames(120);

        Assert.Equal(before + 35, _stage.Profile.Coins);
    }
}
