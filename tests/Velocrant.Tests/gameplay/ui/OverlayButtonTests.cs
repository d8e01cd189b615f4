namespace Velocrant.Tests.Gameplay.Ui;

public sealed class OverlayButtonTests : GameplayTest
{
    private readonly OverlayButton _overlay;
    private readonly Image _fill;

    public OverlayButtonTests()
    {
        var go = new GameObject("Light");
        _fill = go.AddComponent<Image>();
        _overlay = go.AddComponent<OverlayButton>();
        _overlay.Overlay = _fill;
        EngineLoop.RunFrames(1);
    }

    [Fact]
    public void The_fill_drains_linearly_over_the_countdown()
    {
        _overlay.StartCooldown(5f);
        Assert.Equal(1f, _fill.fillAmount);
        EngineLoop.RunFrames(150);
        Assert.Equal(0.5f, _fill.fillAmount, 0.01f);
        EngineLoop.RunFrames(75);
        Assert.Equal(0.25f, _fill.fillAmount, 0.01f);
        EngineLoop.RunFrames(75);
        Assert.Equal(0f, _fill.fillAmount);
    }

    [Fact]
    public void A_countdown_started_mid_phase_replaces_the_running_one()
    {
        _overlay.StartCooldown(5f);
        EngineLoop.RunFrames(60);
        _overlay.StartCooldown(2f);
        Assert.Single(Tweening.TweensByTarget(_fill)!);
        EngineLoop.RunFrames(60);
        Assert.Equal(0.5f, _fill.fillAmount, 0.01f);
        EngineLoop.RunFrames(60);
        Assert.Equal(0f, _fill.fillAmount);
    }
}
