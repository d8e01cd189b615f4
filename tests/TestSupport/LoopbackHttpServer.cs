using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Velocrant.TestSupport;

/// <summary>
/// An HTTP server on 127.0.0.1 at a free port. Every request is recorded (method, and path and query as sent) and
/// answered by the given function on a worker thread, which may block to hold an answer back.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<string, (int Status, string Body)> _answer;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(Func<string, (int Status, string Body)> answer)
    {
        _answer = answer;
        Port = FreePort.Next();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>Path and query of every request, in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The method of every request, in arrival order.</summary>
    public ConcurrentQueue<string> Methods { get; } = new();

    /// <summary>A base address on which nothing listens.</summary>
    public static string UnusedBaseUrl() => $"http://127.0.0.1:{FreePort.Next()}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        string raw = context.Request.RawUrl ?? "";
        Methods.Enqueue(context.Request.HttpMethod);
        Requests.Enqueue(raw);
        try
        {
            (int status, string body) = _answer(raw);
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            if (context.Request.HttpMethod != "HEAD") context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
        catch (HttpListenerException)
        {
        }
    }
}
