namespace Core.Data;

/// <summary>A persistent-data tree kept in a file; its root node holds the keys of whatever is stored into it.</summary>
public class PersistentDataStorage : DataStorage<PersistentData>, IPersistentDataStorage
{
    public PersistentDataStorage(string path, ISerializer serializer) : base(path, serializer)
    {
    }

    /// <summary>Lets <paramref name="target"/> save its keys at the top of the tree.</summary>
    public void Store(IDataPersistent target) => Data.Store(target, true);

    public void Load(IDataPersistent target) => Data.Load(target, true);

    public T Get<T>(string key, T defaultValue) => Data.Get(key, defaultValue);

    public void Set(string key, object? value) => Data.Set(key, value);

    public bool HasData(string key) => Data.ContainsKey(key);

    public bool RemoveData(string key) => Data.Remove(key);

    /// <summary>The child node under <paramref name="key"/>, or null.</summary>
    public PersistentData? GetData(string key) => Data.ChildNode(key);

    /// <summary>Empties the tree in memory; the file keeps its content until the next save.</summary>
    public override void Clear()
    {
        base.Clear();
        Data.Clear();
    }
}
