namespace Velocrant.Tests;

/// <summary>Collects every message the engine logs while it is alive, with the console kept quiet.</summary>
internal sealed class LoggedLines : IDisposable
{
    private readonly bool _console = Debug.ConsoleEnabled;

    public LoggedLines()
    {
        Debug.ConsoleEnabled = false;
        Debug.LogMessageReceived += Record;
    }

    public List<(string Message, LogType Type)> Lines { get; } = [];

    public void Dispose()
    {
        Debug.LogMessageReceived -= Record;
        Debug.ConsoleEnabled = _console;
    }

    private void Record(string message, LogType type, EngineObject? context) => Lines.Add((message, type));
}
