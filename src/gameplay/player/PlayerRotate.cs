public class PlayerRotate
{
    public PlayerRotate(Player player)
    {
        Player = player;
        Joystick = player.Joystick;
    }

    public Player Player { get; }

    public FloatingJoystick? Joystick { get; }
}
