namespace Velocrant.Content.Tables;

/// <summary>A wall the player runs through at the finish, paying coins on every entry.</summary>
public sealed class StageFinishWallRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
    public int RewardCoin { get; set; } = 300000;
}
