namespace Quorvanta;

/// <summary>
/// Tests each value against a condition and raises events for the value, the condition, meeting or failing, and
/// the moment the condition flips. The first value is compared with <see cref="initValue"/>.
/// </summary>
public abstract class AValueTrigger<T, TUevent, TEvents> : AValueTrigger
    where TUevent : EditorEvent<T>, new()
    where TEvents : AValueTrigger.AConfigEvents<T, TUevent>, new()
{
    public TEvents events = new();
    public T initValue = default!;

    public bool Inited { get; set; }

    public T LastValue { get; set; } = default!;

    public TEvents Events => events;

    public T InitValue => initValue;

    public override void TryInit()
    {
        if (Inited) return;
        Inited = true;
        LastValue = initValue;
    }

    public virtual void OnValue(T value)
    {
        TryInit();
        bool meet = CheckMeet(value);
        events.onValue?.Invoke(value);
        events.onCondition?.Invoke(meet);
        (meet ? events.onMeet : events.onFail)?.Invoke();
        // The previous value is tested with the current settings, so a changed condition flips nothing by itself.
        if (meet != CheckMeet(LastValue))
        {
            events.onConditionChange?.Invoke(meet);
            (meet ? events.onNewlyMeet : events.onNewlyFail)?.Invoke();
        }
        LastValue = value;
    }

    public abstract bool CheckMeet(T value);
}
