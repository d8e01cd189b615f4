using System.Text;

namespace Velocrant.Engine;

/// <summary>
/// An HTTP GET that runs on a worker thread. Yield it from a routine to wait for the answer; the routine then
/// reads <see cref="ok"/>, <see cref="responseCode"/> and <see cref="text"/> on the main thread. The frame never
/// waits for the network. A body longer than the request's bound fails the request: nothing of it is kept.
/// A reader given to <see cref="Send"/> turns the body into <see cref="answer"/> on the worker too, so the main
/// thread takes a parsed answer and the request counts as in flight until it is ready.
/// </summary>
public sealed class HttpGet : CustomWait
{
    public const float DefaultTimeoutSeconds = 30f;

    /// <summary>The longest body a request takes unless told otherwise: 1 MiB.</summary>
    public const int DefaultMaxBodyBytes = 1 << 20;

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

    /// <summary>True when the request failed because the body was longer than its bound.</summary>
    public bool tooLarge { get; private set; }

    /// <summary>What the reader made of a successful answer's body; null without a reader or when it failed.</summary>
    public object? answer { get; private set; }

    /// <summary>What the reader threw; null when it did not run or succeeded.</summary>
    public Exception? readError { get; private set; }

    public override bool keepWaiting => !_done;

    /// <summary>
    /// Starts the request; a time-out of 0 or less waits as long as the server takes. <paramref name="read"/>, when
    /// given, reads a successful answer's body on the worker.
    /// </summary>
    public static HttpGet Send(string url, float timeoutSeconds = DefaultTimeoutSeconds, int maxBodyBytes = DefaultMaxBodyBytes,
        Func<string, object?>? read = null)
    {
        var request = new HttpGet(url);
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(() => request.RunAsync(timeoutSeconds, maxBodyBytes, read));
        return request;
    }

    private async Task RunAsync(float timeoutSeconds, int maxBodyBytes, Func<string, object?>? read)
    {
        try
        {
            using var cancel = new CancellationTokenSource();
            if (timeoutSeconds > 0f) cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            using HttpResponseMessage response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            responseCode = (int)response.StatusCode;
            byte[]? body = response.Content.Headers.ContentLength > maxBodyBytes
                ? null
                : await ReadBoundedAsync(response.Content, maxBodyBytes, cancel.Token).ConfigureAwait(false);
            if (body is null)
            {
                ok = false;
                tooLarge = true;
                error = $"the answer is longer than {maxBodyBytes} bytes";
                return;
            }
            text = Decode(body, response.Content.Headers.ContentType?.CharSet);
            ok = response.IsSuccessStatusCode;
            if (!ok) error = $"HTTP {responseCode} {response.ReasonPhrase}";
            else if (read is not null) Read(read);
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

    private void Read(Func<string, object?> read)
    {
        try
        {
            answer = read(text);
        }
        catch (Exception e)
        {
            readError = e;
        }
    }

    /// <summary>The body, or null as soon as it grows past <paramref name="maxBytes"/>.</summary>
    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await using Stream stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        for (int read; (read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0;)
        {
            if (body.Length + read > maxBytes) return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    /// <summary>The body as text in the answer's character set (UTF-8 unless it names a known other), without a byte order mark.</summary>
    private static string Decode(byte[] body, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        try
        {
            if (!string.IsNullOrWhiteSpace(charset)) encoding = Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            // An unknown character set: read as UTF-8, as most servers mean.
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
