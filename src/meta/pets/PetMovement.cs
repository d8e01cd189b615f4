/// <summary>Keeps a pet beside the player: walks it onto its follow point facing the player, or jumps it there when left far behind.</summary>
public class PetMovement : Behaviour
{
    /// <summary>The follow point the pet walks to, despite the name.</summary>
    public Transform? player;
    private readonly float followDistance = 0f;
    public float moveSpeed = 5f;
    public float maxDistance = 10f;
    public Vector3 targetPosition;
    public PlayerView? playerView;

    public void Init(Transform? followPoint)
    {
        player = followPoint;
        playerView = LocatorPlayer.Current?.View;
    }

    protected override void Update()
    {
        if (player != null) FollowPlayer();
    }

    private void FollowPlayer()
    {
        Vector3 point = player!.position;
        Vector3 position = transform.position;
        Vector3 flat = new(point.x - position.x, 0f, point.z - position.z);
        float distance = flat.magnitude;
        if (distance > maxDistance)
        {
            transform.position = point;
            return;
        }
        if (distance >= maxDistance || distance <= followDistance) return;
        Vector3 direction = distance <= 1e-5f ? Vector3.zero : flat / distance;
        targetPosition = point - direction * followDistance;
        transform.position = Vector3.MoveTowards(position, targetPosition, moveSpeed * Time.deltaTime);
        if (playerView != null) SceneObjectUtils.LookAtSmooth(transform, playerView.transform.position);
    }
}
