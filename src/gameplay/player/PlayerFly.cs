public class PlayerFly
{
    public PlayerFly(Player player) => Player = player;

    public Player Player { get; }

    public bool IsFlying { get; set; }

    public event Action<bool>? OnStartFly;

    public void InvokeStartFly(bool isFlying) => OnStartFly?.Invoke(isFlying);
}
