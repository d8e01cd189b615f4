namespace Quorvanta.Pooling;

/// <summary>
/// Static pools of templates, one <see cref="Pool"/> each under an inactive root object kept through scene loads.
/// Spawning hands back the most recently parked instance of the template, or a new copy.
/// </summary>
public static class Pooling
{
    private const string RootName = "ZQ_Pools";
    private const string PoolPrefix = "ZQ_Pool_";

    /// <summary>Every pool in creation order; pools are never removed.</summary>
    private static readonly List<Pool> Pools = new();

    /// <summary>The root object's transform.</summary>
    public static Transform? PoolsParent { get; set; }

    public static T? Spawn<T>(T o) where T : EngineObject => Spawn(o, null);

    /// <summary>An instance of the template <paramref name="o"/> under <paramref name="parent"/>: a parked one, else a new copy.</summary>
    public static T? Spawn<T>(T o, Transform? parent) where T : EngineObject
    {
        Pool? pool = GetOrCreatePool(o, true);
        if (!pool)
        {
            Debug.LogError(string.Format("Cannot find or create pool for {0}", o));
            return null;
        }
        T? instance = pool!.UnpoolInstance<T>(parent);
        return instance ? instance : pool.CreateInstance<T>(parent);
    }

    /// <summary>Parks an instance in the pool that made it; false when no pool made it or it is a template.</summary>
    public static bool Despawn<T>(T o) where T : EngineObject
    {
        Pool? pool = GetOrCreatePool(o, false);
        if (!pool) return false;
        if (ReferenceEquals(pool!.Prefab, o))
        {
            Debug.LogError(string.Format("Cannot despawn prefab {0}", o));
            return false;
        }
        pool.PoolInstance(o);
        return true;
    }

    /// <summary><see cref="Despawn{T}"/>, else destroys the object's scene object (or the object) at the end of the frame.</summary>
    public static void DespawnOrDestroy<T>(T o) where T : EngineObject
    {
        if (!Despawn(o)) EngineObject.Destroy(ObjectUtils.GetSceneObject(o) ?? (EngineObject)o);
    }

    /// <summary>Clears the pool of the template <paramref name="o"/> (made when missing); true when anything was destroyed.</summary>
    public static bool ClearPool<T>(T o, bool includeInstanceds) where T : EngineObject =>
        GetOrCreatePool(o, true)!.Clear(includeInstanceds);

    /// <summary>
    /// With <paramref name="isPrefab"/>: the first live pool of the template <paramref name="o"/>, else a new one.
    /// Without: the first live pool that made the instance <paramref name="o"/>, else null.
    /// </summary>
    public static Pool? GetOrCreatePool<T>(T o, bool isPrefab) where T : EngineObject
    {
        // Pools whose root was destroyed stay listed; only live ones count.
        if (isPrefab) return Pools.Find(pool => pool && ReferenceEquals(pool.Prefab, o)) ?? CreatePool(o);
        return Pools.Find(pool => pool && pool.IsInstance(o));
    }

    /// <summary>A new pool object for the template under the root, which is made first when it is missing.</summary>
    public static Pool CreatePool<T>(T o) where T : EngineObject
    {
        if (!PoolsParent)
        {
            var root = new GameObject(RootName);
            PoolsParent = root.transform;
            root.SetActive(false);
            root.AddComponent<PoolDebugger>();
            EngineObject.DontDestroyOnLoad(root);
        }
        var host = new GameObject(PoolPrefix + o);
        host.transform.SetParent(PoolsParent, false);
        Pool pool = host.AddComponent<Pool>();
        pool.Prefab = o;
        Pools.Add(pool);
        return pool;
    }
}
