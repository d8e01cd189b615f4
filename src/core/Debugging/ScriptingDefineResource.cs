namespace Quorvanta;

/// <summary>Switches recording which outside SDKs a build contains; nothing reads them.</summary>
public class ScriptingDefineResource : DataAsset
{
    private const string ResourceName = "ScriptingDefineResource";

    private static ScriptingDefineResource? _instance;

    public bool MobileToolkit;
    public bool PlayServices;
    public bool Analytics;
    public bool Attribution;
    public bool SocialSdk;
    public bool GameStats;
    public bool AdMediation;
    public bool EngineAnalytics;
    public bool PublisherKit;

    /// <summary>The stored asset while it is alive; otherwise loaded again from the resources (and possibly still absent).</summary>
    public static ScriptingDefineResource? Instance
    {
        get
        {
            if (_instance) return _instance;
            return _instance = Resources.Load<ScriptingDefineResource>(ResourceName);
        }
    }
}
