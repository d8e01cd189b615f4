/// <summary>
/// A police officer of a <see cref="PlanePolice"/> zone: chases the zone's first player, kills an unshielded player
/// within reach, and walks back to its own post when the zone sends the squad back.
/// </summary>
public class Police : BaseBotController
{
    private const float ReachToKill = 1.5f;

    public Transform? _returnPoint;
    public PlanePolice? _planePolice;
    public bool isRange;

    /// <summary>The officer's own range, kept apart from the base's.</summary>
    public new float detectionRange = 10f;

    public bool IsFindPlayer;
    public BotState debugState;
    public Color gizmosColor = Color.blue;

    public void InitializeBot(PlanePolice planePolice)
    {
        InitializeBot();
        _planePolice = planePolice;
        ResetPath();
        IsFindPlayer = false;
    }

    /// <summary>Clears the agent's path by switching it off and on.</summary>
    public void ResetPath()
    {
        NavAgent? agent = movement != null && movement.agent != null ? movement.agent : GetComponent<NavAgent>();
        if (agent == null) return;
        agent.enabled = false;
        agent.enabled = true;
    }

    public void FindPlayer()
    {
        if (IsFindPlayer) return;
        ResetPath();
        ChangeState(BotState.Chasing);
        IsFindPlayer = true;
    }

    public void Return()
    {
        ChangeState(BotState.Returning);
        IsFindPlayer = false;
    }

    public void SetTarget(Transform? playerTransform) => player = playerTransform;

    /// <summary>Each officer keeps to its own <see cref="_returnPoint"/>; the zone's post is not applied.</summary>
    public void SetReturnPoint(Transform? returnPoint)
    {
    }

    public override bool IsPlayerInRange() => player != null && DistanceToPlayer <= detectionRange;

    public void Kill()
    {
        if (player == null)
        {
            ChangeState(BotState.Returning);
            IsFindPlayer = false;
            return;
        }
        PlayerView? view = player.GetComponent<PlayerView>();
        if (view == null || view.Data is not Player hunted) return;
        // A shielded or dead player is tried again next frame, while the officer stays on the attack.
        if (hunted.Died.IsDead || hunted.Shied.IsShied) return;
        hunted.Died.InvokeHandlerDied(false);
        if (_planePolice != null) _planePolice.RemovePlayer(player);
    }

    protected override BotState DetermineNextState() => currentState;

    protected override void ExecuteCurrentState()
    {
        debugState = currentState;
        switch (currentState)
        {
            case BotState.Returning:
                if (_returnPoint != null) MoveTowardsPosition(_returnPoint.position);
                if (movement!.IsMoveComplete()) ChangeState(BotState.Idle);
                break;
            case BotState.Attacking:
                Kill();
                break;
            case BotState.Chasing:
                if (isRange && !IsPlayerInRange()) return;
                MoveTowardsPlayer();
                if (IsPlayerInAttackRange(ReachToKill)) ChangeState(BotState.Attacking);
                break;
        }
    }
}
