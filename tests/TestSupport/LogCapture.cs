namespace Velocrant.Engine.Tests.Persistence;

/// <summary>Collects the errors logged while it lives, keeping them off the console.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool _consoleWasEnabled = Debug.ConsoleEnabled;
    private readonly List<string> _errors = [];

    public LogCapture()
    {
        Debug.ConsoleEnabled = false;
        Debug.LogMessageReceived += OnMessage;
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors) return _errors.ToArray();
        }
    }

    public void Dispose()
    {
        Debug.LogMessageReceived -= OnMessage;
        Debug.ConsoleEnabled = _consoleWasEnabled;
    }

    private void OnMessage(string text, LogType type, EngineObject? context)
    {
        if (type is LogType.Error or LogType.Exception)
            lock (_errors) _errors.Add(text);
    }
}
