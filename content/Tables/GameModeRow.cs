using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;

namespace Velocrant.Content.Tables;

public sealed class GameModeRow
{
    public ModeType ModeType { get; set; } = ModeType.SpeedRun;

    /// <summary>The stage the mode plays: a folder under content/Stages with its course builder and table.</summary>
    public string Stage { get; set; } = "";

    public string Name { get; set; } = "";
    public GameMode GameMode { get; set; } = GameMode.Checkpoint;
    public int CheckPoint { get; set; }
    public int TotalPoint { get; set; }
    public string Color { get; set; } = "#FFFFFF";
}
