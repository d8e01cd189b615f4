namespace Velocrant.Engine;

/// <summary>
/// One clone in progress: which original became which copy, so references into the cloned hierarchy point at
/// the copies and a plain object met twice is copied once.
/// </summary>
internal sealed class CloneContext
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = new();

    public void Map(object source, object copy) => _copies[source] = copy;

    public void AddComponent(Component source, Component copy)
    {
        Map(source, copy);
        _components.Add((source, copy));
    }

    /// <summary>Copies engine state and fields of every component pair, once the whole hierarchy is mapped.</summary>
    public void CopyComponents()
    {
        foreach ((Component source, Component copy) in _components)
        {
            copy.CopyStateFrom(source);
            CopyFields(source, copy);
        }
    }

    public T? Remap<T>(T? value) where T : EngineObject =>
        value is not null && _copies.TryGetValue(value, out object? copy) ? (T)copy : value;

    public T[]? CloneArray<T>(T[]? source)
    {
        if (source is null) return null;
        Func<T, CloneContext, T>? copy = ValueCopier<T>.Copy;
        if (copy is null) return (T[])source.Clone();
        var result = new T[source.Length];
        for (int i = 0; i < source.Length; i++) result[i] = copy(source[i], this);
        return result;
    }

    public List<T>? CloneList<T>(List<T>? source)
    {
        if (source is null) return null;
        Func<T, CloneContext, T>? copy = ValueCopier<T>.Copy;
        if (copy is null) return new List<T>(source);
        var result = new List<T>(source.Count);
        foreach (T item in source) result.Add(copy(item, this));
        return result;
    }

    public Dictionary<TKey, TValue>? CloneDictionary<TKey, TValue>(Dictionary<TKey, TValue>? source) where TKey : notnull
    {
        if (source is null) return null;
        Func<TKey, CloneContext, TKey>? copyKey = ValueCopier<TKey>.Copy;
        Func<TValue, CloneContext, TValue>? copyValue = ValueCopier<TValue>.Copy;
        var result = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        foreach ((TKey key, TValue value) in source)
        {
            result[copyKey is null ? key : copyKey(key, this)] = copyValue is null ? value : copyValue(value, this);
        }
        return result;
    }

    /// <summary>A deep copy of a plain serialisable object, by its runtime type.</summary>
    public T? CloneObject<T>(T? source) where T : class
    {
        if (source is null) return null;
        if (_copies.TryGetValue(source, out object? done)) return (T)done;
        object copy = FieldCopier.CreatePlain(source.GetType());
        _copies[source] = copy;
        CopyFields(source, copy);
        return (T)copy;
    }

    /// <summary>A copy goes through the same hooks as a write and a read, so derived state is rebuilt in it.</summary>
    private void CopyFields(object source, object copy)
    {
        (source as ISerializationHooks)?.OnBeforeSerialize();
        FieldCopier.Copy(source, copy, this);
        (copy as ISerializationHooks)?.OnAfterDeserialize();
    }
}
