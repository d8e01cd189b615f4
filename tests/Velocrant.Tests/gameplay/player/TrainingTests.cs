/*
 * Checks how much a training tick earns and how stamina drains and recovers. The constructor gives
 * the game manager small hand-filled tables before it builds the stage, and the tests work on that
 * stage's player. Amounts multiply a base by the pet boost and the upgrade, rebirth and VIP
 * factors, so a test sets the boost itself when it wants a gain. Saved values are read back from
 * the preferences under keys that end in the mode's name.
 */
using _Velocrant.Scripts;
using Quorvanta;

namespace Velocrant.Tests.Gameplay;

/// <summary>The training amounts and the stamina steps on a stage without a pet manager, so no boost is pushed.</summary>
public sealed class TrainingTests : GameplayTest
{
    private readonly Player _player;

    public TrainingTests()
    {
        GameManager manager = NewGameManager(ModeType.SpeedRun);
        var tables = DataAsset.CreateInstance<DataTrainingSO>();
        tables.PopulateDataLevelSpeed();
        tables.DataLevelUpgradeSpeed[1] = new UpgradeData(1f, 0);
        tables.DataLevelUpgradeSpeed[2] = new UpgradeData(1.5f, 100);
        tables.DataLevelUpgradeStamina[1] = new UpgradeData(1f, 0);
        tables.DataLevelUpgradeStamina[2] = new UpgradeData(2f, 80);
        // Just level 1 has a rebirth factor, which lets a test reach a level the table lacks.
        tables.DataLevelRebirth[1] = 1f;
        manager.SetTables(null, tables, null);
        _player = new StageFixture(withCheckpoints: false).Build().Data.PlayerController!.Player;
    }

    /// <summary>
    /// The factor does not grow steadily: exactly 1 gives 2 and exactly 2 gives 5, anything above 2
    /// gives 10, and other values, 1.5 among them, fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2f, 5f)]
    [InlineData(2.01f, 10f)]
    [InlineData(3f, 10f)]
    [InlineData(7f, 10f)]
    public void TheVipFactorFollowsTheStationsLevel(float vipLevel, float factor) => Assert.Equal(factor, TrainingGain.VipFactor(vipLevel));

    [Fact]
    public void BeforeThePetsFirstPushATickGainsNothing()
    {
        Assert.Equal(0f, _player.Speed._boostPet);
        _player.Speed.TrainSpeed();

        Assert.Equal(0f, _player.PlayerProfile.TrainingSpeedPoints);
        Assert.Equal("+0", TrainingGain.Text(_player.Speed.SpeedTrainingAmount()));
        // The fallback of -1 tells a saved zero from a missing key, so this shows that the tick
        // did save.
        Assert.Equal(0f, Prefs.GetFloat("TnPSpdPointsSpeedRun", -1f));
    }

    [Fact]
    public void EachCapabilityUsesItsOwnUpgradeLevelAndBothTheRebirthLevel()
    {
        _player.Speed._boostPet = 1f;
        _player.Stamina._boostPet = 1f;
        _player.PlayerProfile.LevelUpgradeSpeed = 2;
        _player.Speed.SetVipLevel(3);

        // A base of 10.5 times the upgrade factor 1.5 times the VIP factor 10 gives 157.5. Stamina
        // stays at 10.5 because its own upgrade level is still 1.
        Assert.Equal(157.5f, _player.Speed.SpeedTrainingAmount());
        Assert.Equal("+157.5", TrainingGain.Text(_player.Speed.SpeedTrainingAmount()));
        Assert.Equal(10.5f, _player.Stamina.StaminaTrainingAmount());
        _player.PlayerProfile.LevelUpgradeStamina = 2;
        Assert.Equal(21f, _player.Stamina.StaminaTrainingAmount());

        // A rebirth level the table lacks multiplies by 0.
        _player.PlayerProfile.LevelRebirth = 2;
        Assert.Equal(0f, _player.Speed.SpeedTrainingAmount());
    }

    [Fact]
    public void ASpeedTickSavesThePointsAndRaisesTheSpeedUnlessTheCheatIsOn()
    {
        _player.Speed._boostPet = 1f;
        for (int i = 0; i < 3; i++) _player.Speed.TrainSpeed();
        Assert.Equal((31.5f, 1.1f), (_player.PlayerProfile.TrainingSpeedPoints, _player.PlayerProfile.Speed));
        Assert.Equal(31.5f, Prefs.GetFloat("TnPSpdPointsSpeedRun"));

        GameManager.Instance!.SetHack(true);
        for (int i = 0; i < 30; i++) _player.Speed.TrainSpeed();
        // The 33 ticks of 10.5 make 346.5, so points keep growing under the cheat while the speed
        // stays at 1.1.
        Assert.Equal(346.5f, _player.PlayerProfile.TrainingSpeedPoints, 2);
        Assert.Equal(1.1f, _player.PlayerProfile.Speed);
    }

    [Fact]
    public void BarTrainingRaisesOnlyTheMaximumAndOnlyWhileTraining()
    {
        PlayerStamina stamina = _player.Stamina;
        stamina._boostPet = 1f;
        stamina.TrainStamina();
        // A tick outside training leaves the starting maximum of 1000 untouched.
        Assert.Equal(1000f, stamina.MaxStamina);

        stamina.SetTraining(true, false);
        Assert.Equal(AnimationState.Train, _player.Animation.State);
        stamina.TrainStamina();
        Assert.Equal((1010.5f, 1000f), (stamina.MaxStamina, stamina.CurrentStamina));
        Assert.Equal(1010.5f, Prefs.GetFloat("StaminaSpeedRun"));
        stamina.SetTraining(false, false);
        Assert.Equal(AnimationState.Idle, _player.Animation.State);
    }

    [Fact]
    public void DrainStepsTakeATenthOfTheDrainAndStopAtZeroAndRecoveryGivesATenthOfTheMaximum()
    {
        PlayerStamina stamina = _player.Stamina;
        stamina.AmountStaminaDecrease = 50f;
        stamina.DecreaseStamina();
        // A drain of 50 takes 5 per step, so 1000 becomes 995; from 3 the same step would reach -2
        // and is held at 0.
        Assert.Equal(995f, stamina.CurrentStamina);
        stamina.CurrentStamina = 3f;
        stamina.DecreaseStamina();
        Assert.Equal(0f, stamina.CurrentStamina);
        Assert.True(stamina.IsExhausted);

        stamina.AmountStaminaDecrease = -20f;
        stamina.DecreaseStamina();
        // A negative drain does not refill an exhausted player.
        Assert.Equal(0f, stamina.CurrentStamina);

        stamina.SetInputPressed(true);
        stamina.RecoveryStamina();
        // Pressed input blocks the normal recovery, while the out-of-war recovery still adds a
        // tenth of the maximum, 100.
        Assert.Equal(0f, stamina.CurrentStamina);
        stamina.RecoveryStaminaOutWar();
        Assert.Equal(100f, stamina.CurrentStamina);
        stamina.SetInputPressed(false);
        stamina.CurrentStamina = 950f;
        stamina.RecoveryStamina();
        // Adding 100 to 950 would give 1050, so the result is held at the maximum of 1000.
        Assert.Equal((1000f, 100f), (stamina.CurrentStamina, stamina.AmountStaminaRecovery));
    }
}
