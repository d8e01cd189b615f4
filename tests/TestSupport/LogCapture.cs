namespace Velocrant.TestSupport;

/// <summary>Collects what the engine logs while it lives (also from worker threads), keeping it off the console.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool _consoleWasEnabled = Debug.ConsoleEnabled;
    private readonly List<(string Message, LogType Type)> _lines = [];

    public LogCapture()
    {
        Debug.ConsoleEnabled = false;
        Debug.LogMessageReceived += OnMessage;
    }

    /// <summary>Every message with its type, in the order logged.</summary>
    public IReadOnlyList<(string Message, LogType Type)> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    /// <summary>Errors and exceptions.</summary>
    public IReadOnlyList<string> Errors => Of(LogType.Error, LogType.Exception);

    public IReadOnlyList<string> Warnings => Of(LogType.Warning);

    /// <summary>Plain messages, neither errors nor warnings.</summary>
    public IReadOnlyList<string> Messages => Of(LogType.Log);

    public void Dispose()
    {
        Debug.LogMessageReceived -= OnMessage;
        Debug.ConsoleEnabled = _consoleWasEnabled;
    }

    private string[] Of(params LogType[] types)
    {
        lock (_lines) return _lines.Where(l => types.Contains(l.Type)).Select(l => l.Message).ToArray();
    }

    private void OnMessage(string text, LogType type, EngineObject? context)
    {
        lock (_lines) _lines.Add((text, type));
    }
}
