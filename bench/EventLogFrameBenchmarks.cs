using System.Net;
using System.Net.Sockets;
using System.Text;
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
    private HttpListener? _server;
    private TcpListener? _silent;
    private string _folder = "";

    [Params("reachable", "black hole", "refused", "gone after session")]
    public string Server { get; set; } = "reachable";

    [Params(1, 60)]
    public int FramesPerEvent { get; set; } = 1;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _folder = Path.Combine(Path.GetTempPath(), "velocrant-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Application.persistentDataPath = _folder;
        Prefs.Load(_folder);
        EngineLoop.Reset();
        VarselLog.DefaultBaseUrl = Server switch
        {
            "reachable" or "gone after session" => StartServer() + "/log/v1",
            "black hole" => StartSilentListener() + "/log/v1",
            _ => $"http://127.0.0.1:{FreePort()}/log/v1",
        };
        VarselLog.Init();
        EngineLoop.RunFrames(60);
        Thread.Sleep(200);
        EngineLoop.RunFrames(60);
        if (Server == "gone after session") _server!.Close();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        _server?.Close();
        _silent?.Stop();
        Prefs.Reset();
        Directory.Delete(_folder, recursive: true);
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

    private string StartServer()
    {
        int port = FreePort();
        _server = new HttpListener();
        _server.Prefixes.Add($"http://127.0.0.1:{port}/");
        _server.Start();
        HttpListener server = _server;
        _ = Task.Run(async () =>
        {
            while (server.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await server.GetContextAsync();
                }
                catch (Exception) when (!server.IsListening)
                {
                    return;
                }
                string body = context.Request.RawUrl!.Contains("/session_start/") ? "{\"status\":0,\"sessionId\":\"bench\"}" : "{\"status\":0}";
                byte[] bytes = Encoding.UTF8.GetBytes(body);
                context.Response.OutputStream.Write(bytes);
                context.Response.Close();
            }
        });
        return $"http://127.0.0.1:{port}";
    }

    /// <summary>A loopback port whose connections queue up and are never accepted: requests hang until they time out.</summary>
    private string StartSilentListener()
    {
        _silent = new TcpListener(IPAddress.Loopback, 0);
        _silent.Start();
        return $"http://127.0.0.1:{((IPEndPoint)_silent.LocalEndpoint).Port}";
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
