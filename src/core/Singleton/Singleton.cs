using System.Reflection;

namespace Kelvaris.Core.Runtime.Singleton;

/// <summary>
/// Base of the studio's managers: each manager type keeps one static instance, resolved when a manager object
/// wakes. Asking for <see cref="Instance"/> never searches or creates.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The stored instance as it is: null before any manager woke, a destroyed object after its end.</summary>
    public static T? Instance => _instance;

    /// <summary>The manager's one-time set-up, run on the object that becomes or stays the instance.</summary>
    protected abstract void Init();

    protected sealed override void Awake()
    {
        if (FindObjectsOfType<T>().Length >= 2)
        {
            // Two managers woken before either was stored: keep the first found and initialise it once.
            if (!_instance)
            {
                GetInstance();
                if (ReferenceEquals(_instance, this)) Init();
                return;
            }
            Destroy(gameObject);
            GetInstance();
            return;
        }
        GetInstance();
        Init();
    }

    private static void GetInstance()
    {
        if (_instance) return;
        SingletonAttribute? attribute = typeof(T).GetCustomAttribute<SingletonAttribute>(inherit: true);
        T[] found = FindObjectsOfType<T>();
        if (found.Length > 0)
        {
            _instance = found[0];
            if (found.Length > 1)
            {
                Debug.LogWarning("There is more than one instance of Singleton of type \"" + typeof(T).FullName +
                    "\". Keeping the first. Destroying the others.");
                for (int i = 1; i < found.Length; i++) DestroyImmediate(found[i].gameObject);
            }
            if (attribute is { IsDontDestroy: true }) DontDestroyOnLoad(_instance.gameObject);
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
            GameObject copy = Instantiate(template);
            _instance = copy.GetComponent<T>();
            copy.name = typeName;
            return;
        }
        else
        {
            Debug.LogError("Cannot find prefab of " + typeName + "! Put prefab of" + typeName + " into Resources folder");
        }
        _instance = null;
    }
}
