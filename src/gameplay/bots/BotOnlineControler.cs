using Kelvaris.Core.Runtime.TickManager;

/// <summary>
/// A simulated online player, spawned from its template by the pool manager. It walks between the move points,
/// idling a moment at each, and trains when a station it touches tells it to; the tick manager runs its behaviour.
/// </summary>
public class BotOnlineControler : TickableBehaviour, IBotTrainning
{
    private const int SlowestSpeed = 1;
    private const int FastestSpeedExclusive = 10;

    public NavAgent? agent;
    public BotAnimator? animator;

    public Transform? targetPoint;

    private BotOnlineBehavior? behavior;
    private List<Transform> points = [];

    /// <summary>The machine's state after the last tick.</summary>
    public AiState AiState { get; private set; }

    public BotOnlineBehavior? Behavior => behavior;

    /// <summary>Present, enabled on an active object, and standing on the walkable area.</summary>
    public bool IsAgentValid => agent != null && agent.isActiveAndEnabled && agent.isOnNavMesh;

    /// <summary>Binds the move points and starts afresh in Idle, at a new whole speed from 1 to 9.</summary>
    public void Init(List<Transform> waypoints)
    {
        points = waypoints;
        behavior?.Dispose();
        behavior = new BotOnlineBehavior(this);
        behavior.StartCalculating();
        AiState = behavior.GetCurrentState();
        if (agent == null) return;
        agent.enabled = false;
        agent.enabled = true;
        agent.speed = Random.Range(SlowestSpeed, FastestSpeedExclusive);
    }

    /// <summary>A move point drawn uniformly; none without points.</summary>
    public Transform? GetTarget()
    {
        targetPoint = points.Count == 0 ? null : points[Random.Range(0, points.Count)];
        return targetPoint;
    }

    public void Train(AiState state)
    {
        if (state is AiState.TrainSpeed or AiState.TrainStamina) behavior?.ChangeState(state);
    }

    public Transform GetTransfrom() => transform;

    public void SetAgentEnabled(bool enabled)
    {
        if (agent != null) agent.enabled = enabled;
    }

    public override void OnTickableUpdated(float dt)
    {
        if (behavior is null) return;
        behavior.Update(dt);
        AiState = behavior.GetCurrentState();
    }
}
