namespace Quorvanta.Queue;

/// <summary>A small queue sorted by integer priority after every change, the lowest first; equal priorities leave in no set order.</summary>
public class PriorityQueue<T>
{
    private readonly List<(T item, int priority)> elements = new();

    public int Count => elements.Count;

    public void Enqueue(T item, int priority)
    {
        elements.Add((item, priority));
        Sort();
    }

    /// <summary>Queues the item behind every item queued so far: its priority is how many there are.</summary>
    public void Enqueue(T item) => Enqueue(item, Count);

    public T Dequeue()
    {
        if (elements.Count == 0) throw new InvalidOperationException("The priority queue is empty.");
        T item = elements[0].item;
        elements.RemoveAt(0);
        return item;
    }

    /// <summary>Gives the first queued pair holding an equal item the new priority; nothing when none does.</summary>
    public void ChangePriority(T item, int newPriority)
    {
        int i = elements.FindIndex(e => EqualityComparer<T>.Default.Equals(e.item, item));
        if (i < 0) return;
        elements[i] = (elements[i].item, newPriority);
        Sort();
    }

    private void Sort() => elements.Sort(static (a, b) => a.priority.CompareTo(b.priority));
}
