/// <summary>A plain object with one instance, made on first use, also when several threads ask at once.</summary>
public abstract class SingletonObject<T> where T : SingletonObject<T>, new()
{
    private static readonly object _lock = new();
    private static T? _instance;

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance is null)
                {
                    _instance = new T();
                    _instance.OnCreated();
                }
                return _instance;
            }
        }
    }

    protected virtual void OnCreated()
    {
    }
}
