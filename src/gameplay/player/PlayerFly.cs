public class PlayerFly
{
    public PlayerFly(Player player) => Player = player;

    public Player Player { get; }

    /// <summary>Inside a volume that allows flying.</summary>
    public bool CanFly { get; set; }

    public bool IsFlying { get; set; }

    public Vector3 velocity;

    public event Action<bool>? OnStartFly;

    public void InvokeStartFly(bool isFlying) => CanFly = isFlying;

    public void SetIsFlying(bool canFlying)
    {
        IsFlying = canFlying;
        OnStartFly?.Invoke(canFlying);
    }
}
