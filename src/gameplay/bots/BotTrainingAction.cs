using Kelvaris.Core.Runtime.FSM;

/// <summary>
/// Training on the station that placed the bot: the agent is off (the bot stays on the station's spot) for
/// <see cref="timeTrain"/> seconds, then the bot goes on in <see cref="Next"/>.
/// </summary>
public abstract class BotTrainingAction : BotOnlineAction
{
    protected const float ShortestTraining = 10f;
    protected const float LongestTraining = 20f;

    public float timeTrain;
    public float realmingTime;

    protected BotTrainingAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner, behaviour, bot)
    {
    }

    /// <summary>The state the bot goes on in once the training is over.</summary>
    protected abstract AiState Next { get; }

    /// <summary>The training's animation and, where it is drawn afresh, its length.</summary>
    protected abstract void Begin();

    /// <summary>The animation the bot leaves the station with.</summary>
    protected abstract void End();

    public override void OnEnter()
    {
        botOnlineControler.SetAgentEnabled(false);
        Begin();
        realmingTime = timeTrain;
    }

    public override void OnUpdate(float dt)
    {
        realmingTime -= dt;
        if (realmingTime <= 0f) aiBehaviour.ChangeState(Next);
    }

    public override void OnExit()
    {
        botOnlineControler.SetAgentEnabled(true);
        End();
    }

    protected static float DrawLength() => Random.Range(ShortestTraining, LongestTraining);
}
