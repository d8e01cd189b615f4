using Kelvaris.Core.Runtime.FSM;

/// <summary>Lifts on the bar for the same length on every visit, drawn when the bot got its behaviour, then idles.</summary>
public class TrainStaminaAction : BotTrainingAction
{
    public TrainStaminaAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner, behaviour, bot) =>
        timeTrain = DrawLength();

    protected override AiState Next => AiState.Idle;

    protected override void Begin() => Animate(static a => a.TrainStamina());

    protected override void End() => Animate(static a => a.Idle());
}
