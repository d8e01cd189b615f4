namespace Quorvanta.DataArchitecture;

public abstract class RuntimeSet<T> : RuntimeSet
{
    [EditorField] private List<T> list = new();

    public void Add(T item)
    {
        if (list.Contains(item)) return;
        list.Add(item);
        InvokeMainEvent();
    }

    public void Remove(T item)
    {
        if (list.Remove(item)) InvokeMainEvent();
    }
}
