using Velocrant.Content.Tables;

namespace Velocrant.Content.Tests;

public sealed class TrainingTableTests
{
    [Fact]
    public void TheShippedSpeedTableIsTheStandardCurveToTheLastBit()
    {
        var shipped = DataAsset.CreateInstance<DataTrainingSO>();
        ContentTables.Load<TrainingTable>("training.json").FillInto(shipped);
        var standard = DataAsset.CreateInstance<DataTrainingSO>();
        standard.PopulateDataLevelSpeed();

        Assert.Equal(150, shipped.maxlevelFromData);
        Assert.Equal(standard.DataLevelSpeed.Keys.Order(), shipped.DataLevelSpeed.Keys.Order());
        foreach ((int level, SpeedData row) in standard.DataLevelSpeed)
        {
            SpeedData copy = shipped.DataLevelSpeed[level];
            Assert.True(row.speedTraining == copy.speedTraining && BitConverter.SingleToInt32Bits(row.speedReal) == BitConverter.SingleToInt32Bits(copy.speedReal), $"level {level}: {copy} is not {row}");
        }
        Assert.Equal(15.9000244f, shipped.GetMaxLevelFromSpeed(2139270f));
    }

    [Fact]
    public void EveryShippedMultiplierTableStartsAtOneAndHasNoGaps()
    {
        var shipped = DataAsset.CreateInstance<DataTrainingSO>();
        TrainingTable table = ContentTables.Load<TrainingTable>("training.json");
        table.FillInto(shipped);

        Assert.Equal(1f, shipped.GetUpgradeSpeedForLevel(1));
        Assert.Equal(1f, shipped.GetUpgradeStaminaForLevel(1));
        Assert.Equal(1f, shipped.GetRebirthForLevel(1));
        foreach (IEnumerable<int> levels in new IEnumerable<int>[] { shipped.DataLevelUpgradeSpeed.Keys, shipped.DataLevelUpgradeStamina.Keys, shipped.DataLevelRebirth.Keys })
            Assert.Equal(Enumerable.Range(1, levels.Count()), levels.Order());
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentTables.Folder, "training.json")));
        Assert.False(string.IsNullOrWhiteSpace(json.RootElement.GetProperty("note").GetString()), "the table says why its numbers were chosen");
        Assert.Equal(50f, shipped.GetStaminaForLevel(2));
    }
}
