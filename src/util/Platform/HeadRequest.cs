using System.Net;

namespace Quorvanta;

/// <summary>An HTTP HEAD request that only tells whether the server answered 200.</summary>
internal static class HeadRequest
{
    // One client for the process: the time-out is per request.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// True when the server answered 200 within <paramref name="timeoutSeconds"/> (0 or less: no time-out);
    /// every failure (bad address, refused connection, time-out, another status) gives false, never an exception.
    /// </summary>
    public static async Task<bool> SucceedsAsync(string url, int timeoutSeconds)
    {
        try
        {
            using var cancel = new CancellationTokenSource();
            if (timeoutSeconds > 0) cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using HttpResponseMessage response =
                await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            return response.StatusCode == HttpStatusCode.OK;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException
                                      or UriFormatException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}
