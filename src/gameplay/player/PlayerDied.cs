public class PlayerDied
{
    public PlayerDied(Player player) => Player = player;

    public Player Player { get; }

    public bool IsDead { get; set; }

    public event Action? OnPlayerDied;

    public event Action? OnPlayerRevived;

    public void InvokePlayerDied() => OnPlayerDied?.Invoke();

    public void InvokePlayerRevived() => OnPlayerRevived?.Invoke();
}
