/// <summary>A data asset with one instance: the resource named after its type, else one made at run time. Main thread only.</summary>
public abstract class SingletonDataAsset<T> : DataAsset where T : SingletonDataAsset<T>
{
    private static T? cachedInstance;

    public static string FileName => typeof(T).Name;

    public static string ResourcePath => FileName;

    public static T Instance
    {
        get
        {
            if (cachedInstance == null) cachedInstance = Resources.Load<T>(ResourcePath);
            if (cachedInstance == null)
            {
                cachedInstance = CreateInstance<T>();
                cachedInstance.OnCreate();
            }
            return cachedInstance;
        }
    }

    protected virtual void OnCreate()
    {
    }
}
