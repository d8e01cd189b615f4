namespace Velocrant.Engine;

/// <summary>
/// An event with one argument that content and code subscribe to; raising it calls the listeners in the
/// order they were added. Listeners belong to this instance: a clone of the object holding it starts
/// without them. Raising allocates nothing.
/// </summary>
[Serializable]
public class EditorEvent<T>
{
    // Replaced, never changed in place, so a raise walks a stable array while listeners come and go.
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        if (listener is null)
        {
            Debug.LogError($"A null listener cannot be added to {GetType().Name}; it is ignored.");
            return;
        }
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the listener added last among those equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener with <paramref name="arg"/>; one that throws is logged and the others still run.</summary>
    public void Invoke(T arg)
    {
        foreach (Action<T> listener in _listeners)
        {
            try
            {
                listener(arg);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
