namespace Velocrant.Content.Tables;

public sealed class GameModeRow
{
    public string ModeType { get; set; } = "SpeedRun";
    public string Name { get; set; } = "";
    public string GameMode { get; set; } = "Checkpoint";
    public int CheckPoint { get; set; }
    public int TotalPoint { get; set; }
    public string Color { get; set; } = "#FFFFFF";
}
