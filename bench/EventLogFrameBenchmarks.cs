using BenchmarkDotNet.Attributes;
using Varsel;

namespace Velocrant.Bench;

/// <summary>
/// 600 headless frames that log events to the HTTP event log (every frame, or once a second), with its server
/// reachable (a local server that answers every request) or unreachable: an address that never answers, one that
/// refuses at once, and a server that went away after the session was opened (every send fails and is retried).
/// No frame waits on the network, so the unreachable runs take no longer than the reachable one.
/// </summary>
public class EventLogFrameBenchmarks
{
    private LoopbackHttpServer? _server;
    private TempFolder? _folder;

    [Params("reachable", "black hole", "refused", "gone after session")]
    public string Server { get; set; } = "reachable";

    [Params(1, 60)]
    public int FramesPerEvent { get; set; } = 1;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _folder = new TempFolder();
        Application.persistentDataPath = _folder.Path;
        Prefs.Load(_folder.Path);
        EngineLoop.Reset();
        VarselLog.DefaultBaseUrl = Server switch
        {
            "reachable" or "gone after session" => (_server = StartServer()).BaseUrl + "/log/v1",
            // A documentation address: nothing answers, so connections hang until they time out.
            "black hole" => "http://192.0.2.1:8181/log/v1",
            _ => LoopbackHttpServer.UnusedBaseUrl() + "/log/v1",
        };
        VarselLog.Init();
        EngineLoop.RunFrames(60);
        Thread.Sleep(200);
        EngineLoop.RunFrames(60);
        if (Server == "gone after session") _server!.Dispose();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        _server?.Dispose();
        Prefs.Reset();
        _folder?.Dispose();
    }

    [Benchmark]
    public void SixHundredFrames()
    {
        for (int i = 0; i < 600; i++)
        {
            if (i % FramesPerEvent == 0) VarselLog.Log("log_evt", "frame", i, "eventName", "bench");
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        }
    }

    private static LoopbackHttpServer StartServer() =>
        new(raw => (200, raw.Contains("/session_start/", StringComparison.Ordinal) ? "{\"status\":0,\"sessionId\":\"bench\"}" : "{\"status\":0}"));
}
