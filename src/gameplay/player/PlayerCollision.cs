public class PlayerCollision
{
    public PlayerCollision(Player player) => PlayerHandler = player;

    public Player PlayerHandler { get; }

    public event Action<Collider, Transform>? OnEnterTrigger;

    public event Action<Collider, Transform>? OnExitTrigger;

    public void InvokeOnEnterTrigger(Collider collider, Transform source) => OnEnterTrigger?.Invoke(collider, source);

    public void InvokeOnExitTrigger(Collider collider, Transform source) => OnExitTrigger?.Invoke(collider, source);
}
