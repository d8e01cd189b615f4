namespace Velocrant.Content.Tables;

public sealed class GameModeTable
{
    public List<GameModeRow> Modes { get; set; } = [];
}
