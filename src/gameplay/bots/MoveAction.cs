using Kelvaris.Core.Runtime.FSM;

/// <summary>Walks to a random move point and idles on arrival; an agent off the area waits <see cref="timeWait"/> before trying again.</summary>
public class MoveAction : BotOnlineAction
{
    public float timeWait = 2f;
    public float reamingTime;
    public bool IsWaitingReload;

    public MoveAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner, behaviour, bot)
    {
    }

    public override void OnEnter()
    {
        Animate(static a => a.Move(true));
        IsWaitingReload = false;
        if (botOnlineControler.IsAgentValid)
        {
            GoToRandomPoint();
            return;
        }
        IsWaitingReload = true;
        reamingTime = timeWait;
    }

    public override void OnUpdate(float dt)
    {
        NavAgent? agent = botOnlineControler.agent;
        if (!botOnlineControler.IsAgentValid || agent!.remainingDistance <= agent.stoppingDistance)
        {
            aiBehaviour.ChangeState(AiState.Idle);
            return;
        }
        if (!IsWaitingReload) return;
        reamingTime -= dt;
        if (reamingTime > 0f) return;
        if (botOnlineControler.IsAgentValid) GoToRandomPoint();
        else aiBehaviour.ChangeState(AiState.Idle);
    }

    public override void OnExit() => Animate(static a => a.Move(false));

    private void GoToRandomPoint()
    {
        Transform? point = botOnlineControler.GetTarget();
        if (point != null) botOnlineControler.agent!.SetDestination(point.position);
    }
}
