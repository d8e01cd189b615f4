namespace Core.Data;

/// <summary>
/// One node of a persistent-data tree: plain values (bools, numbers, texts) and child nodes under string keys.
/// Objects save and load themselves in the child node named by their key.
/// </summary>
[Serializable]
public class PersistentData : AbstractPersistentData<string, object?>
{
    /// <summary>Lets <paramref name="target"/> save into this node (<paramref name="root"/>) or into its own child node, made when missing.</summary>
    public void Store(IDataPersistent target, bool root)
    {
        PersistentData node = root ? this : GetOrCreate<PersistentData>(target.Key);
        target.SavePersistentData(node);
    }

    /// <summary>Lets <paramref name="target"/> load from this node (<paramref name="root"/>) or from its child node when there is one.</summary>
    public void Load(IDataPersistent target, bool root)
    {
        PersistentData? node = root ? this : ChildNode(target.Key);
        if (node is not null) target.LoadPersistentData(node);
    }

    /// <summary>Saves <paramref name="target"/> into a new node under <paramref name="key"/>, replacing what was there.</summary>
    public void Store(string key, IDataPersistent target)
    {
        var node = new PersistentData();
        target.SavePersistentData(node);
        Set(key, node);
    }

    public void Load(string key, IDataPersistent target)
    {
        if (ChildNode(key) is { } node) target.LoadPersistentData(node);
    }

    /// <summary>The stored value converted to <typeparamref name="T"/>; when the key is absent, a new one stored under it.</summary>
    public T GetOrCreate<T>(string key) where T : new()
    {
        if (data.TryGetValue(key, out object? stored)) return ConvertStored<T>(stored);
        var created = new T();
        Set(key, created);
        return created;
    }

    /// <summary>Removes every value of the tree and keeps its nodes.</summary>
    public void ClearMaintainChildren()
    {
        foreach (string key in data.Keys.ToArray())
        {
            if (data[key] is PersistentData child) child.ClearMaintainChildren();
            else data.Remove(key);
        }
    }

    /// <summary>The child node under <paramref name="key"/>; null when the key is absent or holds a plain value.</summary>
    internal PersistentData? ChildNode(string key) => data.TryGetValue(key, out object? stored) ? stored as PersistentData : null;
}
