namespace Quorvanta.Pool;

/// <summary>
/// Items made by a factory, handed out round-robin: each search for a free item starts after the one looked at
/// last. The pool grows by one item whenever every item is out, and never shrinks or destroys items.
/// </summary>
public class ObjectPool<T> where T : notnull
{
    private readonly List<ObjectPoolContainer<T>> list;
    private readonly Dictionary<T, ObjectPoolContainer<T>> lookup;
    private readonly Func<T> factoryFunc;
    private int lastIndex;
    private readonly int initialSize;

    public ObjectPool(Func<T> factoryFunc, int initialSize)
    {
        this.factoryFunc = factoryFunc;
        this.initialSize = initialSize;
        list = new List<ObjectPoolContainer<T>>(Math.Max(0, initialSize));
        lookup = new Dictionary<T, ObjectPoolContainer<T>>(Math.Max(0, initialSize), ItemComparer);
        Warm(initialSize);
    }

    /// <summary>Number of items made.</summary>
    public int Count => list.Count;

    /// <summary>Number of items handed out.</summary>
    public int CountUsedItems => lookup.Count;

    // Engine objects are matched by identity: destroyed ones all compare equal.
    private static IEqualityComparer<T> ItemComparer =>
        typeof(EngineObject).IsAssignableFrom(typeof(T))
            ? (IEqualityComparer<T>)(object)ReferenceEqualityComparer.Instance
            : EqualityComparer<T>.Default;

    /// <summary>Makes <paramref name="capacity"/> more items.</summary>
    public void Warm(int capacity)
    {
        for (int i = 0; i < capacity; i++) CreateContainer();
    }

    public T GetItem()
    {
        ObjectPoolContainer<T>? container = null;
        for (int i = 0; i < list.Count; i++)
        {
            lastIndex++;
            if (lastIndex >= list.Count) lastIndex = 0;
            if (list[lastIndex].Used) continue;
            container = list[lastIndex];
            break;
        }
        container ??= CreateContainer();
        container.Consume();
        lookup.Add(container.Item, container);
        return container.Item;
    }

    public void ReleaseItem(object item) => ReleaseItem((T)item);

    public void ReleaseItem(T item)
    {
        if (lookup.Remove(item, out ObjectPoolContainer<T>? container))
        {
            container.Release();
            return;
        }
        Debug.LogWarning("This object pool does not contain the item provided: " + item);
    }

    private ObjectPoolContainer<T> CreateContainer()
    {
        var container = new ObjectPoolContainer<T> { Item = factoryFunc() };
        list.Add(container);
        return container;
    }
}
