namespace Velocrant.Content.Tables;

/// <summary>Where the stage's training stations stand and the training views' intervals.</summary>
public sealed class TrainingStationTable
{
    public float IncreaseInterval { get; set; } = 1f;
    public float StaminaStep { get; set; } = 0.1f;
    public float StaminaTrainingInterval { get; set; } = 1f;
    public List<TrainingStationRow> Stations { get; set; } = [];
}
