namespace Kelvaris.Core.Runtime.FSM;

/// <summary>One state of a machine: its event transitions and its actions in the order they were added.</summary>
public class FSMState
{
    private readonly int id;
    private readonly FSM owner;
    private readonly Dictionary<int, FSMState> transitionMap = new();
    private readonly List<FSMAction> actions = new();

    public FSMState(int id, FSM owner)
    {
        this.id = id;
        this.owner = owner;
    }

    /// <summary>Keeps the first target of an event; a second one is refused with an error.</summary>
    public void AddTransition(int eventId, FSMState target)
    {
        if (transitionMap.ContainsKey(eventId))
        {
            Debug.LogErrorFormat("state {0} already contains transition for {1}", id, eventId);
            return;
        }
        transitionMap[eventId] = target;
    }

    public FSMState? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    public void AddAction(FSMAction action)
    {
        if (actions.Contains(action))
        {
            Debug.LogWarning("This state already contains " + action);
            return;
        }
        if (action.GetOwner() != this) Debug.LogWarning("This state doesn't own " + action);
        actions.Add(action);
    }

    public List<FSMAction> GetActions() => actions;

    public void SendEvent(int eventId) => owner.SendEvent(eventId);

    public int GetId() => id;
}
