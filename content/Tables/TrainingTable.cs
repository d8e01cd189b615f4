namespace Velocrant.Content.Tables;

/// <summary>The training tables as the editor would fill them; its note says why its numbers were chosen.</summary>
public sealed class TrainingTable
{
    public int MaxLevel { get; set; }
    public List<TrainingSpeedRow> SpeedLevels { get; set; } = [];
    public List<TrainingUpgradeRow> SpeedUpgrades { get; set; } = [];
    public List<TrainingUpgradeRow> StaminaUpgrades { get; set; } = [];
    public List<TrainingUpgradeRow> Rebirths { get; set; } = [];
    public List<TrainingDrainRow> StaminaDrains { get; set; } = [];

    /// <summary>Fills the asset's maps from the rows; a later row of the same level replaces an earlier one.</summary>
    public void FillInto(DataTrainingSO asset)
    {
        foreach (TrainingSpeedRow row in SpeedLevels) asset.DataLevelSpeed[row.Level] = new SpeedData(row.Points, row.Speed);
        foreach (TrainingUpgradeRow row in SpeedUpgrades) asset.DataLevelUpgradeSpeed[row.Level] = new UpgradeData(row.Value, row.Cost);
        foreach (TrainingUpgradeRow row in StaminaUpgrades) asset.DataLevelUpgradeStamina[row.Level] = new UpgradeData(row.Value, row.Cost);
        foreach (TrainingUpgradeRow row in Rebirths) asset.DataLevelRebirth[row.Level] = row.Value;
        foreach (TrainingDrainRow row in StaminaDrains) asset.DataLevelStamina[row.Stage] = row.Drain;
        asset.maxlevelFromData = MaxLevel;
    }
}
