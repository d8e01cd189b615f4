using Kelvaris.Core.Runtime.FSM;

/// <summary>Runs on the treadmill where the station put the bot for 10 to 20 s, drawn afresh each time, then walks on.</summary>
public class TrainSpeedAction : BotOnlineAction
{
    private const float ShortestTraining = 10f;
    private const float LongestTraining = 20f;

    public float timeTrain;
    public float realmingTime;

    public TrainSpeedAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner, behaviour, bot)
    {
    }

    public override void OnEnter()
    {
        botOnlineControler.SetAgentEnabled(false);
        Animate(static a => a.Move(true));
        timeTrain = Random.Range(ShortestTraining, LongestTraining);
        realmingTime = timeTrain;
    }

    public override void OnUpdate(float dt)
    {
        realmingTime -= dt;
        if (realmingTime <= 0f) aiBehaviour.ChangeState(AiState.Move);
    }

    public override void OnExit()
    {
        botOnlineControler.SetAgentEnabled(true);
        Animate(static a => a.Move(false));
    }
}
