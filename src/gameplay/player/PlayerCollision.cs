/// <summary>The player's contacts as events; every capability that reacts to what the player touches listens here.</summary>
public class PlayerCollision
{
    public PlayerCollision(Player player) => PlayerHandler = player;

    public Player PlayerHandler { get; }

    public event Action<Collision, Transform>? OnEnterCollision;

    public event Action<Collision, Transform>? OnStayCollision;

    public event Action<Collision, Transform>? OnExitCollision;

    public event Action<Transform>? OnEnterCollisionTrap;

    public event Action<Collider, Transform>? OnEnterTrigger;

    public event Action<Collider, Transform>? OnStayTrigger;

    public event Action<Collider, Transform>? OnExitTrigger;

    public void InvokeOnEnterCollision(Collision collision, Transform source) => OnEnterCollision?.Invoke(collision, source);

    public void InvokeOnStayCollision(Collision collision, Transform source) => OnStayCollision?.Invoke(collision, source);

    public void InvokeOnExitCollision(Collision collision, Transform source) => OnExitCollision?.Invoke(collision, source);

    public void InvokeOnEnterCollisionTrap(Collision collision, Transform source) => OnEnterCollisionTrap?.Invoke(source);

    public void InvokeOnEnterTrigger(Collider collider, Transform source) => OnEnterTrigger?.Invoke(collider, source);

    public void InvokeOnStayTrigger(Collider collider, Transform source) => OnStayTrigger?.Invoke(collider, source);

    public void InvokeOnExitTrigger(Collider collider, Transform source) => OnExitTrigger?.Invoke(collider, source);
}
