namespace Quorvanta;

/// <summary>
/// The framework's singleton base: the instance is found on demand through <see cref="Current"/>. A second live
/// object only logs a warning and keeps running.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    private static T? _current;

    private bool instanced;

    /// <summary>Set the first time <see cref="Current"/> finds an instance; never reset.</summary>
    public static bool HasCurrent { get; private set; }

    /// <summary>The live instance, found when there is none; null when no object of the type exists.</summary>
    public static T? Current
    {
        get
        {
            if (_current) return _current;
            T? found = FindT();
            if (found)
            {
                HasCurrent = true;
                _current = found;
                found!.DoNewSingletonInstance();
            }
            return _current;
        }
    }

    /// <summary>The first active object carrying a T, else the first one in the active scene, inactive ones included.</summary>
    public static T? FindT()
    {
        T? active = FindObjectOfType<T>();
        return active ? active : ObjectUtils.GetSceneObjectOfType<T>();
    }

    /// <summary>A derived class's hook, run at most once per object.</summary>
    protected virtual void OnNewSingletonInstance()
    {
    }

    public void DoNewSingletonInstance()
    {
        if (instanced) return;
        instanced = true;
        OnNewSingletonInstance();
    }

    protected override void Awake()
    {
        if (_current && !ReferenceEquals(_current, this))
        {
            Debug.LogWarning("Multiple SingletonMono of " + this);
            return;
        }
        _current = (T)this;
        DoNewSingletonInstance();
    }
}
