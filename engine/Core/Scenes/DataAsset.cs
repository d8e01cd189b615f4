namespace Velocrant.Engine;

/// <summary>
/// Base of shared data assets (tables, configuration). Content creates each once per process with
/// <see cref="CreateInstance{T}"/> and usually registers it in <see cref="Resources"/>.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Every live asset, in creation order.</summary>
    internal static List<DataAsset> Live { get; } = new();

    public static T CreateInstance<T>() where T : DataAsset => (T)CreateInstance(typeof(T))!;

    /// <summary>A new asset of <paramref name="type"/>; null with a logged error when it is not a concrete asset type.</summary>
    public static DataAsset? CreateInstance(Type type)
    {
        if (!typeof(DataAsset).IsAssignableFrom(type))
        {
            Debug.LogError($"{type.Name} is not a data asset type.");
            return null;
        }
        if (ObjectType.Of(type).CreateInstance() is not DataAsset asset) return null;
        asset.Created();
        return asset;
    }

    /// <summary>Called once the asset exists (also for a copy made by Instantiate, after its fields are copied).</summary>
    protected virtual void OnCreated()
    {
    }

    internal void Created()
    {
        Live.Add(this);
        try
        {
            OnCreated();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal override void DestroyCore()
    {
        Live.Remove(this);
        base.DestroyCore();
    }

    internal static void DestroyAll()
    {
        foreach (DataAsset asset in Live.ToArray()) asset.DestroyCore();
        Live.Clear();
    }
}
