using Kelvaris.Core.Runtime.FSM;

/// <summary>Lifts on the bar where the station put the bot, for the same length on every visit, drawn when the bot got its behaviour.</summary>
public class TrainStaminaAction : BotOnlineAction
{
    private const float ShortestTraining = 10f;
    private const float LongestTraining = 20f;

    public float timeTrain;
    public float realmingTime;

    public TrainStaminaAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner, behaviour, bot) =>
        timeTrain = Random.Range(ShortestTraining, LongestTraining);

    public override void OnEnter()
    {
        botOnlineControler.SetAgentEnabled(false);
        Animate(static a => a.TrainStamina());
        realmingTime = timeTrain;
    }

    public override void OnUpdate(float dt)
    {
        realmingTime -= dt;
        if (realmingTime <= 0f) aiBehaviour.ChangeState(AiState.Idle);
    }

    public override void OnExit()
    {
        botOnlineControler.SetAgentEnabled(true);
        Animate(static a => a.Idle());
    }
}
