namespace Core.Data;

/// <summary>An object that saves and loads its state in a persistent-data node named by its key.</summary>
public interface IDataPersistent
{
    string Key { get; }

    void SavePersistentData(PersistentData data);

    void LoadPersistentData(PersistentData data);
}
