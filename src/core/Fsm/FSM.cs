namespace Kelvaris.Core.Runtime.FSM;

/// <summary>
/// A finite-state machine with integer state and event ids. It does not tick itself: its owner calls
/// <see cref="Update"/> and <see cref="FixUpdate"/>. A hook that changes state ends the pass it runs in.
/// </summary>
public class FSM
{
    private readonly string name;
    private readonly Dictionary<int, FSMState> stateMap = new();
    private FSMState? currentState;
    private FSMState? previousState;

    public FSM(string name) => this.name = name;

    public string Name => name;

    /// <summary>A new state, or null (with a warning) when the id is taken; the existing state stays.</summary>
    public FSMState? AddState(int id)
    {
        if (stateMap.ContainsKey(id))
        {
            Debug.LogWarning("The FSM already contains: " + id);
            return null;
        }
        var state = new FSMState(id, this);
        stateMap[id] = state;
        return state;
    }

    public void Start(int id)
    {
        if (stateMap.TryGetValue(id, out FSMState? state)) ChangeToState(state);
        else Debug.LogWarning("The FSM doesn't contain: " + id);
    }

    /// <summary>Leaves the current state (even when it is <paramref name="state"/> itself) and enters <paramref name="state"/>.</summary>
    public void ChangeToState(FSMState state)
    {
        if (currentState is not null)
        {
            ProcessStateAction(currentState, StateActionType.OnExit, 0f);
            previousState = currentState;
        }
        else
        {
            previousState = null;
        }
        currentState = state;
        ProcessStateAction(state, StateActionType.OnEnter, 0f);
    }

    public void EnterState(FSMState state) => ProcessStateAction(state, StateActionType.OnEnter, 0f);

    public void ExitState(FSMState state) => ProcessStateAction(state, StateActionType.OnExit, 0f);

    public void Update(float dt)
    {
        if (currentState is not null) ProcessStateAction(currentState, StateActionType.OnUpdate, dt);
    }

    public void FixUpdate(float dt)
    {
        if (currentState is not null) ProcessStateAction(currentState, StateActionType.OnFixUpdate, dt);
    }

    /// <summary>Tells the current state's actions that the machine is going away; the states stay.</summary>
    public void Destroy()
    {
        if (currentState is not null) ProcessStateAction(currentState, StateActionType.OnDestroy, 0f);
    }

    /// <summary>Follows the current state's transition for the event; there must be a current state.</summary>
    public void SendEvent(int eventId)
    {
        FSMState? target = currentState!.GetTransition(eventId);
        if (target is not null) ChangeToState(target);
        else Debug.LogWarning("The current state has no transition for event " + eventId);
    }

    public FSMState? ResolveTransition(int eventId) => currentState?.GetTransition(eventId);

    /// <summary>The current state's id, or 0 when there is none.</summary>
    public int GetCurrentState() => currentState?.GetId() ?? 0;

    public int GetPreviousState() => previousState?.GetId() ?? 0;

    private void ProcessStateAction(FSMState state, StateActionType type, float dt)
    {
        List<FSMAction> actions = state.GetActions();
        if (actions.Count == 0) return;
        FSMState? runningIn = currentState;
        for (int i = 0; i < actions.Count; i++)
        {
            if (currentState != runningIn) return;
            FSMAction action = actions[i];
            switch (type)
            {
                case StateActionType.OnEnter: action.OnEnter(); break;
                case StateActionType.OnExit: action.OnExit(); break;
                case StateActionType.OnUpdate: action.OnUpdate(dt); break;
                case StateActionType.OnFixUpdate: action.OnFixUpdate(dt); break;
                case StateActionType.OnDestroy: action.OnDestroy(); break;
            }
        }
    }
}
