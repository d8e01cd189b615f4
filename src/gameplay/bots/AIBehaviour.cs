using Kelvaris.Core.Runtime.FSM;

/// <summary>A bot's brain: a state machine that runs while the behaviour is calculating.</summary>
public abstract class AIBehaviour : IDisposable
{
    protected FSM? fsm;
    protected bool isCalculating;

    public virtual void Update(float dt)
    {
        if (isCalculating) fsm?.Update(dt);
    }

    public abstract void ChangeState(AiState newState);

    public virtual void StartCalculating() => isCalculating = true;

    public virtual void Stop() => isCalculating = false;

    public virtual void Dispose()
    {
        fsm = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The machine's current state id; Idle without a machine.</summary>
    public AiState GetCurrentState() => (AiState)(fsm?.GetCurrentState() ?? 0);

    public void Pause(bool isPause) => isCalculating = !isPause;
}
