using System.Collections;

namespace Velocrant.Engine.Tests.Services;

public sealed class HttpGetTests : ServiceTest
{
    public static TheoryData<string, bool, int, string> Answers => new()
    {
        { "/ok", true, 200, "{\"a\":1}" },
        { "/missing", false, 404, "not here" },
        { "/broken", false, 500, "" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_routine_waits_for_the_answer_and_reads_status_and_body(string path, bool ok, int code, string body)
    {
        using var server = new LoopbackHttpServer(raw => raw switch
        {
            "/ok" => (200, "{\"a\":1}"),
            "/missing" => (404, "not here"),
            _ => (500, ""),
        });
        var routine = new GameObject("caller").AddComponent<Caller>();
        routine.StartCoroutine(routine.Get(server.BaseUrl + path));

        RunFramesUntil(() => routine.Result is not null);

        HttpGet result = routine.Result!;
        Assert.Equal((ok, code, body), (result.ok, result.responseCode, result.text));
        Assert.Equal(ok, result.error is null);
        Assert.Equal([path], server.Requests);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not an address")]
    public void A_failed_request_reports_not_ok_with_a_reason(string kind)
    {
        string url = kind == "refused" ? LoopbackHttpServer.UnusedBaseUrl() + "/ok" : "::not a url::";
        HttpGet get = HttpGet.Send(url);

        RunFramesUntil(() => get.isDone);

        Assert.False(get.ok);
        Assert.Equal(0, get.responseCode);
        Assert.Equal("", get.text);
        Assert.False(string.IsNullOrEmpty(get.error));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    [InlineData(3_000_000, false)]
    public void A_body_longer_than_the_bound_fails_the_request_and_keeps_nothing(int length, bool ok)
    {
        using var server = new LoopbackHttpServer(_ => (200, new string('a', length)));

        HttpGet get = HttpGet.Send(server.BaseUrl + "/big", maxBodyBytes: length > 1001 ? HttpGet.DefaultMaxBodyBytes : 1000);
        RunFramesUntil(() => get.isDone);

        Assert.Equal((ok, !ok, 200), (get.ok, get.tooLarge, get.responseCode));
        Assert.Equal(ok ? length : 0, get.text.Length);
        if (!ok) Assert.Contains("longer than", get.error);
    }

    [Fact]
    public void An_answer_slower_than_the_time_out_fails_and_the_frame_never_waits()
    {
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackHttpServer(_ =>
        {
            release.Wait(TimeSpan.FromSeconds(5));
            return (200, "late");
        });

        HttpGet get = HttpGet.Send(server.BaseUrl + "/slow", timeoutSeconds: 0.3f);
        Assert.True(get.keepWaiting);
        RunFramesUntil(() => get.isDone);
        release.Set();

        Assert.False(get.ok);
        Assert.Contains("0.3", get.error);
    }

    [Fact]
    public void A_request_counts_as_in_flight_until_its_answer_is_in()
    {
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackHttpServer(_ =>
        {
            release.Wait(TimeSpan.FromSeconds(5));
            return (200, "");
        });
        int before = HttpGet.InFlight;

        HttpGet get = HttpGet.Send(server.BaseUrl + "/held");
        Assert.Equal(before + 1, HttpGet.InFlight);
        release.Set();

        Assert.True(SpinWait.SpinUntil(() => HttpGet.InFlight == before, TimeSpan.FromSeconds(5)));
        Assert.True(get.isDone);
    }

    private sealed class Caller : Behaviour
    {
        public HttpGet? Result { get; private set; }

        public IEnumerator Get(string url)
        {
            HttpGet get = HttpGet.Send(url);
            yield return get;
            Result = get;
        }
    }
}
