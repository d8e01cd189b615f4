namespace Core.Data;

public interface IPersistentDataStorage
{
    void Store(IDataPersistent target);

    void Load(IDataPersistent target);

    bool HasData(string key);

    bool RemoveData(string key);

    PersistentData? GetData(string key);

    void Clear();

    void Save();
}
