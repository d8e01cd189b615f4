/// <summary>Knocks a player it touches away from the doll.</summary>
public class BonecaObstacle : Behaviour
{
    private const string PlayerTag = "Player";

    public float knockBackForce;
    public float knockBackDuration;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || other.transform.parent == null) return;
        PlayerView? player = other.transform.parent.GetComponent<PlayerView>();
        if (player == null) return;
        PlayerMoveView? move = player.GetComponentInChildren<PlayerMoveView>();
        if (move == null) return;
        move.ApplyKnockback(player.transform.position - transform.position, knockBackForce, knockBackDuration);
    }
}
