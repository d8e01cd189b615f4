using System.Globalization;
using _Velocrant.Scripts.UI;
using Varsel;

namespace Velocrant.Content.Tests;

/// <summary>The HUD of the SpeedRun stage as content builds it, played headless.</summary>
public sealed class HudRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private UIControllerView Hud => _stage.Locator.uiControllerView!;

    [Fact]
    public void TheJumpJumpHoldAndFlyButtonsReachThePlayerThroughTheHudModel()
    {
        _stage.Start();
        Player player = _stage.Player;
        int jumps = 0;
        player.Jump.OnPlayerJump += () => jumps++;

        Button("JumpButton").Press();
        Button hold = Button("JumpHoldButton");
        hold.onPress.Invoke();
        Assert.True(player.Jump.IsHoldJump);
        hold.onRelease.Invoke();
        Button fly = Button("FlyButton");
        fly.onPress.Invoke();
        Assert.True(player.Fly.IsFlying);
        fly.onRelease.Invoke();

        Assert.Equal(1, jumps);
        Assert.False(player.Jump.IsHoldJump || player.Fly.IsFlying);
        SpeedRunStage.Frames(2);
        Assert.True(player.Jump.IsJumping);
    }

    [Fact]
    public void TheShieldButtonAsksForItsRewardedPlacementThenShieldsThePlayerAndCoolsDownForTheShieldTime()
    {
        _stage.Start();
        ButtonCooldownImage shield = Hud.btnShied!;
        shield.Press();
        Assert.False(_stage.Player.Shied.IsShied);
        Assert.True(shield.interactable);

        // The content game carries no publisher settings, so no advertisement loads; a blocked placement is granted at once.
        _stage.BlockAds("Booster Shied");
        shield.Press();
        SpeedRunStage.Frames(2);

        Assert.True(_stage.Player.Shied.IsShied);
        Assert.False(shield.interactable);
        Assert.Equal(120f, shield.CooldownValue);
        Assert.True(shield.CooldownImage!.gameObject.activeSelf && shield.CooldownText!.gameObject.activeSelf);
        Assert.Equal("120", shield.CooldownText.text);

        _stage.Controller.InvokePlayerRevived();
        Assert.True(shield.interactable);
        Assert.False(shield.CooldownImage.gameObject.activeSelf);
    }

    [Fact]
    public void The_red_light_panel_waits_hidden_with_a_draining_overlay_on_each_light()
    {
        _stage.Start();
        Transform panel = _stage.Find("Minigames");
        Assert.False(panel.gameObject.activeSelf);
        foreach (string light in new[] { "RedLight", "GreenLight" })
        {
            OverlayButton overlay = Assert.Single(panel.Find(light)!.GetComponentsInChildren<OverlayButton>(true));
            Assert.Equal(Image.Type.Filled, overlay.Overlay!.type);
        }

        panel.gameObject.SetActive(true);
        OverlayButton green = panel.Find("GreenLight")!.GetComponentInChildren<OverlayButton>()!;
        green.StartCooldown(5f);
        // Frames of one physics step each: 125 of them are 2.5 s.
        SpeedRunStage.Frames(125);
        Assert.Equal(0.5f, green.Overlay!.fillAmount, 0.02f);
    }

    [Fact]
    public void TheTrainSpeedButtonShowsOnATreadmillHidesOnLeavingAndASingleBarShowsTheStaminaOne()
    {
        _stage.Start();
        Button train = Hud.btnTrainSpeedBtn!;
        Assert.False(train.gameObject.activeSelf);

        _stage.MoveTo("Treadmill");
        Assert.True(train.gameObject.activeSelf);
        Assert.False(Hud.btnTrainStaminaBtn!.gameObject.activeSelf);
        Assert.NotNull(Hud.trainHainder!.CurrentTreadmill);

        _stage.View.HackSpeed(10f);
        SimulatedInput.Press(KeyCode.W);
        SpeedRunStage.Frames(60);
        SimulatedInput.Release(KeyCode.W);
        Assert.False(train.gameObject.activeSelf);
        Assert.Null(Hud.trainHainder.CurrentTreadmill);

        _stage.MoveTo("SingleBar");
        Assert.True(Hud.btnTrainStaminaBtn.gameObject.activeSelf);
        Assert.False(train.gameObject.activeSelf);
        Assert.NotNull(Hud.trainHainder.CurrentSingleBar);
    }

    [Fact]
    public void TheTrainSpeedButtonStartsTrainingThroughTheHolderAndHidesItself()
    {
        _stage.Start();
        _stage.MoveTo("Treadmill");
        Button train = Hud.btnTrainSpeedBtn!;

        train.Press();
        SpeedRunStage.Frames(3);

        Assert.False(train.gameObject.activeSelf);
        Assert.True(_stage.Player.Speed.IsMoveTraining);
    }

    [Fact]
    public void TheTrainInfoShowsTheProfilesFiguresAndFillsTheStaminaBar()
    {
        _stage.Start();
        CultureInfo culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            TrainInfoUI info = Hud.GetComponentInChildren<TrainInfoUI>()!;
            _stage.Profile.Coins = 1_234_567;
            _stage.Profile.TrainingSpeedPoints = 4321f;
            // A full bar stays put while the stamina recovers each tick.
            _stage.Profile.Stamina = 12345f;
            _stage.Player.Stamina.CurrentStamina = 12345f;
            SpeedRunStage.Frames(1);

            Assert.Equal("1.23M", info.txtGoldInfo!.text);
            Assert.Equal("4,321", info.txtSpeedInfo!.text);
            Assert.Equal("12,345", info.txtStaminaInfo!.text);
            Assert.Equal(1f, info.staminaBar!.fillAmount);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheCheckpointButtonOpensTheCheckpointListAndHidesItself()
    {
        _stage.Start();
        Hud.ShowCheckpoint(true);
        Hud.btnCheckpoint!.Press();
        SpeedRunStage.Frames(30);

        Assert.False(Hud.btnCheckpoint.gameObject.activeSelf);
        Assert.True(_stage.Locator.popupManager!.checkpointPanel!.IsVisible());
    }

    private Button Button(string name) => Hud.transform.Find(name)!.GetComponent<Button>()!;
}
