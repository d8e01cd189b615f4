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
        if (SingletonResolution.Wake((T)this, ref _instance)) Init();
    }
}
