/// <summary>Winning; no view drives it yet.</summary>
public class PlayerWon
{
    public PlayerWon(Player player) => Player = player;

    public Player Player { get; }
}
