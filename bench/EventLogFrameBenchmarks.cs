using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Varsel;

namespace Velocrant.Bench;

/// <summary>
/// 600 headless frames that log events to the HTTP event log (every frame, or once a second), with its server
/// reachable (a local server that answers every request) or unreachable: a local port that takes connections but
/// never answers, one that refuses at once, and a server that went away after the session was opened (every send fails and is retried).
/// No frame waits on the network, so the unreachable runs take no longer than the reachable one.
/// </summary>
public class EventLogFrameBenchmarks
{
    private LoopbackHttpServer? _server;
    private TcpListener? _silent;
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
            "black hole" => StartSilentListener() + "/log/v1",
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
        _silent?.Stop();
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

    /// <summary>A loopback port whose connections queue up and are never accepted: requests hang until they time out.</summary>
    private string StartSilentListener()
    {
        _silent = new TcpListener(IPAddress.Loopback, 0);
        _silent.Start();
        return $"http://127.0.0.1:{((IPEndPoint)_silent.LocalEndpoint).Port}";
    }
}
