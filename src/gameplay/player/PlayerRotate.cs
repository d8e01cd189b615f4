public class PlayerRotate
{
    public PlayerRotate(Player player) => Player = player;

    public Player Player { get; }
}
