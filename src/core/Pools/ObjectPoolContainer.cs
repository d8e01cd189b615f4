namespace Quorvanta.Pool;

/// <summary>One slot of an <see cref="ObjectPool{T}"/>: an item and whether it is handed out.</summary>
public class ObjectPoolContainer<T>
{
    private T item = default!;

    public bool Used { get; private set; }

    public T Item
    {
        get => item;
        set => item = value;
    }

    public void Consume() => Used = true;

    public void Release() => Used = false;
}
