namespace Velocrant.Engine;

/// <summary>
/// Base of the events that scenes bind listeners to: persistent listeners (set up by content, copied with the
/// object, kept in "m_PersistentCalls") run first, then listeners added by code (not copied). Removing all
/// listeners removes only those added by code. A listener's exception is logged and the others still run.
/// </summary>
[Serializable]
public abstract class EditorEventBase
{
    public PersistentCallGroup m_PersistentCalls = new();

    [NonSerialized] private readonly List<Delegate> _calls = new();

    /// <summary>The code listeners as a raise sees them, rebuilt only after a change, so a raise allocates nothing.</summary>
    [NonSerialized] private Delegate[]? _snapshot;

    public int GetPersistentEventCount() => m_PersistentCalls.Count;

    public string GetPersistentMethodName(int index) => m_PersistentCalls.GetListener(index).methodName;

    public EngineObject? GetPersistentTarget(int index) => m_PersistentCalls.GetListener(index).target;

    /// <summary>Binds <paramref name="methodName"/> of <paramref name="target"/> as a persistent listener.</summary>
    public void AddPersistentListener(EngineObject target, string methodName, PersistentListenerMode mode = PersistentListenerMode.EventDefined) =>
        m_PersistentCalls.AddListener(new PersistentCall(target, methodName, mode));

    /// <summary>Removes every listener added by code; persistent listeners stay.</summary>
    public void RemoveAllListeners()
    {
        _calls.Clear();
        _snapshot = null;
    }

    /// <summary>How many listeners code has added.</summary>
    public int listenerCount => _calls.Count;

    private protected void Add(Delegate call)
    {
        if (call is null)
        {
            Debug.LogError($"A null listener cannot be added to {GetType().Name}; it is ignored.");
            return;
        }
        _calls.Add(call);
        _snapshot = null;
    }

    private protected void Remove(Delegate call)
    {
        int i = _calls.LastIndexOf(call);
        if (i < 0) return;
        _calls.RemoveAt(i);
        _snapshot = null;
    }

    private protected void Raise<TArg>(Type? argumentType, TArg argument, Action<Delegate, TArg> call)
    {
        if (m_PersistentCalls.Count > 0)
        {
            object? boxed = argument;
            foreach (PersistentCall persistent in m_PersistentCalls.GetListeners().ToArray()) persistent.Invoke(argumentType, boxed);
        }
        RaiseCode(argument, call);
    }

    /// <summary>Raises an event of several arguments; <paramref name="box"/> makes them into the persistent listeners' array.</summary>
    private protected void RaiseWith<TArgs>(Type[] argumentTypes, TArgs arguments, Func<TArgs, object?[]> box, Action<Delegate, TArgs> call)
    {
        if (m_PersistentCalls.Count > 0)
        {
            object?[] boxed = box(arguments);
            foreach (PersistentCall persistent in m_PersistentCalls.GetListeners().ToArray()) persistent.Invoke(argumentTypes, boxed);
        }
        RaiseCode(arguments, call);
    }

    private void RaiseCode<TArg>(TArg argument, Action<Delegate, TArg> call)
    {
        if (_calls.Count == 0) return;
        foreach (Delegate d in _snapshot ??= _calls.ToArray())
        {
            try
            {
                call(d, argument);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
