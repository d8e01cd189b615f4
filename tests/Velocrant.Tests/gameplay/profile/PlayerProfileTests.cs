using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay;

public sealed class PlayerProfileTests : GameplayTest
{
    private readonly GameManager _manager;

    public PlayerProfileTests()
    {
        _manager = NewGameManager(ModeType.SpeedRun);
        var tables = DataAsset.CreateInstance<DataTrainingSO>();
        tables.PopulateDataLevelSpeed();
        _manager.SetTables(null, tables, null);
    }

    [Fact]
    public void AFreshProfileHasTheStartingValuesAndItsFirstSaveWritesThemUnderTheModesKeys()
    {
        var profile = new PlayerProfile();

        Assert.Contains(Log.Lines, l => l.Message == "new profile" && l.Type == LogType.Log);
        Assert.Equal(1000f, profile.Stamina);
        Assert.Equal(0f, profile.TrainingSpeedPoints);
        Assert.Equal((1, 1, 1, 0), (profile.LevelUpgradeSpeed, profile.LevelUpgradeStamina, profile.LevelRebirth, profile.Coins));
        Assert.Equal(1f, profile.Speed);
        Assert.Empty(profile.UnlockedCheckpointIds);
        Assert.False(profile.petProfile.HasSavedData());
        Assert.False(profile.FirstTimePlay || profile.FirstDie || profile.IsTutorialTraining || profile.IsPetTutorial || profile.IsStartedTutorial);
        Assert.False(profile.IsUnlockTreadmillVip || profile.IsUnlockSingleBarVip);
        Assert.Equal((0, 0), (profile.speedVipLevel, profile.staminaVipLevel));
        Assert.False(Prefs.HasKey("StaminaSpeedRun"), "loading writes nothing");

        profile.Save();

        Assert.Equal(1000f, Prefs.GetFloat("StaminaSpeedRun", -1f));
        Assert.Equal(1f, Prefs.GetFloat("SpeedSpeedRun", -1f));
        Assert.Equal(0f, Prefs.GetFloat("TnPSpdPointsSpeedRun", -1f));
        Assert.Equal(1, Prefs.GetInt("LevelUpgradeSpeedSpeedRun", -1));
        Assert.Equal(1, Prefs.GetInt("LevelUpgradeStaminaSpeedRun", -1));
        Assert.Equal(1, Prefs.GetInt("LevelRebirthSpeedRun", -1));
        Assert.Equal(0, Prefs.GetInt("Coins", -1));
        Assert.Equal("", Prefs.GetString("UCtsSpeedRun", "absent"));
        Assert.Equal(0, Prefs.GetInt("ITtTraining", -1));
        Assert.Equal(0, Prefs.GetInt("IUTmVipSpeedRun", -1));
        Assert.Equal(0, Prefs.GetInt("VSLlSpeedRun", -1));
    }

    [Fact]
    public void OutOfRangeStoredValuesLoadAsDefaultsAndStayStoredAsTheyWere()
    {
        Prefs.SetFloat("StaminaSpeedRun", -1f);
        Prefs.SetFloat("TnPSpdPointsSpeedRun", -5f);
        Prefs.SetInt("LevelUpgradeSpeedSpeedRun", 0);
        Prefs.SetInt("LevelUpgradeStaminaSpeedRun", -2);
        Prefs.SetInt("LevelRebirthSpeedRun", 0);
        Prefs.SetInt("Coins", -4);
        Prefs.SetString("UCtsSpeedRun", " 3,a,5,,3");
        Prefs.SetInt("FirstDie", 2);

        var profile = new PlayerProfile();

        Assert.Equal(1000f, profile.Stamina);
        Assert.Equal(0f, profile.TrainingSpeedPoints);
        Assert.Equal((1, 1, 1, 0), (profile.LevelUpgradeSpeed, profile.LevelUpgradeStamina, profile.LevelRebirth, profile.Coins));
        Assert.Equal([3, 5, 3], profile.UnlockedCheckpointIds);
        Assert.False(profile.FirstDie, "only a stored 1 is true");
        Assert.Equal(5, profile.GetHighestUnlockedCheckpoint());
        Assert.False(profile.UnlockCheckpoint(5));
        Assert.Equal(-1f, Prefs.GetFloat("StaminaSpeedRun"));
        Assert.Equal(-4, Prefs.GetInt("Coins"));
        Assert.Equal(" 3,a,5,,3", Prefs.GetString("UCtsSpeedRun"));
    }

