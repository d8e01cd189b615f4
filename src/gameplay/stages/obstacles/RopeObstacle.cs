/// <summary>Knocks a touching player sideways, along the touching collider's own left (or right) axis.</summary>
public class RopeObstacle : Behaviour
{
    private const string PlayerTag = "Player";

    public float knockbackForce = 20f;
    public float knockbackDuration = 0.5f;
    public bool useLeftDirection = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || other.transform.parent == null) return;
        PlayerMoveView? move = other.transform.parent.GetComponentInChildren<PlayerMoveView>();
        if (move == null) return;
        Vector3 right = other.transform.right;
        move.ApplyKnockback(useLeftDirection ? -right : right, knockbackForce, knockbackDuration);
    }
}
