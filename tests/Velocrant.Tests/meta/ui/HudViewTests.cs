using Varsel;
using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;
using _Velocrant.Scripts.UI.Progress;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Ui;

/// <summary>The HUD view over the fixture stage, with the buttons the editor would give it.</summary>
public sealed class HudViewTests : GameplayTest
{
    private readonly GamePlayView _stage;
    private readonly UIControllerView _hud;
    private readonly Treadmill _treadmill;
    private readonly SingleBar _bar;

    public HudViewTests()
    {
        _stage = new StageFixture().Build();
        _hud = ViewController.Instance!.uiControllerView!;
        _hud.btnTrainSpeedBtn = NewButton<Button>("TrainSpeed");
        _hud.btnTrainStaminaBtn = NewButton<Button>("TrainStamina");
        _hud.btnBuyEggBtn = NewButton<Button>("Egg");
        _hud.btnCheckpoint = NewButton<Button>("Checkpoint");
        _hud.btnUnlockCheckpoint = NewButton<Button>("Unlock");
        _hud.txtCoinUnlockCheckpoint = StageFixture.Child(_hud.gameObject, "Price").AddComponent<Text>();
        _hud.trainHainder = _hud.gameObject.AddComponent<TrainHainder>();
        _treadmill = new GameObject("Treadmill").AddComponent<Treadmill>();
        _bar = new GameObject("Bar").AddComponent<SingleBar>();
    }

    private Player Player => _stage.Data.PlayerController!.Player;

    [Fact]
    public void StationsSwapTheTrainButtonsAndTheHolderKeepsTheBarAfterHiding()
    {
        _hud.ShowTrainSpeed(_treadmill);
        Assert.Equal((true, false), Shown());
        Assert.Same(_treadmill, _hud.trainHainder!.CurrentTreadmill);

        _hud.ShowTrainStamina(_bar);
        Assert.Equal((false, true), Shown());
        Assert.Same(_bar, _hud.trainHainder.CurrentSingleBar);

        _hud.HideTrain();
        Assert.Equal((false, false), Shown());
        Assert.Null(_hud.trainHainder.CurrentTreadmill);
        Assert.Same(_bar, _hud.trainHainder.CurrentSingleBar);
    }

    [Fact]
    public void AStationEnteredWhileTrainingThatWayChangesNothing()
    {
        _hud.HideTrain();
        Player.Speed.SetTraining(true, false);
        _hud.ShowTrainSpeed(_treadmill);
        Assert.Equal((false, false), Shown());
        Assert.Null(_hud.trainHainder!.CurrentTreadmill);

        Player.Stamina.SetTraining(true, false);
        _hud.ShowTrainStamina(_bar);
        Assert.Equal((false, false), Shown());
        Assert.Null(_hud.trainHainder.CurrentSingleBar);
    }

    [Fact]
    public void TheHolderDoesNothingWithoutAStationAndHidesTheButtonsAfterStarting()
    {
        TrainHainder holder = _hud.trainHainder!;
        _hud.HideTrain();
        _hud.btnTrainSpeedBtn!.gameObject.SetActive(true);
        holder.SetTrainSpeed();
        holder.SetTrainStamina();
        Assert.Equal((true, false), Shown());

        _hud.ShowTrainSpeed(_treadmill);
        holder.SetTrainSpeed();
        Assert.Equal((false, false), Shown());
        Assert.Null(holder.CurrentTreadmill);
    }

    [Theory]
    [InlineData(0, "Free")]
    [InlineData(-3, "Free")]
    [InlineData(250, "250")]
    public void TheUnlockButtonShowsThePadsPriceAndBuysThroughIt(int cost, string label)
    {
        UnlockCheckPoint pad = new GameObject("Pad").AddComponent<UnlockCheckPoint>();
        var checkpoint = new GameObject("Checkpoint").AddComponent<Checkpoint>();
        checkpoint.requireCoinUnlock = cost;
        pad.Init(checkpoint);

        _hud.ShowUnlockCheckpoint(true, pad);

        Assert.True(_hud.btnUnlockCheckpoint!.gameObject.activeSelf);
        Assert.Equal(label, _hud.txtCoinUnlockCheckpoint!.text);
        Assert.Equal(1, _hud.btnUnlockCheckpoint.onClick.listenerCount);
        _hud.ShowUnlockCheckpoint(false, null);
        Assert.False(_hud.btnUnlockCheckpoint.gameObject.activeSelf);
        Assert.Equal(0, _hud.btnUnlockCheckpoint.onClick.listenerCount);
    }

