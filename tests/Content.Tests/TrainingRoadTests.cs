using _Velocrant.Scripts.UI;
using Quorvanta;

namespace Velocrant.Content.Tests;

/// <summary>
/// Speed and stamina training on the SpeedRun stage: the player walks onto a station, the HUD's train button is
/// clicked, and the gains come every training interval. Upgrade and rebirth levels are 1 unless a test stores others.
/// </summary>
public sealed class TrainingRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    private Player Player => _stage.Player;

    private PlayerProfile Profile => _stage.Profile;

    private UIControllerView Hud => _stage.Locator.uiControllerView!;

    /// <summary>Starts the stage and waits for the pet manager's first push of the pets' boost.</summary>
    private void StartWithPets()
    {
        _stage.Start();
        for (int i = 0; i < 60 && Player.Speed._boostPet == 0f; i++) SpeedRunStage.Frames(1);
        Assert.Equal(1f, Player.Speed._boostPet);
    }

    private static Treadmill TreadmillOf(int vipLevel) =>
        EngineObject.FindObjectsOfType<Treadmill>().Single(t => t.GetVIPLevel() == vipLevel);

    private static SingleBar SingleBarOf(int vipLevel) =>
        EngineObject.FindObjectsOfType<SingleBar>().Single(b => b.GetVIPLevel() == vipLevel);

    /// <summary>Teleports the player onto the station and lets the trigger contact come.</summary>
    private void WalkOnto(Transform spot)
    {
        Player.Controller.UpdatePlayerPosition(spot.position, Vector3.zero);
        SpeedRunStage.Frames(2);
    }

    /// <summary>Frames until the next speed or stamina gain; the training interval is a second.</summary>
    private float NextGain(Func<float> total)
    {
        float before = total();
        for (int i = 0; i < 80; i++)
        {
            SpeedRunStage.Frames(1);
            if (total() != before) return total() - before;
        }
        Assert.Fail("no gain within the interval");
        return 0f;
    }

    private List<FloatingTextUI> GainTexts() =>
        [.. _stage.Locator.popupManager!.floatingTextPanel!.GetComponentsInChildren<FloatingTextUI>()];

    private Sprite SpriteOf(TypeTextSprite type) => GameManager.Instance!.PoolBossManager!.spriteText[type];

    [Theory]
    [InlineData(0, 10.5f, "+10.5")]
    [InlineData(1, 21f, "+21")]
    [InlineData(2, 52.5f, "+52.5")]
    [InlineData(3, 105f, "+105")]
    public void PressingTheTrainButtonPutsThePlayerOnTheTreadmillAndEachTickGainsByTheVipLevel(int vipLevel, float gain, string shown)
    {
        Prefs.SetInt("VSLlSpeedRun", 3);
        StartWithPets();
        Treadmill treadmill = TreadmillOf(vipLevel);

        WalkOnto(treadmill.Position!);
        Assert.True(Hud.btnTrainSpeedBtn!.gameObject.activeSelf);
        Assert.Same(treadmill, Hud.trainHainder!.CurrentTreadmill);
        Hud.btnTrainSpeedBtn.onClick.Invoke();

        Assert.Equal(treadmill.Position!.position, Player.View!.transform.position);
        Assert.Equal(270f, Player.View.Container!.eulerAngles.y, 3);
        Assert.False(Player.Speed.IsMoveTraining, "training starts at the next tween update");
        SpeedRunStage.Frames(1);
        Assert.True(Player.Speed.IsMoveTraining);
        Assert.Equal(vipLevel, Player.Speed.VipLevel);
        Assert.False(Hud.btnTrainSpeedBtn.gameObject.activeSelf);

        Assert.Equal(gain, NextGain(() => Profile.TrainingSpeedPoints), 3);
        Assert.Equal(gain, Prefs.GetFloat("TnPSpdPointsSpeedRun"), 3);
        FloatingTextUI text = Assert.Single(GainTexts());
        Assert.Equal(shown, text._text!.text);
        Assert.Same(SpriteOf(TypeTextSprite.Speed), text.icon!.sprite);
    }

    [Fact]
    public void AtVipThreeWithTheThirdSpeedUpgradeATickGainsOneHundredFiftySevenAndAHalf()
    {
        Prefs.SetInt("VSLlSpeedRun", 3);
        Prefs.SetInt("LevelUpgradeSpeedSpeedRun", 3);
        StartWithPets();
        Treadmill treadmill = TreadmillOf(3);
        WalkOnto(treadmill.Position!);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();

        Assert.Equal(157.5f, NextGain(() => Profile.TrainingSpeedPoints), 3);
        Assert.Equal("+157.5", Assert.Single(GainTexts())._text!.text);
    }

    [Fact]
    public void ThreePlainTicksReachTheSecondSpeedLevelAndThePlayerRunsAtIt()
    {
        // A returning player: no first-play message over the HUD.
        Prefs.SetInt("FirstTimePlay", 1);
        StartWithPets();
        Assert.Equal(1f, Profile.Speed);
        Treadmill treadmill = TreadmillOf(0);
        WalkOnto(treadmill.Position!);
        SpeedRunStage.Click(Hud.btnTrainSpeedBtn!);
        Assert.True(Player.Speed.IsMoveTraining);
        Assert.Equal(treadmill.Position!.position, Player.View!.transform.position);
        for (int i = 0; i < 3; i++) NextGain(() => Profile.TrainingSpeedPoints);

        Assert.Equal(31.5f, Profile.TrainingSpeedPoints, 3);
        Assert.Equal(1.1f, Profile.Speed);
        Assert.Equal(0.77f, Player.Speed._animatorMove!.speed, 3);
        Assert.True(Profile.IsTutorialTraining, "the first use ends the treadmill tutorial");
        Assert.Equal(1, Prefs.GetInt("ITtTraining"));
        Assert.False(_stage.Locator.tutorialTraining!.IsTreadmillTutorialActive());

        // Walking off: the points keep coming at the plain rate once the exit has reset the VIP level.
        SimulatedInput.Press(KeyCode.W);
        SpeedRunStage.Frames(120);
        Assert.False(Player.Speed.IsMoveTraining);
        Assert.Equal(0f, Player.Speed.VipLevel);
        Assert.Equal(1.1f, Player.View!.GetComponent<PlayerMoveView>()!.speed, 3);
    }

    [Fact]
    public void LeavingAVipTreadmillResetsTheVipLevelAndLaterGainsArePlain()
    {
        Prefs.SetInt("VSLlSpeedRun", 3);
        StartWithPets();
        WalkOnto(TreadmillOf(3).Position!);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();
        SpeedRunStage.Frames(1);
        Assert.Equal(3f, Player.Speed.VipLevel);

        SimulatedInput.Press(KeyCode.W);
        for (int i = 0; i < 200 && Player.Speed.VipLevel != 0f; i++) SpeedRunStage.Frames(1);
        Assert.Equal(0f, Player.Speed.VipLevel);
        Assert.Equal(10.5f, NextGain(() => Profile.TrainingSpeedPoints), 3);
    }

    [Fact]
    public void WithTheDebugCheatOnPointsStillGrowButTheSpeedStays()
    {
        StartWithPets();
        GameManager.Instance!.SetHack(true);
        WalkOnto(TreadmillOf(0).Position!);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();
        for (int i = 0; i < 3; i++) NextGain(() => Profile.TrainingSpeedPoints);

        Assert.Equal(31.5f, Profile.TrainingSpeedPoints, 3);
        Assert.Equal(1f, Profile.Speed);
    }

    [Fact]
    public void ABarTickRaisesTheStoredMaximumStamina()
    {
        StartWithPets();
        SingleBar bar = SingleBarOf(0);
        WalkOnto(bar.Position!);
        Assert.True(Hud.btnTrainStaminaBtn!.gameObject.activeSelf);
        Hud.btnTrainStaminaBtn.onClick.Invoke();
        Assert.Equal(bar.Position!.position, Player.View!.transform.position);
        Assert.Equal(90f, Player.View.Container!.eulerAngles.y, 3);
        SpeedRunStage.Frames(13);
        Assert.True(Player.Stamina.IsTraining, "a quarter second later");

        Assert.Equal(10.5f, NextGain(() => Profile.Stamina), 3);
        Assert.Equal(1010.5f, Prefs.GetFloat("StaminaSpeedRun"), 3);
        Assert.Equal(1010.5f, Player.Stamina.MaxStamina, 3);
        FloatingTextUI text = Assert.Single(GainTexts());
        Assert.Equal("+10.5", text._text!.text);
        Assert.Same(SpriteOf(TypeTextSprite.Stamina), text.icon!.sprite);
    }

    [Fact]
    public void LeavingTheBarBeforeItsDelayedStartLeavesNoTrainingOn()
    {
        StartWithPets();
        WalkOnto(SingleBarOf(0).Position!);
        Hud.btnTrainStaminaBtn!.onClick.Invoke();
        SpeedRunStage.Frames(5);
        // Moved while active, the player gets its trigger exit at the next step, before the start is due.
        Player.View!.transform.position = _stage.SpawnPoint.position;
        SpeedRunStage.Frames(30);

        Assert.False(Player.Stamina.IsTraining);
        Assert.Equal(AnimationState.Idle, Player.Animation.State);
    }

    [Fact]
    public void ADrainOfFiftyEmptiesAThousandStaminaInTwentySecondsOfRunningAndTheExhaustedPlayerStops()
    {
        _stage.Start();
        Player.Stamina.AmountStaminaDecrease = 50f;
        SimulatedInput.Press(KeyCode.W);
        EngineLoop.RunFrames(6);
        Assert.Equal(995f, Player.Stamina.CurrentStamina, 3);
        EngineLoop.RunFrames(1188);
        Assert.Equal(5f, Player.Stamina.CurrentStamina, 2);
        Assert.True(Player.Move.IsMove);
        EngineLoop.RunFrames(6);

        Assert.True(Player.Stamina.IsExhausted);
        Assert.True(Hud.toastMessage!.gameObject.activeSelf);
        Assert.Equal("You are exhausted!", Hud.toastMessage._text!.text);
        EngineLoop.RunFrames(2);
        Assert.False(Player.Move.IsMove);

        // Recovery waits for the input to go; then a tenth of the maximum comes back every step.
        EngineLoop.RunFrames(30);
        Assert.Equal(0f, Player.Stamina.CurrentStamina);
        SimulatedInput.Release(KeyCode.W);
        EngineLoop.RunFrames(61);
        Assert.Equal(1000f, Player.Stamina.CurrentStamina);
    }

    [Fact]
    public void TheProfileIsStoredUnderTheModesKeysAndReadBackAfterARestart()
    {
        StartWithPets();
        EngineLoop.SendPause(true);
        Assert.Equal(1000f, Prefs.GetFloat("StaminaSpeedRun", -1f));
        Assert.Equal(0f, Prefs.GetFloat("TnPSpdPointsSpeedRun", -1f));
        Assert.Equal(1, Prefs.GetInt("LevelUpgradeSpeedSpeedRun", -1));
        Assert.Equal(1, Prefs.GetInt("LevelUpgradeStaminaSpeedRun", -1));
        Assert.Equal(1, Prefs.GetInt("LevelRebirthSpeedRun", -1));
        Assert.Equal(0, Prefs.GetInt("Coins", -1));

        WalkOnto(TreadmillOf(0).Position!);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();
        for (int i = 0; i < 3; i++) NextGain(() => Profile.TrainingSpeedPoints);
        _stage.Restart();

        Assert.Equal(31.5f, Profile.TrainingSpeedPoints, 3);
        Assert.Equal(1.1f, Profile.Speed);
        Assert.True(Profile.IsTutorialTraining);
    }

    [Fact]
    public void ALockedVipTreadmillOpensTheUnlockPopupInsteadOfTheTrainButton()
    {
        StartWithPets();
        Treadmill locked = TreadmillOf(2);
        Assert.False(locked.IsUnlocked());
        Assert.False(locked.CanUnlock(), "level 2 needs level 1 first");
        Assert.True(TreadmillOf(1).CanUnlock());

        WalkOnto(locked.Position!);

        Assert.True(_stage.Locator.popupManager!.unlockTrainingVipPanel!.IsVisible());
        Assert.False(Hud.btnTrainSpeedBtn!.gameObject.activeSelf);
        Assert.Null(Hud.trainHainder!.CurrentTreadmill);
    }

    [Fact]
    public void OnlyTheFirstTreadmillTrainingEndsTheTreadmillTutorial()
    {
        StartWithPets();
        TutorialTraining tutorial = _stage.Locator.tutorialTraining!;
        Assert.True(tutorial.IsTreadmillTutorialActive());
        WalkOnto(TreadmillOf(0).Position!);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();
        Assert.False(tutorial.IsTreadmillTutorialActive());

        tutorial.StartTreadmillTutorial();
        WalkOnto(TreadmillOf(0).Position!);
        TreadmillOf(0).TrainSpeed();
        SpeedRunStage.Frames(5);
        Assert.True(tutorial.IsTreadmillTutorialActive());
        Assert.False(Hud.btnTrainSpeedBtn.gameObject.activeSelf, "re-entering while training leaves the button hidden");
    }

    [Fact]
    public void FiveSecondsOnATreadmillStartTheStartedTutorialUntilItIsDone()
    {
        StartWithPets();
        TutorialTraining tutorial = _stage.Locator.tutorialTraining!;
        WalkOnto(TreadmillOf(0).Position!);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();
        SpeedRunStage.Frames(240);
        Assert.False(tutorial.IsTutorialActive(_Velocrant.Scripts.TutorialType.Started));
        SpeedRunStage.Frames(15);
        Assert.True(tutorial.IsTutorialActive(_Velocrant.Scripts.TutorialType.Started));
    }

    [Fact]
    public void PayingCoinsFloatsTheCostOverThePlayerControllerAndATooHighPriceChangesNothing()
    {
        Prefs.SetInt("Coins", 9);
        _stage.Start();
        Assert.False(Profile.BuyCoin(10));
        Assert.Empty(EngineObject.FindObjectsOfType<FloatingText>());

        Assert.True(Profile.AddCoin(1));
        Assert.True(Profile.BuyCoin(10));
        Assert.Equal(0, Profile.Coins);
        Assert.Equal(0, Prefs.GetInt("Coins", -1));
        List<string> texts = [.. EngineObject.FindObjectsOfType<FloatingText>().Select(t => t.textMesh!.text)];
        Assert.Equal(["+1", "-10"], texts.Order());
        Vector3 holder = _stage.Locator.playerControllerView!.transform.position;
        Assert.All(EngineObject.FindObjectsOfType<FloatingText>(), t => Assert.Equal(holder, t.transform.position));
    }
}
