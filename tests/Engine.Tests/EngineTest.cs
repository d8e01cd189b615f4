namespace Velocrant.Engine.Tests;

/// <summary>Base of engine tests: a fresh world before each test and the log kept for inspection.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<(string Message, LogType Type)> _log = new();

    protected EngineTest()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        Core.Probe.Journal.Clear();
        Debug.LogMessageReceived += Record;
    }

    /// <summary>Errors and exceptions logged since the test began.</summary>
    protected IReadOnlyList<string> Errors =>
        _log.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Message).ToList();

    public void Dispose()
    {
        Debug.LogMessageReceived -= Record;
        GC.SuppressFinalize(this);
    }

    private void Record(string message, LogType type, EngineObject? context) => _log.Add((message, type));
}
