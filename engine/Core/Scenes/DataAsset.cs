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

    /// <summary>Called once content has finished the asset, through <see cref="EngineLoop.SendEnable"/>.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called when an enabled asset is destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    private bool _enabled;

    internal void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        Guard(static a => a.OnEnable());
    }

    private void Guard(Action<DataAsset> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal void Created()
    {
        Live.Add(this);
        Guard(static a => a.OnCreated());
    }

    internal override void DestroyCore()
    {
        Live.Remove(this);
        if (_enabled)
        {
            _enabled = false;
            Guard(static a => a.OnDisable());
        }
        base.DestroyCore();
    }

    internal static void DestroyAll()
    {
        foreach (DataAsset asset in Live.ToArray()) asset.DestroyCore();
        Live.Clear();
    }
}
