namespace Kelvaris.Core.Runtime.FSM;

/// <summary>Behaviour of a state. Constructing an action attaches it to its state.</summary>
public class FSMAction
{
    private readonly FSMState owner;

    public FSMAction(FSMState owner)
    {
        this.owner = owner;
        owner.AddAction(this);
    }

    public FSMState GetOwner() => owner;

    public virtual void OnEnter()
    {
    }

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnFixUpdate(float dt)
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnDestroy()
    {
    }
}
