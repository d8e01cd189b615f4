namespace Quorvanta;

/// <summary>A first-in first-out queue that announces each change of its count.</summary>
public class EventedQueue<T> : Queue<T>
{
    public Action? OnCountChanged { get; set; }

    public new void Enqueue(T t)
    {
        base.Enqueue(t);
        OnCountChanged?.Invoke();
    }

    /// <summary>The oldest item; dequeuing an empty queue throws and announces nothing.</summary>
    public new T Dequeue()
    {
        T item = base.Dequeue();
        OnCountChanged?.Invoke();
        return item;
    }
}
