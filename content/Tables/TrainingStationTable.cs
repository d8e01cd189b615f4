namespace Velocrant.Content.Tables;

/// <summary>The training views' intervals; where stations stand is each stage's own table.</summary>
public sealed class TrainingStationTable
{
    public float IncreaseInterval { get; set; } = 1f;
    public float StaminaStep { get; set; } = 0.1f;
    public float StaminaTrainingInterval { get; set; } = 1f;
}
