public class PlayerClimb
{
    public PlayerClimb(Player player)
    {
        Player = player;
        Joystick = player.Joystick;
    }

    public Player Player { get; }

    public bool IsClimmbing { get; set; }

    /// <summary>Climbing upwards: what drains stamina on a ladder.</summary>
    public bool IsClimbStamina { get; set; }

    public FloatingJoystick? Joystick { get; }
}
