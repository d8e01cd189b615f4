namespace Kelvaris.Core.Runtime.FSM;

/// <summary>Which hook a pass over a state's actions runs.</summary>
public enum StateActionType : byte
{
    OnEnter = 1,
    OnExit = 2,
    OnUpdate = 3,
    OnFixUpdate = 4,
    OnDestroy = 5,
}
