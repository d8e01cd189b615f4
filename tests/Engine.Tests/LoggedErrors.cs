namespace Velocrant.Engine.Tests;

/// <summary>Collects the errors the engine logs while it is alive, with the console kept quiet.</summary>
internal sealed class LoggedErrors : IDisposable
{
    private readonly bool _console = Debug.ConsoleEnabled;

    public LoggedErrors()
    {
        Debug.ConsoleEnabled = false;
        Debug.LogMessageReceived += Record;
    }

    public List<string> Messages { get; } = [];

    public int Count => Messages.Count;

    public void Dispose()
    {
        Debug.LogMessageReceived -= Record;
        Debug.ConsoleEnabled = _console;
    }

    private void Record(string message, LogType type, EngineObject? context)
    {
        if (type is LogType.Error) Messages.Add(message);
    }
}
