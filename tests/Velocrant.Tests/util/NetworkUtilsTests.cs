using Quorvanta;

namespace Velocrant.Tests.Util;

public sealed class NetworkUtilsTests : IDisposable
{
    private readonly LoopbackHttpServer _server = PingServer.Start();
    private readonly LogCapture _log = new();

    public NetworkUtilsTests() => EngineLoop.Reset();

    public void Dispose()
    {
        _log.Dispose();
        _server.Dispose();
    }

    private IReadOnlyList<string> Infos => _log.Messages;

    [Theory]
    [InlineData("/ok", 3f, "home", true, "Ping home succeeded")]
    [InlineData("/ok", 3f, null, true, "Ping  succeeded")]
    [InlineData("/missing", 2.9f, "lost", false, "Ping lost failed after 2.90")]
    [InlineData("/slow", 1.7f, "late", false, "Ping late failed after 1.70")]
    public void APingReportsOnTheMainThreadAndLogsItsOutcome(string path, float timeout, string? name, bool expected, string text)
    {
        bool? result = null;
        int mainThread = Environment.CurrentManagedThreadId, callbackThread = -1;
        NetworkUtils.Ping(_server.Url(path), timeout, name, ok =>
        {
            result = ok;
            callbackThread = Environment.CurrentManagedThreadId;
        });
        Assert.Null(result);

        FramePump.RunUntil(() => result is not null);

        Assert.Equal(expected, result);
        Assert.Equal(mainThread, callbackThread);
        Assert.Equal(["<color=#FFEB04FF>Ping: </color>" + text], Infos);
        Assert.Equal(["HEAD"], _server.Methods);
    }

    [Fact]
    public void AClosedPortFailsAndAPingWithoutCallbackStillLogs()
    {
        bool? result = null;
        NetworkUtils.Ping(PingServer.ClosedUrl(), 2f, "closed", ok => result = ok);
        NetworkUtils.Ping(_server.Url("/ok"), 2f, "quiet");
        FramePump.RunUntil(() => result is not null && Infos.Count == 2);
        Assert.False(result);
        Assert.Contains("<color=#FFEB04FF>Ping: </color>Ping closed failed after 2.00", Infos);
        Assert.Contains("<color=#FFEB04FF>Ping: </color>Ping quiet succeeded", Infos);
    }

    [Fact]
    public void PingsShareOneHostThatSurvivesSceneLoadsAndIsRemadeWhenDestroyed()
    {
        int done = 0;
        NetworkUtils.Ping(_server.Url("/ok"), 2f, "a", _ => done++);
        NetworkUtils.Ping(_server.Url("/ok"), 2f, "b", _ => done++);
        DummyMono[] hosts = EngineObject.FindObjectsOfType<DummyMono>(includeInactive: true);
        DummyMono host = Assert.Single(hosts);
        Assert.Equal("Pinger", host.gameObject.name);
        Assert.True(host.IsLabel("pinger"));
        Assert.Equal(Scenes.SurvivorsSceneName, host.gameObject.scene.name);
        FramePump.RunUntil(() => done == 2);

        EngineObject.DestroyImmediate(host.gameObject);
        NetworkUtils.Ping(_server.Url("/ok"), 2f, "c", _ => done++);
        DummyMono again = Assert.Single(EngineObject.FindObjectsOfType<DummyMono>(includeInactive: true));
        Assert.NotSame(host, again);
        FramePump.RunUntil(() => done == 3);
    }
}
