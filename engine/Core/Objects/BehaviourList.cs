namespace Velocrant.Engine;

/// <summary>
/// Behaviours that receive one per-frame callback, kept sorted by execution order then creation order.
/// Changes made while the list is being walked take effect after the walk: a removed behaviour is skipped
/// at once, an added one joins from the next walk.
/// </summary>
internal sealed class BehaviourList(int bit)
{
    private readonly List<Behaviour> _items = new();
    private readonly List<Behaviour> _added = new();
    private Predicate<Behaviour>? _drop;
    private bool _walking;
    private bool _hasRemovals;

    public bool IsEmpty => _items.Count == 0 && _added.Count == 0;

    public void Add(Behaviour b)
    {
        if ((b.ListMembership & bit) != 0) return;
        b.ListMembership |= bit;
        if ((b.ListPresence & bit) != 0) return;
        b.ListPresence |= bit;
        if (_walking) _added.Add(b);
        else Insert(b);
    }

    public void Remove(Behaviour b)
    {
        if ((b.ListMembership & bit) == 0) return;
        b.ListMembership &= ~bit;
        if (_walking)
        {
            _hasRemovals = true;
            return;
        }
        int index = IndexOf(b);
        if (index >= 0) _items.RemoveAt(index);
        b.ListPresence &= ~bit;
    }

    /// <summary>Calls <paramref name="callback"/> on every member in order.</summary>
    public void Walk(Action<Behaviour> callback)
    {
        _walking = true;
        try
        {
            for (int i = 0; i < _items.Count; i++)
            {
                Behaviour b = _items[i];
                if ((b.ListMembership & bit) != 0) callback(b);
            }
        }
        finally
        {
            _walking = false;
            Settle();
        }
    }

    public void Clear()
    {
        foreach (Behaviour b in _items) b.ListMembership = b.ListPresence = 0;
        foreach (Behaviour b in _added) b.ListMembership = b.ListPresence = 0;
        _items.Clear();
        _added.Clear();
        _hasRemovals = false;
    }

    private void Settle()
    {
        if (_hasRemovals)
        {
            _items.RemoveAll(_drop ??= Drop);
            _hasRemovals = false;
        }
        if (_added.Count == 0) return;
        foreach (Behaviour b in _added)
        {
            if (!Drop(b)) Insert(b);
        }
        _added.Clear();
    }

    private bool Drop(Behaviour b)
    {
        if ((b.ListMembership & bit) != 0) return false;
        b.ListPresence &= ~bit;
        return true;
    }

    private void Insert(Behaviour b) => _items.Insert(LowerBound(b), b);

    private int IndexOf(Behaviour b)
    {
        int index = LowerBound(b);
        return index < _items.Count && ReferenceEquals(_items[index], b) ? index : -1;
    }

    /// <summary>Where <paramref name="b"/> is or would go; outside a walk every item is a member, so the order holds.</summary>
    private int LowerBound(Behaviour b)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Before(_items[mid], b)) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static bool Before(Behaviour a, Behaviour b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder < b.ExecutionOrder : a.Sequence < b.Sequence;
}
