namespace Quorvanta;

/// <summary>Scene-wide searches for components, instantiation, and the scene object behind any engine object.</summary>
public static partial class ObjectUtils
{
    /// <summary>The first T under the active scene's roots, root by root, inactive objects included; none when there is none.</summary>
    public static T? GetSceneObjectOfType<T>()
    {
        foreach (GameObject root in Scenes.activeScene.GetRootGameObjects())
        {
            T? found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found is not null) return found;
        }
        return default;
    }

    /// <summary>
    /// Every T under the active scene's roots, inactive objects included, root by root in hierarchy order.
    /// The roots are taken now; each root is searched when the sequence is enumerated, on every enumeration.
    /// </summary>
    public static IEnumerable<T> GetSceneObjectsOfType<T>()
    {
        GameObject[] roots = Scenes.activeScene.GetRootGameObjects();
        return roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true));
    }

    /// <summary>With <paramref name="scene"/>, an (object, "scene") pair for every active T in the loaded scenes; <paramref name="assets"/> adds nothing.</summary>
    public static List<(T Object, string Label)> GetObjectsOfType<T>(bool scene = true, bool assets = true) where T : EngineObject
    {
        var found = new List<(T, string)>();
        if (!scene) return found;
        foreach (T o in EngineObject.FindObjectsOfType<T>())
        {
            if (o is GameObject or Component) found.Add((o, "scene"));
        }
        return found;
    }

    /// <summary>The engine's instantiation of <paramref name="template"/> under <paramref name="parent"/>; <paramref name="connect"/> has no effect.</summary>
    public static T Instantiate<T>(T template, Transform? parent, bool connect = true) where T : EngineObject =>
        EngineObject.Instantiate(template, parent);

    /// <summary><paramref name="obj"/> itself when it is a scene object, a component's object, none otherwise.</summary>
    public static GameObject? GetSceneObject<T>(T obj) => obj switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        _ => null,
    };
}
