public class PlayerVisual
{
    public PlayerVisual(Player player) => Player = player;

    public Player Player { get; }
}
