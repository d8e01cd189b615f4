public class PlayerMove
{
    public PlayerMove(Player player) => Player = player;

    public Player Player { get; }

    /// <summary>The player is steering: input outside the dead zone.</summary>
    public bool IsMove { get; set; }

    public float MaxSpeed { get; set; }

    public FloatingJoystick? Joystick => Player.Joystick;

    public event Action? OnHandleStopKnockedBack;

    public void HandleStopKnockedBack() => OnHandleStopKnockedBack?.Invoke();
}
