using System.Collections;
using System.Globalization;

namespace Quorvanta;

public static class NetworkUtils
{
    private static readonly Color PingTagColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    // Host of every ping routine; it survives scene loads so pings run on across them.
    private static DummyMono? _pinger;

    /// <summary>
    /// Starts an HTTP HEAD request to <paramref name="url"/> and returns at once. When it ends the result is logged
    /// and <paramref name="onDone"/> gets true for a 200 answer within <paramref name="maxTimeout"/> seconds (truncated
    /// to whole seconds; 0 means no limit), false for anything else.
    /// </summary>
    public static void Ping(string url, float maxTimeout = 3f, string? pingName = null, Action<bool>? onDone = null) =>
        Pinger.StartCoroutine(PingRoutine(url, maxTimeout, pingName, onDone));

    private static DummyMono Pinger
    {
        get
        {
            if (!_pinger)
            {
                _pinger = DummyMono.Create("Pinger", "pinger");
                EngineObject.DontDestroyOnLoad(_pinger.gameObject);
            }
            return _pinger!;
        }
    }

    private static IEnumerator PingRoutine(string url, float maxTimeout, string? pingName, Action<bool>? onDone)
    {
        Task<bool> request = HeadRequest.SucceedsAsync(url, (int)maxTimeout);
        while (!request.IsCompleted) yield return null;
        bool success = request.Result;
        string outcome = success ? "succeeded" : string.Format(CultureInfo.InvariantCulture, "failed after {0:N2}", maxTimeout);
        SuperLog.Log(string.Format(CultureInfo.InvariantCulture, "Ping {0} {1}", pingName, outcome), null, "Ping", PingTagColor);
        onDone?.Invoke(success);
    }
}
