/// <summary>
/// A chasing bot's legs: sends its agent to a target, tells when the move is complete, reports when it starts and stops
/// moving, and switches the walk animation. The agent's own steering decides the facing.
/// </summary>
public class BotMovement : Behaviour
{
    private const float MovingSpeedSquared = 0.01f;
    private const float SameTargetSquared = 1e-10f;
    private const float NoDirection = 1e-5f;

    public NavAgent? agent;
    public Transform? rotateTarget;

    // Tunables the editor shows; the agent's own settings drive the bot.
    public float maxSpeed = 5f;
    public float acceleration = 5f;
    public float animationSpeedMultiplier = 0.2f;
    public float minAnimationSpeed = 0.7f;

    public float turnSpeed = 10f;
    public float deadzone = 0.1f;
    public BotAnimator? animator;

    protected bool wasMoving;
    protected Vector3 targetDirection = Vector3.zero;
    protected Vector3 currentTarget;

    public Vector3 MoveDirection => targetDirection;

    public bool IsMoving { get; protected set; }

    /// <summary>Never raised: nothing changes the agent's speed while the bot runs.</summary>
    public event Action<float>? OnSpeedChanged
    {
        add { }
        remove { }
    }

    public event Action<Vector3>? OnDirectionChanged;

    public event Action<bool>? OnMovementStateChanged;

    /// <summary>Present, enabled on an active object, and standing on the walkable area.</summary>
    public bool IsAgentValid => agent != null && agent.isActiveAndEnabled && agent.isOnNavMesh;

    protected override void Start() => InitializeMovement();

    protected virtual void InitializeMovement()
    {
        if (agent == null) agent = GetComponent<NavAgent>();
        if (rotateTarget == null) rotateTarget = transform;
        if (animator == null) animator = GetComponentInChildren<BotAnimator>();
        if (animator != null) animator.Idle();
    }

    protected override void Update()
    {
        IsMoving = agent != null && agent.velocity.sqrMagnitude > MovingSpeedSquared && agent.remainingDistance > agent.stoppingDistance;
        HandleMovementStateChange();
        HandleRotation();
        if (IsMoveComplete()) StopMovement();
    }

    protected override void FixedUpdate() => HandleMovement();

    public virtual void SetTargetDirection(Vector3 direction)
    {
        Vector3 next = direction.magnitude <= NoDirection ? Vector3.zero : direction.normalized;
        if (next == targetDirection) return;
        targetDirection = next;
        OnDirectionChanged?.Invoke(next);
    }

    /// <summary>Sends the agent to a new target; the same target again keeps the path it has.</summary>
    public virtual void MoveToTarget(Vector3 targetPosition)
    {
        if ((targetPosition - currentTarget).sqrMagnitude < SameTargetSquared) return;
        currentTarget = targetPosition;
        if (agent != null) agent.SetDestination(targetPosition);
        if (animator != null) animator.Move(true);
    }

    public virtual void StopMovement()
    {
        SetTargetDirection(Vector3.zero);
        if (animator != null) animator.Move(false);
    }

    /// <summary>Done when the agent cannot move, or it is within its stopping distance and has no path or stands still.</summary>
    public bool IsMoveComplete()
    {
        if (!IsAgentValid) return true;
        if (agent!.pathPending || agent.remainingDistance > agent.stoppingDistance) return false;
        return !agent.hasPath || agent.velocity.sqrMagnitude == 0f;
    }

    protected virtual void HandleRotation()
    {
        if (rotateTarget == null || targetDirection.magnitude < deadzone) return;
        float step = turnSpeed * Time.deltaTime;
        Vector3 heading = Vector3.RotateTowards(rotateTarget.forward, targetDirection, step, 0f);
        rotateTarget.rotation = Quaternion.Slerp(rotateTarget.rotation, Quaternion.LookRotation(heading), step);
    }

    /// <summary>The agent moves the bot; nothing to do in the physics step.</summary>
    protected virtual void HandleMovement()
    {
    }

    protected virtual void HandleMovementStateChange()
    {
        if (IsMoving == wasMoving) return;
        OnMovementStateChanged?.Invoke(IsMoving);
        wasMoving = IsMoving;
    }
}
