public class PlayerShift
{
    public PlayerShift(Player player) => Player = player;

    public Player Player { get; }
}
