using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Gameplay.Spawns;

public sealed class FloatingTextsTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void AHudTextRisesTwentyUnitsOverASecondAndAHalfThenGoesBackToItsPool()
    {
        PoolBossManager pools = SpawnTemplates.Pools();
        RectTransform content = UiBuilder.Rect(UiBuilder.Canvas(), "Content", new Vector2(200, 100), new Vector2(300, 300));

        pools.SpawnFloatingTextUI(content.position, "+10.5", TypeTextSprite.Speed, content);
        FloatingTextUI label = content.GetComponentInChildren<FloatingTextUI>()!;
        float start = label.transform.localPosition.y;
        Assert.Equal("+10.5", label._text!.text);
        Assert.True(label.icon!.gameObject.activeSelf);
        Assert.Equal("Speed", label.icon.sprite!.name);
        EngineLoop.RunFrames(45);
        Assert.InRange(label.transform.localPosition.y - start, 5f, 19.5f);
        EngineLoop.RunFrames(44);
        Assert.True(label.gameObject.activeInHierarchy);
        Assert.InRange(label.transform.localPosition.y - start, 19.9f, 20f);
        EngineLoop.RunFrames(2);

        Assert.False(label.gameObject.activeInHierarchy);
        Assert.Equal(1, SpawnPools.ParkedCount(pools.floatingTextUIPrefab!.transform));
    }

    [Fact]
    public void APooledLabelShowsItsIconOnlyWhenASpriteIsGiven()
    {
        PoolBossManager pools = SpawnTemplates.Pools();
        RectTransform content = UiBuilder.Rect(UiBuilder.Canvas(), "Content", Vector2.zero, new Vector2(300, 300));

        pools.SpawnFloatingTextUI(content.position, "+1", TypeTextSprite.None, content);
        FloatingTextUI label = content.GetComponentInChildren<FloatingTextUI>()!;
        Assert.False(label.icon!.gameObject.activeSelf);
        EngineLoop.RunFrames(95);
        pools.SpawnFloatingTextUI(content.position, "+2", TypeTextSprite.Coin, content);

        Assert.Same(label, content.GetComponentInChildren<FloatingTextUI>());
        Assert.True(label.icon.gameObject.activeSelf);
        Assert.Equal("Coin", label.icon.sprite!.name);
    }

    [Fact]
    public void TwoGainsInOneFrameFloatAtTwoIndependentSpotsWithinFiftyUnitsOfTheContent()
    {
        GameManager manager = NewGameManager(ModeType.SpeedRun);
        manager.PoolBossManager = SpawnTemplates.Pools();
        FloatingTextPanel panel = new GameObject("FloatingTextPanel", typeof(RectTransform)).AddComponent<FloatingTextPanel>();
        panel._content = UiBuilder.Rect(UiBuilder.Canvas(), "Content", new Vector2(400, 300), new Vector2(300, 300));

        panel.Init("+10.5", TypeTextSprite.Speed);
        panel.Init("+21", TypeTextSprite.Speed);

        FloatingTextUI[] labels = panel._content.GetComponentsInChildren<FloatingTextUI>();
        Assert.Equal(2, labels.Length);
        Vector3 centre = panel._content.position;
        foreach (FloatingTextUI label in labels)
        {
            Vector3 offset = label.transform.position - centre;
            Assert.InRange(offset.x, -50f, 50f);
            Assert.InRange(offset.y, -50f, 50f);
        }
        Assert.NotEqual(labels[0].transform.position, labels[1].transform.position);
    }

    [Theory]
    [InlineData(TypeTextSprite.None, null)]
    [InlineData(TypeTextSprite.Coin, "Coin")]
    public void AWorldTextShowsTheIconOfItsType(TypeTextSprite type, string? icon)
    {
        PoolBossManager pools = SpawnTemplates.Pools();

        pools.SpawnFloatingText(new Vector3(1, 2, 3), "+5", type);

        FloatingText text = EngineObject.FindObjectsOfType<FloatingText>().Single();
        Assert.Equal(new Vector3(1, 2, 3), text.transform.position);
        Assert.Equal("+5", text.textMesh!.text);
        Assert.Equal(icon is not null, text.spriteRenderer!.gameObject.activeSelf);
        if (icon is not null) Assert.Equal(icon, text.spriteRenderer.sprite!.name);
    }

    [Fact]
    public void AWorldTextWithAFadingEndFadesOverItsLifeAndThenGoesBackToItsPool()
    {
        PoolBossManager pools = SpawnTemplates.Pools();
        pools.FloatingTextPrefab!.FadeEnd = true;

        pools.SpawnFloatingText(Vector3.zero, "-30", TypeTextSprite.None);
        FloatingText text = EngineObject.FindObjectsOfType<FloatingText>().Single();
        EngineLoop.RunFrames(30);
        Assert.InRange(text.textMesh!.color.a, 0.45f, 0.55f);
        EngineLoop.RunFrames(31);

        Assert.False(text.gameObject.activeInHierarchy);
        Assert.Equal(1, SpawnPools.ParkedCount(pools.FloatingTextPrefab.transform));
        pools.SpawnFloatingText(Vector3.one, "+1", TypeTextSprite.None);
        Assert.True(text.gameObject.activeInHierarchy);
        Assert.Equal(1f, text.alpha);
    }

    [Fact]
    public void AWorldTextFacesAwayFromTheCameraSoItReadsTheRightWayRound()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        PoolBossManager pools = SpawnTemplates.Pools();

        pools.SpawnFloatingText(new Vector3(10, 0, 0), "+5", TypeTextSprite.None);
        FloatingText text = EngineObject.FindObjectsOfType<FloatingText>().Single();
        EngineLoop.RunFrames(1);

        Vector3 expected = new Vector3(10, 0, 10).normalized;
        Assert.Equal(expected.x, text.transform.forward.x, 3);
        Assert.Equal(expected.z, text.transform.forward.z, 3);
    }
}
