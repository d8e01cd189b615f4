namespace Velocrant.Engine;

/// <summary>
/// A scene object: a name, tag, layer, an active flag, a <see cref="Transform"/> and more components in order.
/// A new object goes into the active scene; a template lives outside every scene and is never active itself.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new();
    private Transform _transform;
    private bool _activeSelf = true;
    private string _tag = DefaultTag;
    private int _layer;
    private ulong _callbacksKnown;
    private ulong _callbacksHeard;

    public GameObject(string name = "GameObject", params Type[] components)
        : this(name, Scenes.ActiveData, typeof(Transform))
    {
        foreach (Type type in components) AddComponent(type);
    }

    /// <summary>An object with a transform of <paramref name="transformType"/>, a root of <paramref name="scene"/> (or of no scene).</summary>
    internal GameObject(string name, SceneData? scene, Type transformType)
    {
        this.name = name;
        _transform = CreateTransform(transformType);
        _components.Add(_transform);
        _transform.Attach(this);
        RootScene = scene;
        scene?.Roots.Add(_transform);
        activeInHierarchy = scene is not null;
    }

    public Transform transform => _transform;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy { get; private set; }

    public string tag
    {
        get => _tag;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                Debug.LogError($"A tag cannot be empty; {name} keeps \"{_tag}\".", this);
                return;
            }
            _tag = value;
        }
    }

    /// <summary>0 to 31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                Debug.LogError($"Layer {value} is outside 0..31; {name} keeps layer {_layer}.", this);
                return;
            }
            _layer = value;
        }
    }

    /// <summary>The scene of this object's root; not valid for a template.</summary>
    public Scene scene => new(transform.root.gameObject.RootScene);

    /// <summary>A root's scene; null for a template or a copy being built.</summary>
    internal SceneData? RootScene { get; set; }

    internal bool IsTemplateRoot { get; set; }

    /// <summary>Set while the object is being destroyed, so it counts as inactive.</summary>
    internal bool Destroying { get; private set; }

    internal List<Component> Components => _components;

    public bool CompareTag(string tag) => _tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Lifecycle.HierarchyChanged(this);
    }

    /// <summary>
    /// A template: an object kept outside every scene and never active there. <paramref name="build"/> may add
    /// components and children; nothing built during it is woken until it ends, and what ends up under the
    /// template is never woken. Copies made by Instantiate are active when the template's own flag is.
    /// </summary>
    public static GameObject CreateTemplate(string name, Action<GameObject>? build = null)
    {
        var template = new GameObject(name, (SceneData?)null, typeof(Transform)) { IsTemplateRoot = true };
        Lifecycle.Templates.Add(template);
        if (build is not null) Lifecycle.RunDeferred(() => build(template));
        return template;
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T))!;

    /// <summary>
    /// Adds a component; on an active object it is woken and enabled at once (Start comes before its first Update).
    /// A transform type replaces the plain transform. Null with a logged error for a type that cannot be added.
    /// </summary>
    public Component? AddComponent(Type type)
    {
        if (IsDestroyed || Destroying)
        {
            Debug.LogError($"Cannot add {type.Name} to {name}: the object is destroyed.");
            return null;
        }
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            Debug.LogError($"Cannot add {type.Name} to {name}: it is not a concrete component type.", this);
            return null;
        }
        if (typeof(Transform).IsAssignableFrom(type)) return ReplaceTransform(type);
        if (ObjectType.Of(type).CreateInstance() is not Component component) return null;
        _components.Add(component);
        ForgetHeardCallbacks();
        component.Attach(this);
        component.SyncState();
        return component;
    }

    public T? GetComponent<T>()
    {
        foreach (Component c in _components)
        {
            if (c is T match) return match;
        }
        return default;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c)) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    public void GetComponents<T>(List<T> results)
    {
        results.Clear();
        AppendComponents(results);
    }

    public Component[] GetComponents(Type type) => _components.Where(type.IsInstanceOfType).ToArray();

    /// <summary>The first match on this object or its descendants, depth first in sibling order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) => FindInChildren<T>(this, includeInactive);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) =>
        GetComponentsInChildren<Component>(includeInactive).FirstOrDefault(type.IsInstanceOfType);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> in hierarchy order: this object's components, then each child's subtree in sibling order.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
    {
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    /// <summary>The first match on this object or its ancestors, nearest first; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
    {
        for (Transform? t = _transform; t is not null; t = t.parent)
        {
            GameObject go = t.gameObject;
            if (!includeInactive && !go.activeInHierarchy) continue;
            T? match = go.GetComponent<T>();
            if (match is not null) return match;
        }
        return default;
    }

    public Component? GetComponentInParent(Type type, bool includeInactive = false) =>
        GetComponentsInParent<Component>(includeInactive).FirstOrDefault(type.IsInstanceOfType);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
    {
        var results = new List<T>();
        GetComponentsInParent(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInParent<T>(bool includeInactive, List<T> results)
    {
        results.Clear();
        for (Transform? t = _transform; t is not null; t = t.parent)
        {
            if (includeInactive || t.gameObject.activeInHierarchy) t.gameObject.AppendComponents(results);
        }
    }

    /// <summary>The first active object with this name in the loaded scenes; a name with '/' is a path from a root.</summary>
    public static GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (name.Contains('/'))
        {
            string path = name.TrimStart('/');
            int slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            string rest = slash < 0 ? "" : path[(slash + 1)..];
            foreach (Transform root in Scenes.LoadedRoots())
            {
                if (root.name != rootName || !root.gameObject.activeInHierarchy) continue;
                Transform? found = rest.Length == 0 ? root : root.Find(rest);
                if (found is not null && found.gameObject.activeInHierarchy) return found.gameObject;
            }
            return null;
        }
        return FirstActive(go => go.name == name);
    }

    public static GameObject? FindWithTag(string tag) => FirstActive(go => go._tag == tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        Scenes.CollectObjects(found, includeInactive: false, firstOnly: false);
        return found.Where(go => go._tag == tag).ToArray();
    }

    internal void AppendComponents<T>(List<T> results)
    {
        foreach (Component c in _components)
        {
            if (c is T match) results.Add(match);
        }
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        ForgetHeardCallbacks();
    }

    /// <summary>Whether a behaviour on the object overrides <paramref name="callback"/>: found once until the components change.</summary>
    internal bool Hears(BehaviourCallback callback)
    {
        if ((_callbacksKnown & callback.Bit) == 0)
        {
            foreach (Component c in _components)
            {
                if (c is not Behaviour b || !b.Overrides(callback)) continue;
                _callbacksHeard |= callback.Bit;
                break;
            }
            _callbacksKnown |= callback.Bit;
        }
        return (_callbacksHeard & callback.Bit) != 0;
    }

    internal void AddClonedComponent(Component component)
    {
        _components.Add(component);
        ForgetHeardCallbacks();
        component.Attach(this);
    }

    /// <summary>Applies a clone's copied flags before the copy is placed, so placing it wakes it in its final state.</summary>
    internal void CopyFlagsFrom(GameObject source)
    {
        _activeSelf = source._activeSelf;
        _tag = source._tag;
        _layer = source._layer;
        hideFlags = source.hideFlags;
    }

    /// <summary>Recomputes the cached hierarchy flag; true when it changed.</summary>
    internal bool RefreshActive()
    {
        Transform? parent = _transform.parent;
        bool now = _activeSelf && !Destroying &&
            (parent is null ? RootScene is not null : parent.gameObject.activeInHierarchy);
        if (now == activeInHierarchy) return false;
        activeInHierarchy = now;
        return true;
    }

    internal void BeginDestroy() => Destroying = true;

    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void DestroyCore() => Lifecycle.DestroyGameObject(this);

    private static Transform CreateTransform(Type type) => (Transform)ObjectType.Of(type).CreateInstance()!;

    private Transform ReplaceTransform(Type type)
    {
        if (_transform.GetType() == type) return _transform;
        if (_transform.GetType() != typeof(Transform))
        {
            Debug.LogError($"{name} already has a {_transform.GetType().Name}; it cannot also take a {type.Name}.", this);
            return _transform;
        }
        Transform old = _transform;
        Transform replacement = CreateTransform(type);
        replacement.Attach(this);
        replacement.TakePlaceOf(old);
        _components[0] = replacement;
        _transform = replacement;
        old.MarkDestroyed();
        replacement.SyncState();
        return replacement;
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive)
    {
        if (!includeInactive && !go.activeInHierarchy) return default;
        T? match = go.GetComponent<T>();
        if (match is not null) return match;
        foreach (Transform child in go._transform.Children)
        {
            match = FindInChildren<T>(child.gameObject, includeInactive);
            if (match is not null) return match;
        }
        return default;
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> results)
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        go.AppendComponents(results);
        foreach (Transform child in go._transform.Children) CollectInChildren(child.gameObject, includeInactive, results);
    }

    private static GameObject? FirstActive(Func<GameObject, bool> match)
    {
        var all = new List<GameObject>();
        Scenes.CollectObjects(all, includeInactive: false, firstOnly: false);
        return all.FirstOrDefault(match);
    }

    private void ForgetHeardCallbacks() => _callbacksKnown = _callbacksHeard = 0;
}
