using Kelvaris.Core.Runtime.FSM;

/// <summary>
/// An online bot's four states: idle a moment, walk to a move point, run on a treadmill, lift on a bar. The machine's
/// transitions are registered, but every change goes through <see cref="ChangeState"/>.
/// </summary>
public class BotOnlineBehavior : AIBehaviour
{
    private readonly FSMState idleState;
    private readonly FSMState moveState;
    private readonly FSMState trainSpeedState;
    private readonly FSMState trainStaminaState;
    private readonly BotOnlineControler bot;

    public BotOnlineBehavior(BotOnlineControler bot)
    {
        this.bot = bot;
        FSM machine = fsm = new FSM("botOnline");
        idleState = machine.AddState((int)AiState.Idle)!;
        moveState = machine.AddState((int)AiState.Move)!;
        trainSpeedState = machine.AddState((int)AiState.TrainSpeed)!;
        trainStaminaState = machine.AddState((int)AiState.TrainStamina)!;
        _ = new IdleAction(idleState, this, bot);
        _ = new MoveAction(moveState, this, bot);
        _ = new TrainSpeedAction(trainSpeedState, this, bot);
        _ = new TrainStaminaAction(trainStaminaState, this, bot);
        Transitions(idleState, (FSMTranstion.ToMove, moveState), (FSMTranstion.ToTrainSpeed, trainSpeedState), (FSMTranstion.ToTrainStamina, trainStaminaState));
        Transitions(moveState, (FSMTranstion.ToIdle, idleState), (FSMTranstion.ToTrainSpeed, trainSpeedState), (FSMTranstion.ToTrainStamina, trainStaminaState));
        Transitions(trainSpeedState, (FSMTranstion.ToIdle, idleState), (FSMTranstion.ToMove, moveState));
        Transitions(trainStaminaState, (FSMTranstion.ToIdle, idleState), (FSMTranstion.ToMove, moveState));
    }

    /// <summary>The state last asked for.</summary>
    public AiState CurrentState { get; private set; }

    public BotOnlineControler Bot => bot;

    public override void StartCalculating()
    {
        base.StartCalculating();
        fsm?.Start((int)AiState.Idle);
    }

    public override void ChangeState(AiState newState)
    {
        if (fsm is null || (int)newState == fsm.GetCurrentState()) return;
        CurrentState = newState;
        FSMState? target = newState switch
        {
            AiState.Idle => idleState,
            AiState.Move => moveState,
            AiState.TrainSpeed => trainSpeedState,
            AiState.TrainStamina => trainStaminaState,
            _ => null,
        };
        if (target is not null) fsm.ChangeToState(target);
    }

    private static void Transitions(FSMState from, params (FSMTranstion Event, FSMState To)[] targets)
    {
        foreach ((FSMTranstion evt, FSMState to) in targets) from.AddTransition((int)evt, to);
    }
}
