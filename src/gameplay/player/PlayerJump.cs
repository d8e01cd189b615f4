public class PlayerJump
{
    private const string GroundLayer = "Ground";

    public PlayerJump(Player player) => Player = player;

    public Player Player { get; }

    /// <summary>A jump has started and no landing has been seen yet.</summary>
    public bool IsJumping { get; set; }

    public bool IsHoldJump { get; set; }

    public Transform? CharacterController { get; set; }

    public float GroundSphereRadius { get; set; } = 0.5f;

    public FloatingJoystick? Joystick => Player.Joystick;

    public event Action? OnPlayerJump;

    public event Action? OnPlayerHighJump;

    public void InvokeOnPlayerJump() => OnPlayerJump?.Invoke();

    public void InvokeOnPlayerHighJump() => OnPlayerHighJump?.Invoke();

    public void SetHoldJump(bool isHold) => IsHoldJump = isHold;

    public bool IsGround()
    {
        if (CharacterController == null) return false;
        return Physics.CheckSphere(CharacterController.position, GroundSphereRadius, LayerMask.GetMask(GroundLayer));
    }
}
