namespace Kelvaris.Core.Runtime.EventManager;

/// <summary>
/// Event bus keyed by event class: raising an event calls the listeners registered for exactly its class,
/// in registration order. Main thread only.
/// </summary>
public class EventManager
{
    private static EventManager? _instance;

    private readonly Dictionary<Type, EventDelegate> delegates = new();
    private readonly Dictionary<Delegate, EventDelegate> delegateLookup = new();

    public static EventManager Instance => _instance ??= new EventManager();

    public int DelegateLookupCount => delegateLookup.Count;

    public void AddListener<T>(EventDelegate<T> del) where T : GameEvent
    {
        if (delegateLookup.ContainsKey(del)) return;
        EventDelegate wrapper = e => del((T)e);
        delegateLookup[del] = wrapper;
        delegates[typeof(T)] = delegates.TryGetValue(typeof(T), out EventDelegate? existing) ? existing + wrapper : wrapper;
    }

    public void RemoveListener<T>(EventDelegate<T> del) where T : GameEvent
    {
        if (!delegateLookup.TryGetValue(del, out EventDelegate? wrapper)) return;
        if (delegates.TryGetValue(typeof(T), out EventDelegate? existing))
        {
            EventDelegate? remainder = existing - wrapper;
            if (remainder is null) delegates.Remove(typeof(T));
            else delegates[typeof(T)] = remainder;
        }
        delegateLookup.Remove(del);
    }

    public void Raise(GameEvent e)
    {
        if (delegates.TryGetValue(e.GetType(), out EventDelegate? del)) del(e);
    }
}
