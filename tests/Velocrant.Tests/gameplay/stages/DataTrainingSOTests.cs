namespace Velocrant.Tests.Gameplay;

public sealed class DataTrainingSOTests : GameplayTest
{
    private readonly DataTrainingSO _tables = DataAsset.CreateInstance<DataTrainingSO>();

    public DataTrainingSOTests() => _tables.PopulateDataLevelSpeed();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(29.9f, 1f)]
    [InlineData(30f, 1.1f)]
    [InlineData(299f, 1.9f)]
    [InlineData(300f, 2f)]
    [InlineData(4270f, 5.9f)]
    [InlineData(2139270f, 15.9000244f)]
    [InlineData(1e9f, 15.9000244f)]
    public void TheStandardCurveGivesTheSpeedOfTheHighestLevelThePointsReach(float points, float speed)
    {
        Assert.Equal(150, _tables.maxlevelFromData);
        Assert.Equal(speed, _tables.GetMaxLevelFromSpeed(points), 5);
    }

    [Fact]
    public void TheStandardCurveAccumulatesItsSpeedInSinglePrecision()
    {
        Assert.Equal(2139270f, _tables.DataLevelSpeed[150].speedTraining);
        Assert.Equal(BitConverter.SingleToInt32Bits(15.9000244f), BitConverter.SingleToInt32Bits(_tables.DataLevelSpeed[150].speedReal));
        Assert.Equal((900f, 3f), (_tables.DataLevelSpeed[21].speedTraining, MathF.Round(_tables.DataLevelSpeed[21].speedReal, 4)));
        Assert.Equal(39270f, _tables.DataLevelSpeed[80].speedTraining);
        Assert.Equal(639270f, _tables.DataLevelSpeed[120].speedTraining);
    }

    [Fact]
    public void TheWalkStopsAtTheLevelCapAndAtTheFirstGap()
    {
        _tables.maxlevelFromData = 0;
        Assert.Equal(1f, _tables.GetMaxLevelFromSpeed(1e6f));

        _tables.maxlevelFromData = 150;
        _tables.DataLevelSpeed.Remove(5);
        Assert.Equal(1.3f, _tables.GetMaxLevelFromSpeed(1e6f), 5);
        Assert.True(_tables.CanUnlockHigherLevel(4, 150f));
        Assert.False(_tables.CanUnlockHigherLevel(6, 150f));
    }

    [Fact]
    public void ASpeedTableWithoutLevelOneIsReportedAndGivesZero()
    {
        _tables.DataLevelSpeed.Remove(1);
        Assert.Equal(0f, _tables.GetMaxLevelFromSpeed(500f));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no speed level 1"));
    }

    [Fact]
    public void MissingLevelsGiveTheirDefaults()
    {
        _tables.DataLevelUpgradeSpeed[7] = new UpgradeData(3f, 900);
        _tables.DataLevelUpgradeStamina[1] = new UpgradeData(1f, 0);
        _tables.DataLevelUpgradeStamina[2] = new UpgradeData(1.2f, 80);
        _tables.DataLevelRebirth[1] = 1f;
        _tables.DataLevelStamina[2] = 50f;

        Assert.Equal(7, _tables.GetNextLevelUpgradeSpeed(7));
        Assert.Equal(7, _tables.GetNextLevelUpgradeSpeed(6));
        Assert.Equal((3f, 900), (_tables.GetUpgradeSpeedForLevel(7), _tables.GetCostUpgradeSpeedForLevel(7)));
        Assert.Equal((1f, 1), (_tables.GetUpgradeSpeedForLevel(8), _tables.GetCostUpgradeSpeedForLevel(8)));
        Assert.Equal((2, 2), (_tables.GetNextLevelUpgradeStamina(1), _tables.GetNextLevelUpgradeStamina(2)));
        Assert.Equal((1.2f, 80), (_tables.GetUpgradeStaminaForLevel(2), _tables.GetCostUpgradeStaminaForLevel(2)));
        Assert.Equal((1f, 0f), (_tables.GetRebirthForLevel(1), _tables.GetRebirthForLevel(2)));
        Assert.Equal((50f, 0f), (_tables.GetStaminaForLevel(2), _tables.GetStaminaForLevel(9)));
        Assert.Equal((300f, 0f), (_tables.GetSpeedForLevel(11), _tables.GetSpeedForLevel(151)));
        Assert.Equal((11, 0), (_tables.GetLevelForSpeed(300f), _tables.GetLevelForSpeed(3e6f)));
    }
}
