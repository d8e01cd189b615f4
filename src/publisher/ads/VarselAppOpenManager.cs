namespace Varsel;

/// <summary>
/// Shows app-open advertisements when the app comes back to the foreground, and once, early, when the first one of
/// the launch has loaded and the remote configuration allows it. Lives through scene loads.
/// </summary>
public sealed class VarselAppOpenManager : Behaviour
{
    public static VarselAppOpenManager? INSTANCE;

    /// <summary>True until the first app-open advertisement of the launch has loaded.</summary>
    public static bool needShowAppOpenFirst = true;

    /// <summary>Run when an app-open advertisement has loaded: only the first load of the launch may show one.</summary>
    public void CheckShowAppOpenFirst()
    {
        Debug.Log("CheckShowAppOpenFirst");
        if (!needShowAppOpenFirst) return;
        needShowAppOpenFirst = false;
        if (RemoteConfig.CONFIG.IsShowAppOpenFirst()) VarselAdsSdk.ShowAppOpen(null);
    }

    protected override void Awake()
    {
        INSTANCE = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus) VarselAdsSdk.ShowAppOpen(null);
    }
}
