/// <summary>
/// A shark of a <see cref="PoolSharkManager"/>: swims to random points in the pool (or to its own post), chases the
/// pool's target player and kills an unshielded one within reach. It swims freely in three dimensions and is kept
/// inside the pool's volume.
/// </summary>
public class SharkController : Behaviour
{
    private const float Reached = 0.5f;
    private const float NoDirection = 1e-5f;

    public enum FishState
    {
        RandomSwim = 0,
        ChasePlayer = 1,
        Idle = 2,
    }

    public float swimSpeed = 3f;
    public float chaseSpeed = 5f;
    public float rotationSpeed = 2f;
    public float changeDirectionTime = 2f;
    public float wanderRadius = 5f;
    public float chaseDistance = 10f;
    public float stopChaseDistance = 1f;
    public float attackDistance = 0.8f;
    public float attackCooldown = 1f;
    public GameObject? Particle;
    public BotAnimator? _animator;
    public Transform? _ReturnPoint;

    public PoolSharkManager? poolManager;
    public Transform? player;
    public Vector3 wanderTarget;
    public float changeDirectionTimer;
    public bool isChasing;
    public float lastAttackTime;
    public FishState currentState = FishState.RandomSwim;

    protected override void Start()
    {
        SetNewRandomTarget();
        changeDirectionTimer = changeDirectionTime;
        if (_animator != null) _animator.Move(true);
    }

    protected override void Update()
    {
        bool chasing = currentState == FishState.ChasePlayer;
        if (Particle != null && Particle.activeSelf != chasing) Particle.SetActive(chasing);
        if (currentState == FishState.ChasePlayer) ChasePlayer();
        else if (currentState == FishState.RandomSwim) RandomSwim();
        KeepInPool();
    }

    public void Init(PoolSharkManager manager) => poolManager = manager;

    public void OnPlayerEnterPool(Transform playerTransform)
    {
        player = playerTransform;
        currentState = FishState.ChasePlayer;
        isChasing = true;
    }

    public void OnPlayerExitPool()
    {
        player = null;
        currentState = FishState.RandomSwim;
        isChasing = false;
        SetNewRandomTarget();
    }

    public void SetNewRandomTarget() =>
        wanderTarget = poolManager != null ? poolManager.GetRandomPositionInPool() : transform.position + Random.insideUnitSphere * wanderRadius;

    private void RandomSwim()
    {
        changeDirectionTimer -= Time.deltaTime;
        if (_ReturnPoint != null)
        {
            if (Vector3.Distance(transform.position, _ReturnPoint.position) > Reached) SwimTowards(_ReturnPoint.position, swimSpeed);
            return;
        }
        if (changeDirectionTimer <= 0f || Vector3.Distance(transform.position, wanderTarget) <= Reached)
        {
            SetNewRandomTarget();
            changeDirectionTimer = changeDirectionTime;
        }
        SwimTowards(wanderTarget, swimSpeed);
    }

    private void ChasePlayer()
    {
        if (player == null)
        {
            currentState = FishState.RandomSwim;
            return;
        }
        float distance = Vector3.Distance(transform.position, player.position);
        if (distance <= attackDistance && Time.time - lastAttackTime >= attackCooldown)
        {
            PlayerView? view = player.GetComponent<PlayerView>();
            if (view != null) Attack(view);
            lastAttackTime = Time.time;
            return;
        }
        SwimTowards(player.position, distance > stopChaseDistance ? chaseSpeed : swimSpeed * 0.5f);
    }

    private void SwimTowards(Vector3 point, float speed)
    {
        Vector3 offset = point - transform.position;
        Vector3 direction = offset.magnitude <= NoDirection ? Vector3.zero : offset.normalized;
        transform.position += direction * speed * Time.deltaTime;
        if (direction == Vector3.zero) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, Quaternion.LookRotation(direction), rotationSpeed * Time.deltaTime);
    }

    private void KeepInPool()
    {
        Collider? volume = poolManager != null ? poolManager.GetPoolCollider() : null;
        if (volume == null || volume.bounds.Contains(transform.position)) return;
        transform.position = volume.ClosestPoint(transform.position);
        SetNewRandomTarget();
    }

    /// <summary>A dead or shielded player is spared; otherwise the player leaves the pool and the water, and dies at once.</summary>
    private void Attack(PlayerView view)
    {
        if (view.Data is not Player prey || prey.Died.IsDead || prey.Shied.IsShied) return;
        if (poolManager != null) poolManager.RemovePlayerInPool(view);
        prey.Swim.SetIsInWater(false);
        prey.Died.InvokeHandlerDied(false);
    }
}
