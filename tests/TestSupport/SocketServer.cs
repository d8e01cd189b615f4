using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Velocrant.TestSupport;

/// <summary>
/// The test socket server of tests/servers/socketio (Node.js with the socket.io package) as a child process on a
/// free 127.0.0.1 port. It installs the locked packages when they are missing. Every connection and received event
/// the server reports is kept; <see cref="Kill"/> and <see cref="Start"/> stop and start it on the same port.
/// </summary>
public sealed class SocketServer : IDisposable
{
    private static readonly object InstallGate = new();
    private readonly string _folder = RepositoryFolder.Combine(Path.Combine("tests", "servers", "socketio"));
    private readonly ConcurrentQueue<JsonElement> _lines = new();
    private Process? _process;

    public SocketServer()
    {
        Port = FreePort.Next();
        Install(_folder);
        Start();
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}/socket.io/";

    /// <summary>What the server reported for <paramref name="eventName"/> ("connection", "disconnect" or a received event).</summary>
    public JsonElement[] Lines(string eventName) => _lines.Where(l => l.GetProperty("event").GetString() == eventName).ToArray();

    /// <summary>The first argument of every received <paramref name="eventName"/>.</summary>
    public JsonElement[] Received(string eventName) => Lines(eventName).Select(l => l.GetProperty("args")[0]).ToArray();

    public void Start()
    {
        int listening = Lines("listening").Length;
        var start = new ProcessStartInfo("node", ["server.js", "--port", Port.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            WorkingDirectory = _folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException("node did not start");
        _process.OutputDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data)) _lines.Enqueue(JsonDocument.Parse(e.Data).RootElement.Clone());
        };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (Lines("listening").Length == listening)
        {
            if (_process.HasExited || clock.Elapsed.TotalSeconds > 15) throw new InvalidOperationException("The socket test server did not start listening.");
            Thread.Sleep(10);
        }
    }

    public void Kill()
    {
        if (_process is not { HasExited: false } process) return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process?.Dispose();
    }

    private static void Install(string folder)
    {
        lock (InstallGate)
        {
            if (Directory.Exists(Path.Combine(folder, "node_modules", "socket.io"))) return;
            using Process npm = Process.Start(new ProcessStartInfo("npm", ["ci", "--no-audit", "--no-fund"]) { WorkingDirectory = folder, UseShellExecute = false })!;
            npm.WaitForExit();
            if (npm.ExitCode != 0) throw new InvalidOperationException($"npm ci failed in {folder}");
        }
    }
}
