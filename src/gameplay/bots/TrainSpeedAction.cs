using Kelvaris.Core.Runtime.FSM;

/// <summary>Runs on the treadmill for 10 to 20 s, drawn afresh each time, then walks on.</summary>
public class TrainSpeedAction : BotTrainingAction
{
    public TrainSpeedAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner, behaviour, bot)
    {
    }

    protected override AiState Next => AiState.Move;

    protected override void Begin()
    {
        Animate(static a => a.Move(true));
        timeTrain = DrawLength();
    }

    protected override void End() => Animate(static a => a.Move(false));
}
