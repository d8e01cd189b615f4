public class PlayerAnimation
{
    public PlayerAnimation(Player player) => Player = player;

    public Player Player { get; }
}
