namespace Velocrant.Content.Tables;

/// <summary>The guidance-arrow tutorials' refresh interval and the trail colours.</summary>
public sealed class TutorialTable
{
    public float UpdateInterval { get; set; } = 0.1f;
    public string TrainingColor { get; set; } = "#FFFFFF";
    public string PetColor { get; set; } = "#FFFFFF";
    public string StartedColor { get; set; } = "#FFFFFF";
}
