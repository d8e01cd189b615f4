namespace Quorvanta;

/// <summary>A persistent object to run routines on: it survives scene loads once it is the instance.</summary>
public class SingletonCoroutineRunner : SingletonMono<SingletonCoroutineRunner>
{
    protected override void OnNewSingletonInstance()
    {
        base.OnNewSingletonInstance();
        DontDestroyOnLoad(gameObject);
    }
}
