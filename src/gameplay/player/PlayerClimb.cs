public class PlayerClimb
{
    public PlayerClimb(Player player) => Player = player;

    public Player Player { get; }

    public bool IsClimmbing { get; set; }

    public bool IsClimbStamina { get; set; }
}
