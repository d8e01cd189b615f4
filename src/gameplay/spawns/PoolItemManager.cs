using Quorvanta.Pool;

/// <summary>Registers the scene's pooled element templates with the framework pools.</summary>
public class PoolItemManager : Behaviour
{
    [EditorField] public PrefabPoolElement[] _poolItems = [];

    protected override void Start()
    {
        PoolManager? pools = PoolManager.Current;
        if (pools == null)
        {
            Debug.LogError("PoolItemManager: no pool manager in the scene");
            return;
        }
        pools.AddPrefab(_poolItems);
    }
}
