namespace Kelvaris.Core.Runtime.Singleton;

/// <summary>
/// <see cref="Singleton{T}"/> for managers whose editor-set fields hold dictionaries; the engine's copier keeps
/// those, so both bases stand on the same behaviour.
/// </summary>
public abstract class SerializedSingleton<T> : Behaviour where T : SerializedSingleton<T>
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
