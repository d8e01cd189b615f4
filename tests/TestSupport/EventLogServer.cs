namespace Velocrant.TestSupport;

/// <summary>
/// A stand-in of the publisher's HTTP event log on 127.0.0.1: answers session starts, logs, sets and gets with
/// changeable answers, can hold session answers back, and counts requests in flight.
/// </summary>
public sealed class EventLogServer : IDisposable
{
    public const string Path = "/log/v1";

    public volatile Func<string, (int, string)> SessionAnswer = _ => (200, Ok("s1"));
    public volatile Func<string, (int, string)> LogAnswer = _ => (200, "{\"status\":0}");
    public volatile Func<string, (int, string)> OtherAnswer = _ => (200, "{\"status\":0}");

    private readonly LoopbackHttpServer _http;
    private readonly ManualResetEventSlim _sessionGate = new(initialState: true);
    private readonly ManualResetEventSlim _closing = new();
    private int _inFlight;
    private int _maxInFlight;

    public EventLogServer()
    {
        _http = new LoopbackHttpServer(Answer);
    }

    public string BaseUrl => _http.BaseUrl + Path;

    /// <summary>The most log requests in flight at the same time.</summary>
    public int MaxLogsInFlight => Volatile.Read(ref _maxInFlight);

    public static string Ok(string sessionId) => $"{{\"status\":0,\"message\":\"ok\",\"sessionId\":\"{sessionId}\"}}";

    public static string Redirect(string? baseUrl) =>
        $"{{\"status\":1,\"baseUrl\":{(baseUrl is null ? "null" : System.Text.Json.JsonSerializer.Serialize(baseUrl))}}}";

    /// <summary>Requests whose path, after the base path, starts with <paramref name="kind"/> ("session_start", "log/", ...).</summary>
    public string[] Requests(string kind) => _http.Requests.Where(r => r.StartsWith(Path + "/" + kind, StringComparison.Ordinal)).ToArray();

    public string[] Logs(string eventName) => Requests("log/").Where(r => r.Split('?')[0].EndsWith("/" + eventName, StringComparison.Ordinal)).ToArray();

    public void HoldSessionAnswers() => _sessionGate.Reset();

    public void ReleaseSessionAnswers() => _sessionGate.Set();

    public void Dispose()
    {
        _closing.Set();
        _sessionGate.Set();
        _http.Dispose();
        _sessionGate.Dispose();
        _closing.Dispose();
    }

    private (int, string) Answer(string raw)
    {
        if (raw.StartsWith(Path + "/session_start/", StringComparison.Ordinal))
        {
            WaitHandle.WaitAny([_sessionGate.WaitHandle, _closing.WaitHandle], TimeSpan.FromSeconds(20));
            return SessionAnswer(raw);
        }
        if (!raw.StartsWith(Path + "/log/", StringComparison.Ordinal)) return OtherAnswer(raw);
        int now = Interlocked.Increment(ref _inFlight);
        int max;
        while (now > (max = Volatile.Read(ref _maxInFlight)) && Interlocked.CompareExchange(ref _maxInFlight, now, max) != max)
        {
        }
        Thread.Sleep(5);
        Interlocked.Decrement(ref _inFlight);
        return LogAnswer(raw);
    }
}
