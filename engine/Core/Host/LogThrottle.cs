namespace Velocrant.Engine;

/// <summary>
/// A message that may come again and again (a failing save, a full queue): it is written at most once per interval,
/// and the next one written says how many were held back since. Safe from any thread.
/// </summary>
public sealed class LogThrottle
{
    private readonly object _gate = new();
    private readonly double _interval;
    private readonly Func<double> _secondsNow;
    private double? _lastWritten;
    private int _heldBack;

    /// <param name="intervalSeconds">The shortest time between two written messages.</param>
    /// <param name="secondsNow">The clock, in seconds.</param>
    public LogThrottle(double intervalSeconds, Func<double> secondsNow)
    {
        _interval = intervalSeconds;
        _secondsNow = secondsNow;
    }

    /// <summary>A throttle on the machine's monotonic clock, for messages from any thread.</summary>
    public static LogThrottle OnWallClock(double intervalSeconds) => new(intervalSeconds, () => Environment.TickCount64 / 1000.0);

    public void Warning(string message) => Write(LogType.Warning, message);

    public void Error(string message) => Write(LogType.Error, message);

    private void Write(LogType type, string message)
    {
        double now = _secondsNow();
        int heldBack;
        lock (_gate)
        {
            if (_lastWritten is double last && now - last < _interval)
            {
                _heldBack++;
                return;
            }
            heldBack = _heldBack;
            _heldBack = 0;
            _lastWritten = now;
        }
        string text = heldBack == 0 ? message : $"{message} (and {heldBack} times more since the last report)";
        if (type is LogType.Error) Debug.LogError(text);
        else Debug.LogWarning(text);
    }
}
