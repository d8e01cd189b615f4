namespace Velocrant.Content.Tables;

public sealed class GameModeRow
{
    public string ModeType { get; set; } = "SpeedRun";

    /// <summary>The stage the mode plays: a folder under content/Stages with its course builder and table.</summary>
    public string Stage { get; set; } = "";

    public string Name { get; set; } = "";
    public string GameMode { get; set; } = "Checkpoint";
    public int CheckPoint { get; set; }
    public int TotalPoint { get; set; }
    public string Color { get; set; } = "#FFFFFF";
}
