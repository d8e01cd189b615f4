namespace Quorvanta.Pooling;

/// <summary>
/// The instances of one template: those in use and those parked, inactive, under this pool's object. Parked
/// instances come back last in, first out.
/// </summary>
public class Pool : Behaviour
{
    private readonly List<EngineObject> pooleds = new();
    private readonly HashSet<EngineObject> instances = new(ReferenceEqualityComparer.Instance);
    private EngineObject? prefab;

    /// <summary>The template: a scene object or a component of one.</summary>
    public EngineObject? Prefab
    {
        get => prefab;
        set => prefab = value;
    }

    public int PooledCount => pooleds.Count;

    /// <summary>Every instance this pool made, parked or in use; a destroyed one stays until a clear drops it.</summary>
    public int InstancedCount => instances.Count;

    /// <summary>A new copy of the template under <paramref name="parent"/> (keeping its local placement), not parked; null when the template is no T.</summary>
    public T? CreateInstance<T>(Transform? parent) where T : EngineObject
    {
        if (prefab is not T template) return null;
        T copy = Instantiate(template, parent);
        instances.Add(copy);
        if (copy is IPoolee poolee) poolee.OnPoolInstantiated();
        return copy;
    }

    /// <summary>The last parked T, moved under <paramref name="parent"/> keeping its world placement and activated; null when none is parked.</summary>
    public T? UnpoolInstance<T>(Transform? parent) where T : EngineObject
    {
        int index = pooleds.FindLastIndex(static o => o is T);
        if (index < 0) return null;
        var instance = (T)pooleds[index];
        pooleds.RemoveAt(index);
        GameObject? go = ObjectUtils.GetSceneObject(instance);
        if (go)
        {
            go!.transform.SetParent(parent, true);
            go.SetActive(true);
        }
        if (instance is IPoolee poolee) poolee.OnUnpooled();
        return instance;
    }

    /// <summary>Parks <paramref name="o"/>: its live scene object is deactivated and moved under this pool keeping its world placement.</summary>
    public void PoolInstance<T>(T o) where T : EngineObject
    {
        GameObject? go = ObjectUtils.GetSceneObject(o);
        if (go)
        {
            go!.SetActive(false);
            go.transform.SetParent(transform, true);
        }
        pooleds.Add(o);
        if (o is IPoolee poolee) poolee.OnPooled();
    }

    public bool IsInstance<T>(T obj) where T : EngineObject => instances.Contains(obj);

    /// <summary>
    /// Destroys at once the parked instances (and, with <paramref name="includeInstanceds"/>, those in use too) and
    /// forgets the destroyed ones; true when anything was destroyed.
    /// </summary>
    public bool Clear(bool includeInstanceds)
    {
        bool destroyed = false;
        foreach (EngineObject parked in pooleds) destroyed |= DestroyInstance(parked);
        pooleds.Clear();
        instances.RemoveWhere(static o => !o);
        if (includeInstanceds)
        {
            foreach (EngineObject instance in instances) destroyed |= DestroyInstance(instance);
            instances.Clear();
        }
        return destroyed;
    }

    private static bool DestroyInstance(EngineObject o)
    {
        if (!o) return false;
        DestroyImmediate(ObjectUtils.GetSceneObject(o) ?? o);
        return true;
    }
}
