/// <summary>
/// A bot that hunts the player: every frame a subclass picks the next <see cref="BotState"/> and runs the current one;
/// the base offers the distance tests and forwards moves to the bot's <see cref="BotMovement"/>.
/// </summary>
public abstract class BaseBotController : Behaviour
{
    private const string PlayerTag = "Player";

    public Transform? player;
    public bool autoFindPlayer;
    public float detectionRange = 10f;
    public LayerMask playerLayer = 1;
    // The engine has no editor to draw gizmos in; the switch stays for the templates that set it.
    public bool showDebugGizmos = true;
    public bool enableDebugLogs = true;

    protected BotMovement? movement;
    protected Animator? animator;
    protected BotState currentState = BotState.Idle;
    protected BotState previousState = BotState.Idle;

    /// <summary>The new state, then the one it replaced.</summary>
    public event Action<BotState, BotState>? OnStateChanged;

    /// <summary>Never raised: subclasses decide what seeing the player means.</summary>
    public event Action<Transform>? OnPlayerDetected
    {
        add { }
        remove { }
    }

    /// <summary>Never raised.</summary>
    public event Action? OnPlayerLost
    {
        add { }
        remove { }
    }

    public BotState CurrentState => currentState;

    public BotState PreviousState => previousState;

    /// <summary>Straight-line distance to the player; the largest float without one, so every range test fails.</summary>
    public float DistanceToPlayer => player == null ? float.MaxValue : Vector3.Distance(transform.position, player.position);

    public bool CanSeePlayer => DistanceToPlayer <= detectionRange;

    /// <summary>Whether <see cref="InitializeBot"/> found the bot's movement.</summary>
    protected bool IsInitialized => movement != null;

    protected override void Start() => InitializeBot();

    protected virtual void InitializeBot()
    {
        movement = GetComponent<BotMovement>();
        if (movement == null)
        {
            Debug.LogError("Bot " + name + ": Missing BotMovement component!", this);
            return;
        }
        animator = GetComponentInChildren<Animator>();
        if (autoFindPlayer && player == null)
        {
            GameObject? tagged = GameObject.FindWithTag(PlayerTag);
            if (tagged != null) player = tagged.transform;
        }
        movement.OnSpeedChanged += OnMovementSpeedChanged;
        movement.OnDirectionChanged += OnMovementDirectionChanged;
        movement.OnMovementStateChanged += OnMovementStateChanged;
        OnBotInitialized();
    }

    /// <summary>An uninitialised bot (one without movement) stands still.</summary>
    protected override void Update()
    {
        if (IsInitialized) UpdateBotLogic();
    }

    protected virtual void UpdateBotLogic()
    {
        ChangeState(DetermineNextState());
        ExecuteCurrentState();
    }

    public virtual void ChangeState(BotState newState)
    {
        if (newState == currentState) return;
        previousState = currentState;
        currentState = newState;
        if (enableDebugLogs) Debug.Log(string.Format("Bot {0}: State changed from {1} to {2}", name, previousState, currentState), this);
        OnStateChanged?.Invoke(currentState, previousState);
        OnStateEnter(currentState);
        OnStateExit(previousState);
    }

    protected abstract BotState DetermineNextState();

    protected abstract void ExecuteCurrentState();

    protected virtual void OnBotInitialized()
    {
    }

    protected virtual void OnStateEnter(BotState state)
    {
    }

    protected virtual void OnStateExit(BotState state)
    {
    }

    protected virtual void OnMovementSpeedChanged(float speed)
    {
    }

    protected virtual void OnMovementDirectionChanged(Vector3 direction)
    {
    }

    protected virtual void OnMovementStateChanged(bool isMoving)
    {
    }

    public virtual bool IsPlayerInRange() => DistanceToPlayer <= detectionRange;

    public virtual bool IsPlayerInAttackRange(float attackRange) => DistanceToPlayer <= attackRange;

    protected virtual void MoveTowardsPlayer()
    {
        if (player != null) MoveTowardsPosition(player.position);
    }

    protected virtual void MoveTowardsPosition(Vector3 position)
    {
        if (movement != null) movement.MoveToTarget(position);
    }

    protected virtual void StopMovement()
    {
        if (movement != null) movement.StopMovement();
    }

    protected override void OnDestroy()
    {
        if (movement == null) return;
        movement.OnSpeedChanged -= OnMovementSpeedChanged;
        movement.OnDirectionChanged -= OnMovementDirectionChanged;
        movement.OnMovementStateChanged -= OnMovementStateChanged;
    }
}
