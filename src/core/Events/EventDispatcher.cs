namespace Quorvanta;

/// <summary>Calls the listeners of an event by its name, with a data object.</summary>
public sealed class EventDispatcher
{
    private static EventDispatcher? instance;
    private readonly Dictionary<string, Action?> dict = new();

    public delegate void Action(string evt, object? data);

    public static EventDispatcher Instance => instance ??= new EventDispatcher();

    public void AddListener(string evt, Action action)
    {
        dict.TryGetValue(evt, out Action? list);
        dict[evt] = list + action;
    }

    /// <summary>Removes the last occurrence of the callback; an event left without listeners loses its entry.</summary>
    public void RemoveListener(string evt, Action action)
    {
        if (!dict.TryGetValue(evt, out Action? list)) return;
        list -= action;
        if (list is null) dict.Remove(evt);
        else dict[evt] = list;
    }

    /// <summary>
    /// Removes every callback whose target is <paramref name="caller"/>: from <paramref name="evt"/> only (its entry
    /// stays), or from every event when no name is given (emptied events lose their entries).
    /// An event name without an entry does nothing.
    /// </summary>
    public void RemoveAllListeners(object? caller, string? evt)
    {
        if (!string.IsNullOrEmpty(evt))
        {
            if (dict.TryGetValue(evt, out Action? list)) dict[evt] = WithoutTarget(list, caller);
            return;
        }
        foreach (string name in dict.Keys.ToList())
        {
            Action? rest = WithoutTarget(dict[name], caller);
            if (rest is null) dict.Remove(name);
            else dict[name] = rest;
        }
    }

    public void Dispatch(string evt, object? data)
    {
        if (dict.TryGetValue(evt, out Action? list) && list is not null) list(evt, data);
    }

    private static Action? WithoutTarget(Action? list, object? caller)
    {
        if (list is null) return null;
        Action? rest = null;
        foreach (Delegate d in list.GetInvocationList())
        {
            if (!Equals(d.Target, caller)) rest += (Action)d;
        }
        return rest;
    }
}
