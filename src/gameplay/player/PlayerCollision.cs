public class PlayerCollision
{
    public PlayerCollision(Player player) => PlayerHandler = player;

    public Player PlayerHandler { get; }
}
