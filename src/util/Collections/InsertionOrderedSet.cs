using System.Collections;

namespace Quorvanta;

/// <summary>
/// A set of references that iterates in the order items were added, also after removals. Items are told apart by
/// reference, so destroyed engine objects (which compare equal to one another) stay separate entries.
/// </summary>
public sealed class InsertionOrderedSet<T> : IReadOnlyCollection<T> where T : class
{
    private readonly LinkedList<T> _order = new();
    private readonly Dictionary<T, LinkedListNode<T>> _nodes = new(ReferenceEqualityComparer.Instance);

    public int Count => _order.Count;

    public bool Contains(T item) => _nodes.ContainsKey(item);

    /// <summary>False when the item is already a member; it keeps its place.</summary>
    public bool Add(T item)
    {
        if (_nodes.ContainsKey(item)) return false;
        _nodes[item] = _order.AddLast(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_nodes.Remove(item, out LinkedListNode<T>? node)) return false;
        _order.Remove(node);
        return true;
    }

    public LinkedList<T>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
