namespace Quorvanta.PathFinding;

/// <summary>
/// The frontier of a path search: the lowest priority leaves first, and of equal priorities the one queued first.
/// A four-way heap ordered by priority, then by arrival, so large frontiers stay cheap; its storage is kept across
/// <see cref="Clear"/>, so a reused queue allocates nothing once it has grown.
/// </summary>
public class PriorityQueue<T> : IPriorityQueue
{
    private const int Arity = 4;

    private Entry[] _heap;
    private int _count;
    private long _arrivals;

    public PriorityQueue()
        : this(0)
    {
    }

    public PriorityQueue(int capacity) => _heap = new Entry[Math.Max(capacity, 0)];

    public int Count => _count;

    public bool IsEmpty => _count <= 0;

    public void Enqueue(T t, float f)
    {
        if (_count == _heap.Length) Array.Resize(ref _heap, Math.Max(_heap.Length * 2, Arity));
        var entry = new Entry(t, f, _arrivals++);
        int hole = _count++;
        while (hole > 0)
        {
            int parent = (hole - 1) / Arity;
            if (!entry.Before(_heap[parent])) break;
            _heap[hole] = _heap[parent];
            hole = parent;
        }
        _heap[hole] = entry;
    }

    /// <summary>The item of the lowest priority, taken out; the default of T when the queue is empty.</summary>
    public T? Dequeue()
    {
        if (_count <= 0) return default;
        T top = _heap[0].Item;
        Entry last = _heap[--_count];
        _heap[_count] = default;
        if (_count > 0) SiftDown(last);
        return top;
    }

    public void Clear()
    {
        Array.Clear(_heap, 0, _count);
        _count = 0;
        _arrivals = 0;
    }

    private void SiftDown(Entry entry)
    {
        int hole = 0;
        while (true)
        {
            int first = hole * Arity + 1;
            if (first >= _count) break;
            int best = first;
            int end = Math.Min(first + Arity, _count);
            for (int child = first + 1; child < end; child++)
            {
                if (_heap[child].Before(_heap[best])) best = child;
            }
            if (!_heap[best].Before(entry)) break;
            _heap[hole] = _heap[best];
            hole = best;
        }
        _heap[hole] = entry;
    }

    private readonly struct Entry(T item, float priority, long arrival)
    {
        public readonly T Item = item;
        private readonly float _priority = priority;
        private readonly long _arrival = arrival;

        public bool Before(in Entry other) =>
            _priority < other._priority || (_priority == other._priority && _arrival < other._arrival);
    }
}
