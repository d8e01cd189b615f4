namespace Velocrant.Engine;

/// <summary>
/// Waking, enabling, disabling and destroying: the passes that run when objects change activity, the wake
/// deferral of scene and template builds, and the deferred destroys of the frame's end.
/// </summary>
internal static class Lifecycle
{
    private const double TimeTolerance = 1e-6;

    private static readonly List<Component> DeferredComponents = new();
    private static readonly List<(EngineObject Target, double Due)> PendingDestroys = new();
    private static readonly Stack<List<Component>> SpareComponentLists = new();
    private static readonly Stack<List<GameObject>> SpareObjectLists = new();
    private static int _deferDepth;

    /// <summary>Every live template, in creation order.</summary>
    public static List<GameObject> Templates { get; } = new();

    public static bool IsDeferring => _deferDepth > 0;

    public static void Defer(Component component)
    {
        component.WakeDeferred = true;
        DeferredComponents.Add(component);
    }

    /// <summary>Runs a build with waking held back, then wakes what it made in execution order (outermost build only).</summary>
    public static void RunDeferred(Action build)
    {
        _deferDepth++;
        try
        {
            build();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            _deferDepth--;
        }
        if (_deferDepth > 0) return;
        List<Component> built = RentComponents();
        built.AddRange(DeferredComponents);
        DeferredComponents.Clear();
        foreach (Component c in built) c.WakeDeferred = false;
        SyncInOrder(built);
        Return(built);
    }

    /// <summary>Follows a change of an object's own flag or parent through its subtree, running the callbacks that are due.</summary>
    public static void HierarchyChanged(GameObject go)
    {
        List<GameObject> changed = RentObjects();
        CollectChanged(go, changed);
        if (changed.Count > 0)
        {
            List<Component> components = RentComponents();
            foreach (GameObject o in changed) components.AddRange(o.Components);
            if (go.activeInHierarchy) SyncInOrder(components);
            else SyncEach(components);
            Return(components);
        }
        Return(changed);
    }

    /// <summary>Disables, then destroys, every component of the object and its descendants, and takes the object out of its scene.</summary>
    public static void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed || go.Destroying) return;
        List<GameObject> objects = RentObjects();
        CollectSubtree(go, objects);
        foreach (GameObject o in objects)
        {
            o.BeginDestroy();
            o.RefreshActive();
        }
        List<Component> components = RentComponents();
        foreach (GameObject o in objects) components.AddRange(o.Components);
        SyncEach(components);
        foreach (Component c in components) c.RunDestroy();
        go.transform.Unlink();
        if (go.IsTemplateRoot) Templates.Remove(go);
        foreach (Component c in components) c.MarkDestroyed();
        foreach (GameObject o in objects) o.MarkDestroyed();
        Return(components);
        Return(objects);
    }

    public static void ScheduleDestroy(EngineObject target, float delay) =>
        PendingDestroys.Add((target, Time.FrameTime + Math.Max(0f, delay)));

    /// <summary>Destroys what is due; objects destroyed by those destroys in turn go in the same pass.</summary>
    public static void RunPendingDestroys()
    {
        int keep = 0;
        for (int i = 0; i < PendingDestroys.Count; i++)
        {
            (EngineObject target, double due) = PendingDestroys[i];
            if (target.IsDestroyed) continue;
            if (due > Time.FrameTime + TimeTolerance)
            {
                PendingDestroys[keep++] = PendingDestroys[i];
                continue;
            }
            target.DestroyCore();
        }
        PendingDestroys.RemoveRange(keep, PendingDestroys.Count - keep);
    }

    public static void ResetAll()
    {
        foreach (GameObject template in Templates.ToArray()) template.DestroyCore();
        Templates.Clear();
        PendingDestroys.Clear();
        DeferredComponents.Clear();
        _deferDepth = 0;
    }

    private static void CollectChanged(GameObject go, List<GameObject> changed)
    {
        if (!go.RefreshActive()) return;
        changed.Add(go);
        foreach (Transform child in go.transform.Children) CollectChanged(child.gameObject, changed);
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (Transform child in go.transform.Children) CollectSubtree(child.gameObject, into);
    }

    private static void SyncEach(List<Component> components)
    {
        foreach (Component c in components) c.SyncState();
    }

    /// <summary>Syncs in execution order, creation order (the list's) breaking ties.</summary>
    private static void SyncInOrder(List<Component> components)
    {
        StableSortByExecutionOrder(components);
        SyncEach(components);
    }

    private static void StableSortByExecutionOrder(List<Component> components)
    {
        bool sorted = true;
        for (int i = 1; i < components.Count && sorted; i++)
        {
            sorted = components[i - 1].Type.ExecutionOrder <= components[i].Type.ExecutionOrder;
        }
        if (sorted) return;
        var keyed = new (int Order, int Index, Component Component)[components.Count];
        for (int i = 0; i < keyed.Length; i++) keyed[i] = (components[i].Type.ExecutionOrder, i, components[i]);
        Array.Sort(keyed, static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        for (int i = 0; i < keyed.Length; i++) components[i] = keyed[i].Component;
    }

    private static List<Component> RentComponents() => SpareComponentLists.Count > 0 ? SpareComponentLists.Pop() : new List<Component>();

    private static List<GameObject> RentObjects() => SpareObjectLists.Count > 0 ? SpareObjectLists.Pop() : new List<GameObject>();

    private static void Return(List<Component> list)
    {
        list.Clear();
        SpareComponentLists.Push(list);
    }

    private static void Return(List<GameObject> list)
    {
        list.Clear();
        SpareObjectLists.Push(list);
    }
}
