using System.Reflection;

namespace Kelvaris.Core.Runtime.Singleton;

/// <summary>How both manager bases pick their one instance; each base keeps its own static slot and passes it in.</summary>
internal static class SingletonResolution
{
    /// <summary>
    /// The creation callback of a manager; true when <paramref name="self"/> is to run its <c>Init</c>.
    /// A newcomer beside a live stored instance removes its own object at the end of the frame. Several managers
    /// woken in one load with none stored yet are settled by <see cref="Resolve{T}"/>, which keeps the first
    /// and removes the others at once, so exactly one survives and is initialised once.
    /// </summary>
    public static bool Wake<T>(T self, ref T? instance) where T : Behaviour
    {
        if (EngineObject.FindObjectsOfType<T>().Length < 2)
        {
            Resolve(ref instance);
            return true;
        }
        if (instance && !ReferenceEquals(instance, self))
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        Resolve(ref instance);
        return ReferenceEquals(instance, self);
    }

    /// <summary>Keeps a live stored instance; otherwise stores the first active manager, or one made from the template.</summary>
    public static void Resolve<T>(ref T? instance) where T : Behaviour
    {
        if (instance) return;
        SingletonAttribute? attribute = typeof(T).GetCustomAttribute<SingletonAttribute>();
        T[] found = EngineObject.FindObjectsOfType<T>();
        if (found.Length > 0)
        {
            KeepFirst(found, attribute, ref instance);
            return;
        }
        string typeName = typeof(T).FullName!;
        if (attribute is null)
        {
            Debug.LogError(typeName + "class does not have SingletonAttribute ! Please add SingletonAttribute for " + typeName);
        }
        else if (string.IsNullOrEmpty(attribute.Name))
        {
            Debug.LogError("Cannot find prefab of " + typeName);
        }
        else if (Resources.Load(attribute.Name) is GameObject template)
        {
            GameObject copy = EngineObject.Instantiate(template);
            instance = copy.GetComponent<T>();
            copy.name = typeName;
            return;
        }
        else
        {
            Debug.LogError("Cannot find prefab of " + typeName + "! Put prefab of" + typeName + " into Resources folder");
        }
        instance = null;
    }

    private static void KeepFirst<T>(T[] found, SingletonAttribute? attribute, ref T? instance) where T : Behaviour
    {
        instance = found[0];
        if (found.Length > 1)
        {
            Debug.LogWarning("There is more than one instance of Singleton of type \"" + typeof(T).FullName +
                "\". Keeping the first. Destroying the others.");
            for (int i = 1; i < found.Length; i++) EngineObject.DestroyImmediate(found[i].gameObject);
        }
        if (attribute is { IsDontDestroy: true }) EngineObject.DontDestroyOnLoad(instance.gameObject);
    }
}
