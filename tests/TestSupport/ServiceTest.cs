namespace Velocrant.TestSupport;

/// <summary>
/// Base of tests of the platform service stand-ins: a fresh world and data folder, the log kept (also from
/// worker threads), and frames run until something has happened.
/// </summary>
public abstract class ServiceTest : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _previousFolder = Application.persistentDataPath;
    private readonly LogCapture _log;

    protected ServiceTest()
    {
        EngineLoop.Reset();
        Application.persistentDataPath = _folder.Path;
        _log = new LogCapture();
    }

    protected string DataFolder => _folder.Path;

    protected IReadOnlyList<string> Errors => _log.Errors;

    protected IReadOnlyList<string> Warnings => _log.Warnings;

    protected IReadOnlyList<string> Messages => _log.Messages;

    public virtual void Dispose()
    {
        _log.Dispose();
        EngineLoop.Reset();
        Application.persistentDataPath = _previousFolder;
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs headless frames until <paramref name="done"/> holds; fails after the time-out.</summary>
    protected static void RunFramesUntil(Func<bool> done, double timeoutSeconds = 10) => FramePump.RunUntil(done, timeoutSeconds);

    /// <summary>Runs headless frames for <paramref name="seconds"/> of game time.</summary>
    protected static void RunGameSeconds(float seconds) => FramePump.RunGameSeconds(seconds);

    /// <summary>The JSON lines of a record file of the data folder; none when it does not exist.</summary>
    protected string[] RecordLines(string fileName)
    {
        string path = Path.Combine(DataFolder, fileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }
}
