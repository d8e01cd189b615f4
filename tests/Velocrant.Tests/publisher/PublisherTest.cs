using System.Text.Json;
using Varsel;

namespace Velocrant.Tests.Publisher;

/// <summary>
/// Base of the publisher service tests: a fresh world, data folder and prefs store, the publisher's static state
/// at its start values, version "1.7" and a settings asset with a test token.
/// </summary>
public abstract class PublisherTest : ServiceTest
{
    private readonly string _version = Application.version;
    private readonly string _defaultBaseUrl = VarselLog.DefaultBaseUrl;

    protected PublisherTest()
    {
        Prefs.Reset();
        Prefs.Load(DataFolder);
        ResetStatics();
        Application.version = "1.7";
        Config = DataAsset.CreateInstance<VarselConfig>();
        Config.appToken = "tok";
        Config.attributionAppToken = "attribution-token";
        Resources.Register("VarselSdk/Varsel.VarselConfig", Config);
    }

    protected VarselConfig Config { get; }

    /// <summary>The records of one kind ("event", "start", "ad_revenue" ...) in a stand-in's record file.</summary>
    protected JsonElement[] Recorded(string fileName, string kind) => RecordLines(fileName)
        .Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.GetProperty("kind").GetString() == kind)
        .ToArray();

    public override void Dispose()
    {
        Application.version = _version;
        VarselLog.DefaultBaseUrl = _defaultBaseUrl;
        ResetStatics();
        Prefs.Reset();
        base.Dispose();
    }

    /// <summary>Runs frames until the analytics start-up has applied the remote configuration, which replaces <see cref="RemoteConfig.CONFIG"/>.</summary>
    protected void WaitForRemoteConfig() =>
        RunFramesUntil(() => Messages.Any(m => m.StartsWith("LoadRemoteConfig Complete", StringComparison.Ordinal)));

    private static void ResetStatics()
    {
        RemoteConfig.CONFIG = new RemoteConfig();
        RemoteConfig.isTestMode = false;
        AnalyticsManager.analyticsInitialized = false;
        AnalyticsManager.defaultConfig.Clear();
        AppUtils.appVersion = -1;
        VarselSdk.timeFirstOpen = 0;
        VarselSdk.abTestId = -1;
        VarselSdk.isInitialized = false;
        VarselSdk.countPlay = 0;
        VarselSdk.lastTimeLogAds = 0f;
        VarselSdk.lastTimeLogPlay = 0f;
        VarselAdsSdk.s_adsManager = null;
        VarselAdsSdk.s_lastTimeShowInter = 0f;
        VarselAdsSdk.s_isRemoveAds = false;
        VarselAppOpenManager.INSTANCE = null;
        VarselAppOpenManager.needShowAppOpenFirst = true;
        VarselSdkLog.INSTANCE = null;
        Varsel.SceneManager.INSTANCE = null;
        EncryptUtils.Key = EncryptUtils.DefaultKey;
        RemotePref.Unload();
    }
}
