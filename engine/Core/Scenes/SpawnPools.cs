namespace Velocrant.Engine;

/// <summary>
/// Pools of template copies for short-lived objects. A spawn hands out a parked copy of the template, else a new
/// one; a despawn parks the copy, inactive, under a hidden root kept through scene loads. Copies destroyed
/// elsewhere (with a scene, say) are simply dropped.
/// </summary>
public static class SpawnPools
{
    private const string RootName = "SpawnPools";
    private const int PruneAt = 512;

    private static readonly Dictionary<Transform, Stack<Transform>> Parked = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<Transform, Transform> TemplateOf = new(ReferenceEqualityComparer.Instance);
    private static Transform? _root;

    static SpawnPools() => EngineLoop.WorldReset += Forget;

    /// <summary>A copy of <paramref name="template"/>, active, at the world position and rotation under <paramref name="parent"/>.</summary>
    public static Transform Spawn(Transform template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Transform? copy = Unpark(template);
        if (copy is null)
        {
            copy = EngineObject.Instantiate(template, position, rotation, parent);
            if (TemplateOf.Count >= PruneAt) DropDestroyed();
            TemplateOf[copy] = template;
            return copy;
        }
        copy.SetParent(parent, false);
        copy.SetPositionAndRotation(position, rotation);
        copy.gameObject.SetActive(true);
        return copy;
    }

    /// <summary>The <typeparamref name="T"/> of a spawned copy of the template component.</summary>
    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        Spawn(template.transform, position, rotation, parent).GetComponent<T>()!;

    /// <summary>Whether the object is a live copy handed out by a spawn and not parked since.</summary>
    public static bool IsSpawned(Transform instance) =>
        instance && TemplateOf.ContainsKey(instance) && !(_root && ReferenceEquals(instance.parent, _root));

    /// <summary>Parks a spawned copy; an object no pool handed out is left alone with an error, false.</summary>
    public static bool Despawn(Transform instance)
    {
        if (!IsSpawned(instance))
        {
            Debug.LogError("Despawn of an object that was not spawned: " + (instance ? instance.name : "a destroyed object"));
            return false;
        }
        Transform root = Root();
        instance.gameObject.SetActive(false);
        instance.SetParent(root, false);
        Transform template = TemplateOf[instance];
        if (!Parked.TryGetValue(template, out Stack<Transform>? stack)) Parked[template] = stack = new Stack<Transform>();
        stack.Push(instance);
        return true;
    }

    /// <summary>How many copies of the template wait in its pool.</summary>
    public static int ParkedCount(Transform template)
    {
        if (!Parked.TryGetValue(template, out Stack<Transform>? stack)) return 0;
        return stack.Count(static t => t);
    }

    private static Transform? Unpark(Transform template)
    {
        if (!Parked.TryGetValue(template, out Stack<Transform>? stack)) return null;
        while (stack.Count > 0)
        {
            Transform copy = stack.Pop();
            if (copy) return copy;
            TemplateOf.Remove(copy);
        }
        return null;
    }

    private static void DropDestroyed()
    {
        foreach (Transform copy in TemplateOf.Keys.Where(static t => !t).ToList()) TemplateOf.Remove(copy);
    }

    private static Transform Root()
    {
        if (_root) return _root!;
        var host = new GameObject(RootName);
        host.SetActive(false);
        EngineObject.DontDestroyOnLoad(host);
        _root = host.transform;
        return _root;
    }

    private static void Forget()
    {
        Parked.Clear();
        TemplateOf.Clear();
        _root = null;
    }
}
