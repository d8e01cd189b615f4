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
        PublisherLaunch.Reset();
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
        PublisherLaunch.Reset();
        Prefs.Reset();
        base.Dispose();
    }

    /// <summary>Runs frames until the analytics start-up has applied the remote configuration, which replaces <see cref="RemoteConfig.CONFIG"/>.</summary>
    protected void WaitForRemoteConfig() =>
        RunFramesUntil(() => Messages.Any(m => m.StartsWith("LoadRemoteConfig Complete", StringComparison.Ordinal)));
}
