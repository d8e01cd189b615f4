namespace Velocrant.Content.Tables;

/// <summary>The guidance-arrow tutorials' refresh interval and the trail colours.</summary>
public sealed class TutorialTable
{
    public string Note { get; set; } = "";
    public float UpdateInterval { get; set; } = 0.1f;
    public string TrainingColour { get; set; } = "#FFFFFF";
    public string PetColour { get; set; } = "#FFFFFF";
    public string StartedColour { get; set; } = "#FFFFFF";
}
