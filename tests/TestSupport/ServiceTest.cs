using System.Diagnostics;

namespace Velocrant.Engine.Tests.Services;

/// <summary>
/// Base of tests of the platform service stand-ins: a fresh world and data folder, the log kept (also from
/// worker threads), and frames run until something has happened.
/// </summary>
public abstract class ServiceTest : IDisposable
{
    private readonly List<(string Message, LogType Type)> _log = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "velocrant-tests", Guid.NewGuid().ToString("N"));
    private readonly string _previousFolder = Application.persistentDataPath;

    protected ServiceTest()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        Directory.CreateDirectory(_folder);
        Application.persistentDataPath = _folder;
        Debug.LogMessageReceived += Record;
    }

    protected string DataFolder => _folder;

    protected IReadOnlyList<string> Errors => Lines(LogType.Error, LogType.Exception);

    protected IReadOnlyList<string> Warnings => Lines(LogType.Warning);

    protected IReadOnlyList<string> Messages => Lines(LogType.Log);

    public virtual void Dispose()
    {
        Debug.LogMessageReceived -= Record;
        EngineLoop.Reset();
        Application.persistentDataPath = _previousFolder;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs headless frames (with a short real pause between them) until <paramref name="done"/> holds; fails after the time-out.</summary>
    protected static void RunFramesUntil(Func<bool> done, double timeoutSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < timeoutSeconds, $"Not done within {timeoutSeconds} s of real time.");
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs headless frames for <paramref name="seconds"/> of game time, with short real pauses.</summary>
    protected static void RunGameSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / EngineLoop.DefaultFrameTime);
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
            if (i % 10 == 0) Thread.Sleep(1);
        }
    }

    /// <summary>The JSON lines of a record file of the data folder; none when it does not exist.</summary>
    protected string[] RecordLines(string fileName)
    {
        string path = Path.Combine(_folder, fileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    private IReadOnlyList<string> Lines(params LogType[] types)
    {
        lock (_log) return _log.Where(l => types.Contains(l.Type)).Select(l => l.Message).ToList();
    }

    private void Record(string message, LogType type, EngineObject? context)
    {
        lock (_log) _log.Add((message, type));
    }
}
