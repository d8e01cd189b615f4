public class PlayerMove
{
    public PlayerMove(Player player) => Player = player;

    public Player Player { get; }

    public event Action? OnHandleStopKnockedBack;

    public void InvokeStopKnockedBack() => OnHandleStopKnockedBack?.Invoke();
}
