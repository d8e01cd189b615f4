namespace Velocrant.Engine;

/// <summary>
/// The registered scenes and the loaded ones. A scene is a builder that creates its objects; loading one (at
/// the end of the frame) destroys the loaded objects except the survivors and the roots marked not to be saved,
/// builds the new scene, then wakes everything it built. Survivors live in the scene named "DontDestroyOnLoad".
/// </summary>
public static class Scenes
{
    public const string SurvivorsSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<int, Entry> ByIndex = new();
    private static readonly Dictionary<string, Entry> ByName = new();
    private static readonly List<SceneLoadOperation> PendingOperations = new();

    /// <summary>Roots marked not to be saved, which outlive the unload of their scene (until the world is reset).</summary>
    private static readonly List<Transform> LeftBehind = new();
    private static Entry? _pending;
    private static SceneData? _survivors;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>The scene that new objects go into.</summary>
    public static Scene activeScene => new(ActiveData);

    internal static SceneData ActiveData { get; private set; } = NewStartupScene();

    /// <summary>Registers a scene; an index or name already taken is refused with an error.</summary>
    public static void Register(int index, string name, Action build)
    {
        if (ByIndex.ContainsKey(index) || ByName.ContainsKey(name))
        {
            Debug.LogError($"A scene with index {index} or name \"{name}\" is already registered; \"{name}\" is ignored.");
            return;
        }
        var entry = new Entry(index, name, build);
        ByIndex[index] = entry;
        ByName[name] = entry;
    }

    /// <summary>Loads the scene at the end of this frame (or of the next, outside a frame). The last request of a frame wins.</summary>
    public static void LoadScene(int index) => Request(Lookup(index));

    public static void LoadScene(string name) => Request(Lookup(name));

    /// <summary>As <see cref="LoadScene(int)"/>, with a handle that a routine can wait on; null for an unknown scene.</summary>
    public static SceneLoadOperation? LoadSceneAsync(int index) => RequestAsync(Lookup(index));

    public static SceneLoadOperation? LoadSceneAsync(string name) => RequestAsync(Lookup(name));

