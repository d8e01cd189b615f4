public class PlayerJump
{
    public PlayerJump(Player player) => Player = player;

    public Player Player { get; }

    public float GroundSphereRadius { get; set; } = 0.5f;

    public bool IsHoldJump { get; set; }

    public event Action? OnPlayerJump;

    public void InvokePlayerJump() => OnPlayerJump?.Invoke();
}
