namespace Velocrant.Tests.Gameplay.Ui;

public sealed class ButtonCooldownImageTests : GameplayTest
{
    private readonly ButtonCooldownImage _button;

    public ButtonCooldownImageTests()
    {
        var go = new GameObject("Button");
        go.AddComponent<Image>();
        _button = go.AddComponent<ButtonCooldownImage>();
        _button.CooldownImage = StageFixture.Child(go, "Fill").AddComponent<Image>();
        _button.CooldownText = StageFixture.Child(go, "Seconds").AddComponent<Text>();
        _button.CooldownValue = 10f;
        EngineLoop.RunFrames(1);
    }

    [Fact]
    public void TheCooldownLocksTheButtonCountsDownAndHidesItsFillAtTheEnd()
    {
        _button.StartCooldown();
        EngineLoop.RunFrames(451);
        Assert.False(_button.interactable);
        Assert.True(_button.CooldownImage!.gameObject.activeSelf);
        Assert.InRange(_button.CooldownImage.fillAmount, 0.23f, 0.26f);
        // 10 s at a quarter is 2.5 s, which shows as 2: halves round to even.
        Assert.Equal("2", _button.CooldownText!.text);

        EngineLoop.RunFrames(160);
        Assert.True(_button.interactable);
        Assert.False(_button.CooldownImage.gameObject.activeSelf || _button.CooldownText.gameObject.activeSelf);
    }

    [Fact]
    public void AResetFreesTheButtonAtOnceAndFillsTheImage()
    {
        _button.StartCooldown();
        EngineLoop.RunFrames(30);
        _button.ResetCooldown();
        Assert.True(_button.interactable);
        Assert.Equal(1f, _button.CooldownImage!.fillAmount);
        Assert.False(_button.CooldownImage.gameObject.activeSelf);
        EngineLoop.RunFrames(30);
        Assert.Equal(1f, _button.CooldownImage.fillAmount);
    }

    [Fact]
    public void A_reset_then_a_new_start_keeps_the_button_locked_for_the_whole_new_cooldown()
    {
        // The shield: 120 s, a revive resets it at 30 s, the next use starts it again at 40 s.
        _button.CooldownValue = 120f;
        _button.StartCooldown();
        EngineLoop.RunFrames(30 * 60);
        _button.ResetCooldown();
        EngineLoop.RunFrames(10 * 60);
        _button.StartCooldown();

        EngineLoop.RunFrames(119 * 60);
        Assert.False(_button.interactable, "still locked at 159 s");
        EngineLoop.RunFrames(61);
        Assert.True(_button.interactable);
    }
}
