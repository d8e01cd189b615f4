namespace Velocrant.Engine;

/// <summary>
/// An HTTP GET that runs on a worker thread. Yield it from a routine to wait for the answer; the routine then
/// reads <see cref="ok"/>, <see cref="responseCode"/> and <see cref="text"/> on the main thread. The frame never
/// waits for the network.
/// </summary>
public sealed class HttpGet : CustomWait
{
    public const float DefaultTimeoutSeconds = 30f;

    // One client for the process; the time-out is per request.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private static int _inFlight;

    private volatile bool _done;

    private HttpGet(string url) => this.url = url;

    public string url { get; }

    /// <summary>How many requests of the process still wait for their answer.</summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    public bool isDone => _done;

    /// <summary>True when the server answered with a 2xx status; false for a transport failure, a time-out or an HTTP error.</summary>
    public bool ok { get; private set; }

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public int responseCode { get; private set; }

    /// <summary>The answer's body, also for an HTTP error; empty when no answer came.</summary>
    public string text { get; private set; } = "";

    /// <summary>Why the request failed; null when it succeeded.</summary>
    public string? error { get; private set; }

    public override bool keepWaiting => !_done;

    /// <summary>Starts the request; a time-out of 0 or less waits as long as the server takes.</summary>
    public static HttpGet Send(string url, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        var request = new HttpGet(url);
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(() => request.RunAsync(timeoutSeconds));
        return request;
    }

    private async Task RunAsync(float timeoutSeconds)
    {
        try
        {
            using var cancel = new CancellationTokenSource();
            if (timeoutSeconds > 0f) cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            using HttpResponseMessage response = await Client.GetAsync(url, cancel.Token).ConfigureAwait(false);
            responseCode = (int)response.StatusCode;
            text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            ok = response.IsSuccessStatusCode;
            if (!ok) error = $"HTTP {responseCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException)
        {
            ok = false;
            error = $"no answer within {timeoutSeconds} s";
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException or ArgumentException or IOException)
        {
            ok = false;
            error = e.Message;
        }
        finally
        {
            _done = true;
            Interlocked.Decrement(ref _inFlight);
        }
    }
}
