namespace Velocrant.TestSupport;

/// <summary>The server pings are tested against: "/ok" answers 200, "/slow" answers 200 after two seconds, any other path 404.</summary>
public static class PingServer
{
    public static LoopbackHttpServer Start() => new(raw => raw switch
    {
        "/ok" => (200, ""),
        "/slow" => Slow(),
        _ => (404, ""),
    });

    public static string Url(this LoopbackHttpServer server, string path) => server.BaseUrl + path;

    /// <summary>An address on which nothing listens.</summary>
    public static string ClosedUrl() => LoopbackHttpServer.UnusedBaseUrl() + "/ok";

    private static (int, string) Slow()
    {
        Thread.Sleep(TimeSpan.FromSeconds(2));
        return (200, "");
    }
}
