using Kelvaris.Core.Runtime.FSM;

/// <summary>Stands for <see cref="timeIdle"/> seconds, then walks on.</summary>
public class IdleAction : BotOnlineAction
{
    public float timeIdle = 1f;
    public float realmingTime;

    public IdleAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner, behaviour, bot)
    {
    }

    public override void OnEnter()
    {
        Animate(static a => a.Idle());
        realmingTime = timeIdle;
    }

    public override void OnUpdate(float dt)
    {
        realmingTime -= dt;
        if (realmingTime <= 0f) aiBehaviour.ChangeState(AiState.Move);
    }
}
