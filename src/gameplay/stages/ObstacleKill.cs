/// <summary>
/// Reports a player's touch to its listeners. It kills nothing itself: the kill comes from the "Trap" tag of the
/// object through the player's collision handling.
/// </summary>
public class ObstacleKill : Behaviour
{
    private const string PlayerTag = "Player";

    public Action<Collider>? OnTriggerEnterCallback;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) OnTriggerEnterCallback?.Invoke(other);
    }
}