    internal static void KeepThroughLoads(EngineObject target)
    {
        GameObject? go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed)
        {
            Debug.LogError($"DontDestroyOnLoad needs a live scene object or component, not {target}.");
            return;
        }
        GameObject root = go.transform.root.gameObject;
        if (root.RootScene is null)
        {
            Debug.LogError($"DontDestroyOnLoad cannot mark {root.name}: it is a template, outside every scene.", root);
            return;
        }
        SceneData survivors = _survivors ??= new SceneData(SurvivorsSceneName, -1);
        if (root.RootScene == survivors) return;
        root.transform.Unlink();
        root.RootScene = survivors;
        survivors.Roots.Add(root.transform);
    }

    /// <summary>Root transforms of every loaded scene: the active scene's in order, then the survivors'.</summary>
    internal static IEnumerable<Transform> LoadedRoots()
    {
        foreach (Transform root in ActiveData.Roots) yield return root;
        if (_survivors is null) yield break;
        foreach (Transform root in _survivors.Roots) yield return root;
    }

    /// <summary>Scene objects and components of type <typeparamref name="T"/> in hierarchy order over the loaded scenes.</summary>
    internal static void CollectObjects<T>(List<T> results, bool includeInactive, bool firstOnly)
    {
        if (Collect(ActiveData.Roots, results, includeInactive, firstOnly)) return;
        if (_survivors is not null) Collect(_survivors.Roots, results, includeInactive, firstOnly);
    }

    /// <summary>Scene objects and components of type <typeparamref name="T"/> in the loaded scenes, then in the templates, inactive ones included.</summary>
    internal static void CollectEverything<T>(List<T> results)
    {
        CollectObjects(results, includeInactive: true, firstOnly: false);
        foreach (GameObject template in Lifecycle.Templates) CollectFrom(template.transform, results, includeInactive: true, firstOnly: false);
    }

    /// <summary>Applies the requested load, if any; called by the loop at the end of a frame.</summary>
    internal static void ApplyPendingLoad()
    {
        if (_pending is not { } entry) return;
        _pending = null;
        SceneLoadOperation[] operations = PendingOperations.ToArray();
        PendingOperations.Clear();

        SceneData old = ActiveData;
        LeftBehind.RemoveAll(static root => !root);
        foreach (Transform root in old.Roots.ToArray())
        {
            if (StaysThroughUnload(root.gameObject)) LeftBehind.Add(root);
            else EngineObject.DestroyImmediate(root.gameObject);
        }
        old.IsLoaded = false;
        Raise(sceneUnloaded, new Scene(old));

        var scene = new SceneData(entry.Name, entry.Index);
        ActiveData = scene;
        Time.MarkLevelLoad();
        Lifecycle.RunDeferred(entry.Build);
        Raise(activeSceneChanged, new Scene(old), new Scene(scene));
        Raise(sceneLoaded, new Scene(scene));
        foreach (SceneLoadOperation operation in operations) operation.Complete();
    }

    private static bool StaysThroughUnload(GameObject root) => (root.hideFlags & HideFlags.DontSave) == HideFlags.DontSave;

    /// <summary>Destroys every loaded object and forgets the registered scenes; for resetting the world.</summary>
    internal static void ResetAll()
    {
        foreach (Transform root in LoadedRoots().Concat(LeftBehind).ToArray())
        {
            if (root) EngineObject.DestroyImmediate(root.gameObject);
        }
        LeftBehind.Clear();
        ActiveData.IsLoaded = false;
        ActiveData = NewStartupScene();
        _survivors = null;
        _pending = null;
        PendingOperations.Clear();
        ByIndex.Clear();
        ByName.Clear();
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }

    private static SceneData NewStartupScene() => new("Untitled", -1);

    private static bool Collect<T>(List<Transform> roots, List<T> results, bool includeInactive, bool firstOnly)
    {
        foreach (Transform root in roots)
        {
            if (CollectFrom(root, results, includeInactive, firstOnly)) return true;
        }
        return false;
    }

    private static bool CollectFrom<T>(Transform t, List<T> results, bool includeInactive, bool firstOnly)
    {
        GameObject go = t.gameObject;
        if (!includeInactive && !go.activeInHierarchy) return false;
        if (go is T self)
        {
            results.Add(self);
            if (firstOnly) return true;
        }
        foreach (Component c in go.Components)
        {
            if (c is not T match) continue;
            results.Add(match);
            if (firstOnly) return true;
        }
        foreach (Transform child in t.Children)
        {
            if (CollectFrom(child, results, includeInactive, firstOnly)) return true;
        }
        return false;
    }

    private static Entry? Lookup(int index)
    {
        if (ByIndex.TryGetValue(index, out Entry? entry)) return entry;
        Debug.LogError($"Cannot load scene {index}: no scene is registered with that index.");
        return null;
    }

    private static Entry? Lookup(string name)
    {
        if (name is not null && ByName.TryGetValue(name, out Entry? entry)) return entry;
        Debug.LogError($"Cannot load scene \"{name}\": no scene is registered with that name.");
        return null;
    }

    private static void Request(Entry? entry)
    {
        if (entry is not null) _pending = entry;
    }

    private static SceneLoadOperation? RequestAsync(Entry? entry)
    {
        if (entry is null) return null;
        _pending = entry;
        var operation = new SceneLoadOperation();
        PendingOperations.Add(operation);
        return operation;
    }

    private static void Raise(Action<Scene>? handlers, Scene scene)
    {
        try
        {
            handlers?.Invoke(scene);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static void Raise(Action<Scene, Scene>? handlers, Scene a, Scene b)
    {
        try
        {
            handlers?.Invoke(a, b);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private sealed record Entry(int Index, string Name, Action Build);
}