    [Fact]
    public void TheCheckpointButtonKeepsOneListenerAndHidesItselfWhenClicked()
    {
        _hud.ShowCheckpoint(true);
        _hud.ShowCheckpoint(true);
        Assert.Equal(1, _hud.btnCheckpoint!.onClick.listenerCount);
        _hud.btnCheckpoint.Press();
        Assert.False(_hud.btnCheckpoint.gameObject.activeSelf);
    }

    [Fact]
    public void AnEggGateShowsTheEggButtonAndLeavingItTakesTheClickAway()
    {
        _hud.ShowBuyEgg(new EggGateData());
        _hud.ShowBuyEgg(new EggGateData());
        Assert.True(_hud.btnBuyEggBtn!.gameObject.activeSelf);
        Assert.Equal(1, _hud.btnBuyEggBtn.onClick.listenerCount);

        _hud.ShowBuyEgg(null);
        Assert.False(_hud.btnBuyEggBtn.gameObject.activeSelf);
        Assert.Equal(0, _hud.btnBuyEggBtn.onClick.listenerCount);
    }

    [Theory]
    [InlineData(ModeType.SpeedRun, true)]
    [InlineData(ModeType.ALLMode, false)]
    public void TheModeChoosesTheCheckpointTrackOrTheStageBar(ModeType mode, bool track)
    {
        NewGameManager(mode);
        UIControllerView hud = new GameObject("Hud").AddComponent<UIControllerView>();
        hud.progressUI = StageFixture.Child(hud.gameObject, "Track").AddComponent<ProgressUI>();
        hud.progressBarAllMode = StageFixture.Child(hud.gameObject, "Bar").AddComponent<ProgressBarAllMode>();

        hud.Setup(_stage.Data.UIController!);

        Assert.Equal(track, hud.progressUI.gameObject.activeSelf);
        Assert.Equal(!track, hud.progressBarAllMode.gameObject.activeSelf);
    }

    [Fact]
    public void TheShieldButtonAsksForItsAdvertisementAndOnSuccessShieldsAndCoolsDown()
    {
        ButtonCooldownImage shield = ShieldButton();
        Player.Shied.TimeShied = 30f;

        // No advertisement is loaded: the shield stays off and the button as it was.
        shield.Press();
        Assert.False(Player.Shied.IsShied);
        Assert.True(shield.interactable);

        // A placement on the block list is granted at once, so only the right name gets through.
        RemoteConfig.CONFIG.setBlockAds.Add(UIControllerView.ShieldPlacement);
        shield.Press();
        Assert.True(Player.Shied.IsShied);
        Assert.False(shield.interactable);
        Assert.Equal(30f, shield.CooldownValue);
        Assert.Equal("Booster Shied", UIControllerView.ShieldPlacement);

        _hud.ResetBoosters();
        Assert.True(shield.interactable);
    }

    private ButtonCooldownImage ShieldButton()
    {
        _hud.enabled = false;
        _hud.btnShied = NewButton<ButtonCooldownImage>("Shield");
        _hud.enabled = true;
        return _hud.btnShied;
    }

    private (bool Speed, bool Stamina) Shown() => (_hud.btnTrainSpeedBtn!.gameObject.activeSelf, _hud.btnTrainStaminaBtn!.gameObject.activeSelf);

    private T NewButton<T>(string name) where T : Button
    {
        GameObject button = StageFixture.Child(_hud.gameObject, name);
        button.AddComponent<Image>();
        return button.AddComponent<T>();
    }
}
