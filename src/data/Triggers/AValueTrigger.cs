namespace Quorvanta;

/// <summary>Base of the components that turn values arriving through bound events into further events.</summary>
public abstract class AValueTrigger : Behaviour
{
    /// <summary>The events of a condition trigger, in the order they are raised.</summary>
    [Serializable]
    public abstract class AConfigEvents<T, TUevent> where TUevent : EditorEvent<T>, new()
    {
        public TUevent? onValue = new();
        public BoolEvent? onCondition = new();
        public EditorEvent? onMeet = new();
        public EditorEvent? onFail = new();
        public BoolEvent? onConditionChange = new();
        public EditorEvent? onNewlyMeet = new();
        public EditorEvent? onNewlyFail = new();
    }

    public virtual void TryInit()
    {
    }
}