    [Fact]
    public void TheProfileIsReadBackFromThePreferenceFileAfterARestart()
    {
        var profile = new PlayerProfile { TrainingSpeedPoints = 30f, Coins = 12, LevelUpgradeSpeed = 3, staminaVipLevel = 2 };
        profile.UnlockCheckpoint(4);
        profile.UnlockCheckpoint(2);
        profile.IsTutorialTraining = true;
        Prefs.Save();
        string folder = Prefs.Folder;
        Prefs.Reset();
        Prefs.Load(folder);

        var restarted = new PlayerProfile();

        Assert.Equal(30f, restarted.TrainingSpeedPoints);
        Assert.Equal(1.1f, restarted.Speed);
        Assert.Equal((12, 3), (restarted.Coins, restarted.LevelUpgradeSpeed));
        Assert.Equal((0, 2), (restarted.speedVipLevel, restarted.staminaVipLevel));
        Assert.Equal([4, 2], restarted.UnlockedCheckpointIds);
        Assert.True(restarted.IsTutorialTraining);
    }

    [Fact]
    public void AnotherModeKeepsItsOwnProgressButSharesCoinsAndTutorialFlags()
    {
        var speedRun = new PlayerProfile { TrainingSpeedPoints = 300f, Stamina = 1500f, Coins = 40, IsPetTutorial = true };
        speedRun.UnlockCheckpoint(1);

        _manager.ModeType = ModeType.VavuvOdoz;
        var other = new PlayerProfile();

        Assert.Equal((0f, 1000f, 40), (other.TrainingSpeedPoints, other.Stamina, other.Coins));
        Assert.True(other.IsPetTutorial);
        Assert.Empty(other.UnlockedCheckpointIds);
        Assert.Equal("UCtsVavuvOdoz", other.KeyUnlockedCheckpoints);
    }

    [Fact]
    public void InAllModeTheSpeedIsFiveWhateverThePoints()
    {
        Prefs.SetFloat("TnPSpdPointsALLMode", 900f);
        _manager.ModeType = ModeType.ALLMode;

        var profile = new PlayerProfile();
        Assert.Equal(5f, profile.Speed);
        profile.SetMaxSpeed();
        Assert.Equal(5f, profile.Speed);

        _manager.ModeType = ModeType.SpeedRun;
        Prefs.SetFloat("TnPSpdPointsSpeedRun", 900f);
        Assert.Equal(3f, new PlayerProfile().Speed, 5);
    }

    [Fact]
    public void BuyingWithTooFewCoinsChangesNothingAndAnExactPriceLeavesZero()
    {
        var profile = new PlayerProfile { Coins = 9 };
        Assert.False(profile.HasEnoughCoins(10));
        Assert.False(profile.BuyCoin(10));
        Assert.Equal(9, Prefs.GetInt("Coins"));

        Assert.True(profile.AddCoin(1));
        Assert.True(profile.BuyCoin(10));
        Assert.Equal(0, profile.Coins);
        Assert.Equal(0, Prefs.GetInt("Coins", -1));
    }

    [Fact]
    public void UnlockingSeveralCheckpointsAddsEachMissingIdOnceAndSavesOnlyWhenOneWasAdded()
    {
        var profile = new PlayerProfile();
        profile.UnlockCheckpoint(2);
        profile.UnlockMultipleCheckpoints([3, 2, 3, 7]);
        Assert.Equal([2, 3, 7], profile.UnlockedCheckpointIds);
        Assert.Equal("2,3,7", Prefs.GetString("UCtsSpeedRun"));
        Assert.Equal(3, profile.GetUnlockedCheckpointCount());

        // A save would write the changed coins too.
        profile._coins = 50;
        profile.UnlockMultipleCheckpoints([7, 2]);
        Assert.Equal(0, Prefs.GetInt("Coins", -1));

        profile.ClearAllCheckpoints();
        Assert.Equal(-1, profile.GetHighestUnlockedCheckpoint());
        Assert.Equal("", Prefs.GetString("UCtsSpeedRun", "absent"));
    }
}
