public class PlayerDoubleJump
{
    public PlayerDoubleJump(Player player) => Player = player;

    public Player Player { get; }
}
