namespace Velocrant.Tests.Gameplay.Ui;

public sealed class ButtonCooldownTests : GameplayTest
{
    [Fact]
    public void It_waits_after_start_and_rests_after_each_click_ignoring_clicks_meanwhile()
    {
        var go = new GameObject("Button");
        go.AddComponent<Image>();
        ButtonCooldown button = go.AddComponent<ButtonCooldown>();
        (button.IsDelayInteractable, button.DelayInteractableValue, button.CooldownValue) = (true, 1f, 2f);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var left = new PointerEventData(null) { button = PointerEventData.InputButton.Left };

        EngineLoop.RunFrames(1);
        button.OnPointerClick(left);
        Assert.Equal(0, clicks);
        EngineLoop.RunFrames(61);
        button.OnPointerClick(left);
        button.OnPointerClick(left);
        Assert.Equal(1, clicks);
        EngineLoop.RunFrames(115);
        button.OnPointerClick(left);
        Assert.Equal(1, clicks);
        EngineLoop.RunFrames(10);
        button.OnPointerClick(left);
        Assert.Equal(2, clicks);
    }
}
