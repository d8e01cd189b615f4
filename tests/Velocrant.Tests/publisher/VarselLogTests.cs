using System.Diagnostics;
using System.Globalization;
using System.Web;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class VarselLogTests : PublisherTest
{
    private readonly EventLogServer _server = new();

    public enum Mode
    {
        SpeedRun,
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_session_start_carries_token_client_id_version_and_platform_and_the_client_id_survives_restarts()
    {
        Config.appToken = "tok a";
        VarselLog log = StartLog();
        RunFramesUntil(() => log.sessionId == "s1");

        string clientId = log.clientId;
        Assert.Equal(VarselLog.CLIENT_ID_LENGTH, clientId.Length);
        Assert.All(clientId, c => Assert.Contains(c, VarselLog.CHARS));
        Assert.Equal([$"{EventLogServer.Path}/session_start/tok%20a/{clientId}?version=_i7&platform=_i4"], _server.Requests("session_start"));
        Assert.Equal(clientId, Prefs.GetString(VarselLog.CLIENT_ID));
        Assert.Equal("VarselLog", log.gameObject.name);
        Assert.Equal(Scenes.SurvivorsSceneName, log.gameObject.scene.name);

        EngineObject.DestroyImmediate(log.gameObject);
        Assert.Equal(clientId, StartLog().clientId);

        EngineObject.DestroyImmediate(VarselLog.Instance!.gameObject);
        Prefs.DeleteAll();
        Assert.NotEqual(clientId, StartLog().clientId);
    }

    [Fact]
    public void Events_logged_before_the_session_go_out_in_order_one_at_a_time_after_the_OK_answer()
    {
        _server.HoldSessionAnswers();
        VarselLog log = StartLog();
        foreach (string name in new[] { "e1", "e2", "e3" }) VarselLog.Log(name, "n", name);
        // Half a second of frames that do not wait for the held session answer.
        EngineLoop.RunFrames(30);
        Assert.Equal(3, log.pendingRequests.Count);
        Assert.Empty(_server.Requests("log/"));

        _server.ReleaseSessionAnswers();
        RunFramesUntil(() => _server.Requests("log/").Length == 3 && log.pendingRequests.Count == 0 && !log.processPending);

        Assert.Equal(["e1", "e2", "e3"], _server.Requests("log/").Select(r => HttpUtility.ParseQueryString(r.Split('?')[1])["n"]));
        Assert.Equal(1, _server.MaxLogsInFlight);
    }

    [Fact]
    public void A_log_carries_its_pairs_as_typed_values_that_the_server_decodes()
    {
        VarselLog log = StartLog();
        RunFramesUntil(() => log.sessionId is not null);

        VarselLog.Log("log_evt", "minigame_title", Mode.SpeedRun, "eventName", "enter_minigame", "countPlay", 3);
        VarselLog.Log("log evt/2", "title", "a b&c=d", "price", 1.99);
        RunFramesUntil(() => _server.Requests("log/").Length == 2);

        string[] logs = _server.Requests("log/").Order(StringComparer.Ordinal).ToArray();
        Assert.StartsWith($"{EventLogServer.Path}/log/tok/{log.clientId}/log%20evt%2F2?", logs[0]);
        Assert.Equal($"{EventLogServer.Path}/log/tok/{log.clientId}/log_evt?minigame_title=SpeedRun&eventName=enter_minigame&countPlay=_i3", logs[1]);
        var query = HttpUtility.ParseQueryString(logs[0].Split('?')[1]);
        Assert.Equal(("a b&c=d", "_d1.99"), (query["title"], query["price"]));
    }

    public static TheoryData<object?[], string> Queries => new()
    {
        { [], "" },
        { ["i", 3, "f", 1.5f, "b", true, "l", 5L, "d", 1.99], "i=_i3&f=_f1.5&b=_bTrue&l=_l5&d=_d1.99" },
        { ["I", new[] { 1, -2 }, "F", new[] { 0.5f, 1f }, "B", new[] { true, false }], "I=_I1;-2&F=_F0.5;1&B=_BTrue;False" },
        { ["L", new[] { 1L, 2L }, "D", new[] { 0.25, 2.0 }], "L=_L1;2&D=_D0.25;2" },
        { ["S", new[] { "a b", "c;d&e" }], "S=_Sa%20b;c%3Bd%26e" },
        { ["text", "x y&z=1", "none", null, "mode", Mode.SpeedRun], "text=x%20y%26z%3D1&none=&mode=SpeedRun" },
        { ["my key&x", 1], "my%20key%26x=_i1" },
        { ["a", 1, "b", 2, "a", 3], "a=_i3&b=_i2" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Pairs_become_a_query_of_escaped_keys_and_typed_values(object?[] pairs, string query) => Assert.Equal(query, EventLogQuery.Build(pairs));

    [Fact]
    public void Numbers_are_written_with_a_point_whatever_the_machine_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("1,99", 1.99.ToString(CultureInfo.CurrentCulture));
            Assert.Equal("p=_d1.99&f=_f0.5&D=_D1.5;2.25", EventLogQuery.Build(["p", 1.99, "f", 0.5f, "D", new[] { 1.5, 2.25 }]));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(false, new[] { 5f, 5f, 5f, 5f, 5f })]
    [InlineData(true, new[] { 0f, 5f, 5f, 5f, 5f })]
    public void A_failing_event_is_retried_every_5_seconds_and_dropped_after_its_fifth_retry(bool sentDirectly, float[] gaps)
    {
        Config.appToken = VarselLog.DEMO_TOKEN;
        _server.LogAnswer = _ => (500, "");
        if (!sentDirectly) _server.HoldSessionAnswers();
        VarselLog log = StartLog();
        if (sentDirectly) RunFramesUntil(() => log.sessionId is not null);
        VarselLog.Log("e1", "n", 1);
        _server.ReleaseSessionAnswers();

        float[] times = StampRequests(() => _server.Logs("e1").Length, 6);
        RunGameSeconds(12f);

        Assert.Equal(6, _server.Logs("e1").Length);
        AssertGaps(gaps, times);
        Assert.Empty(log.pendingRequests);
        Assert.False(log.processPending);
        Assert.Single(Messages, m => m.StartsWith("discard log: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_direct_send_failing_during_a_retry_wait_does_not_send_the_waiting_entry_early_or_twice()
    {
        _server.LogAnswer = _ => (500, "");
        VarselLog log = StartLog();
        RunFramesUntil(() => log.sessionId is not null);
        VarselLog.Log("e1", "n", 1);
        float[] first = StampRequests(() => _server.Logs("e1").Length, 2);

        RunGameSeconds(1f);
        VarselLog.Log("e2", "n", 2);
        float[] later = StampRequests(() => _server.Logs("e1").Length, 6);
        RunFramesUntil(() => _server.Logs("e2").Length == 6 && log.pendingRequests.Count == 0 && !log.processPending, 30);
        RunGameSeconds(6f);

        AssertGaps([0f, 5f, 5f, 5f, 5f], [.. first, .. later.Skip(2)]);
        Assert.Equal((6, 6), (_server.Logs("e1").Length, _server.Logs("e2").Length));
    }

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "<html>not json</html>")]
    [InlineData(200, "{\"status\": 9}")]
    public void A_failed_session_start_is_tried_again_after_30_seconds(int status, string body)
    {
        int answers = 0;
        _server.SessionAnswer = _ => Interlocked.Increment(ref answers) == 1 ? (status, body) : (200, EventLogServer.Ok("s2"));
        VarselLog log = StartLog();

        float[] times = StampRequests(() => _server.Requests("session_start").Length, 2);
        RunFramesUntil(() => log.sessionId == "s2");

        AssertGaps([30f], times);
        Assert.Equal(body.StartsWith('<') ? 1 : 0, Errors.Count);
    }

    [Fact]
    public void A_redirect_answer_sends_the_next_session_start_and_the_logs_to_the_new_base_address()
    {
        using var second = new EventLogServer();
        _server.SessionAnswer = _ => (200, EventLogServer.Redirect(second.BaseUrl));
        VarselLog log = StartLog();
        RunFramesUntil(() => log.sessionId is not null);

        VarselLog.Log("e1");
        RunFramesUntil(() => second.Requests("log/").Length == 1);

        Assert.Equal(second.BaseUrl, log.baseUrl);
        Assert.Single(_server.Requests("session_start"));
        Assert.Single(second.Requests("session_start"));
        Assert.Empty(_server.Requests("log/"));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/log")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData(null)]
    public void A_redirect_to_anything_but_an_http_address_is_refused_and_the_start_waits_to_try_again(string? target)
    {
        _server.SessionAnswer = _ => (200, EventLogServer.Redirect(target));
        VarselLog log = StartLog();

        RunFramesUntil(() => Errors.Count == 1);
        RunGameSeconds(2f);

        Assert.Equal(_server.BaseUrl, log.baseUrl);
        Assert.Single(_server.Requests("session_start"));
        Assert.Contains("is not an http or https address", Errors[0]);
    }

    [Fact]
    public void More_than_three_redirects_in_a_row_make_the_session_start_wait()
    {
        _server.SessionAnswer = _ => (200, EventLogServer.Redirect(_server.BaseUrl));
        VarselLog log = StartLog();

        float[] times = StampRequests(() => _server.Requests("session_start").Length, 8);
        RunFramesUntil(() => Errors.Count == 2);

        AssertGaps([0f, 0f, 0f, 30f, 0f, 0f, 0f], times);
        Assert.Equal(2, Errors.Count(e => e.Contains("more than 3 redirects")));
        Assert.Null(log.sessionId);
    }

    [Fact]
    public void A_switch_off_answer_to_the_session_start_stops_the_log_for_the_launch()
    {
        _server.HoldSessionAnswers();
        _server.SessionAnswer = _ => (200, "{\"status\":2}");
        VarselLog log = StartLog();
        VarselLog.Log("queued");
        _server.ReleaseSessionAnswers();
        RunFramesUntil(() => log.disableLog);

        VarselLog.Log("later");
        RunGameSeconds(65f);

        Assert.Contains("Varsel log disabled", Messages);
        Assert.Single(_server.Requests("session_start"));
        Assert.Empty(_server.Requests("log/"));
    }

    [Fact]
    public void A_switch_off_answer_to_a_log_stops_later_logs_and_the_queued_retries()
    {
        _server.LogAnswer = raw => raw.Contains("/off") ? (200, "{\"status\":2}") : (500, "");
        VarselLog log = StartLog();
        RunFramesUntil(() => log.sessionId is not null);
        VarselLog.Log("failing");
        RunFramesUntil(() => _server.Logs("failing").Length == 2);

        VarselLog.Log("off");
        RunFramesUntil(() => log.disableLog);
        VarselLog.Log("after");
        RunGameSeconds(12f);

        Assert.Equal(2, _server.Logs("failing").Length);
        Assert.Empty(_server.Logs("after"));
    }

    [Fact]
    public void Property_reads_need_a_session_and_keys_and_pass_the_answer_on()
    {
        Config.appToken = VarselLog.DEMO_TOKEN;
        _server.HoldSessionAnswers();
        _server.OtherAnswer = raw => raw.Contains("/get/")
            ? (200, "{\"status\":0,\"message\":\"ok\",\"clientData\":{\"level\":\"5\",\"nick\":\"Ann\"}}")
            : (200, "{\"status\":3}");
        VarselLog log = StartLog();
        GetPropertiesResponse<Props>? early = null;
        VarselLog.GetProperties<Props>(r => early = r, ["level"]);
        Assert.Equal((1, "Session null. Call Start first"), (early!.status, early.message));
        _server.ReleaseSessionAnswers();
        RunFramesUntil(() => log.sessionId is not null);

        GetPropertiesResponse<Props>? answer = null;
        bool emptyAnswered = false;
        VarselLog.GetProperties<Props>(_ => emptyAnswered = true, []);
        VarselLog.GetProperties<Props>(r => answer = r, ["level", "nick name"]);
        VarselLog.SetProperties("level", 5);
        RunFramesUntil(() => answer is not null && _server.Requests("set/").Length == 1);
        RunGameSeconds(0.2f);

        Assert.Equal(("5", "Ann"), (answer!.clientData!.level, answer.clientData.nick));
        Assert.Equal([$"{EventLogServer.Path}/get/demo/{log.clientId}?keys=_Slevel;nick%20name"], _server.Requests("get/"));
        Assert.Equal([$"{EventLogServer.Path}/set/demo/{log.clientId}?level=_i5"], _server.Requests("set/"));
        Assert.False(emptyAnswered);
        Assert.False(log.disableLog);
        Assert.Empty(log.pendingRequests);
        Assert.Contains("Empty keys. Ignore request!", Messages);
    }

    [Fact]
    public void The_queue_keeps_the_newest_requests_up_to_its_bound()
    {
        VarselLog.DefaultBaseUrl = LoopbackHttpServer.UnusedBaseUrl();
        VarselLog.Init();
        VarselLog log = VarselLog.Instance!;

        for (int i = 0; i < VarselLog.MAX_PENDING_REQUESTS + 3; i++) VarselLog.Log("e" + i);

        Assert.Equal(VarselLog.MAX_PENDING_REQUESTS, log.pendingRequests.Count);
        Assert.EndsWith("/e3", log.pendingRequests[0].url);
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_full_queue_warns_once_per_interval_with_the_count_of_drops_since()
    {
        VarselLog.DefaultBaseUrl = LoopbackHttpServer.UnusedBaseUrl();
        VarselLog.Init();
        // Ten minutes at six events a second.
        for (int frame = 0; frame < 36_000; frame++)
        {
            if (frame % 10 == 0) VarselLog.Log("e" + frame);
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        }

        List<string> full = Warnings.Where(w => w.Contains("the queue holds")).ToList();
        Assert.InRange(full.Count, 10, 11);
        Assert.Matches(@"\(and 3[0-9]{2} times more since the last report\)$", full[1]);
    }

    [Fact]
    public void An_answer_over_the_size_bound_is_refused_with_an_error_and_the_event_is_sent_again()
    {
        _server.LogAnswer = _ => (200, "{\"status\":0,\"message\":\"" + new string('x', 2_000_000) + "\"}");
        VarselLog log = StartLog();
        RunFramesUntil(() => log.sessionId is not null);

        VarselLog.Log("big");
        RunFramesUntil(() => Errors.Count > 0);

        Assert.Contains("is refused: the answer is longer than 1048576 bytes", Assert.Single(Errors));
        RunFramesUntil(() => _server.Logs("big").Length == 2);
    }

    [Fact]
    public void The_demo_token_writes_every_request_answer_and_queue_step()
    {
        Config.appToken = VarselLog.DEMO_TOKEN;
        _server.HoldSessionAnswers();
        VarselLog log = StartLog();
        VarselLog.Log("early");
        _server.ReleaseSessionAnswers();
        RunFramesUntil(() => _server.Logs("early").Length == 1 && !log.processPending);

        Assert.Contains(Messages, m => m.StartsWith(_server.BaseUrl + "/session_start/demo/", StringComparison.Ordinal));
        Assert.Contains(EventLogServer.Ok("s1"), Messages);
        Assert.Contains(Messages, m => m.StartsWith("add queue: " + _server.BaseUrl + "/log/demo/", StringComparison.Ordinal));
        Assert.Contains("sessionId: s1", Messages);
        Assert.Contains("queue: 1", Messages);
    }

    private VarselLog StartLog()
    {
        VarselLog.DefaultBaseUrl = _server.BaseUrl;
        VarselLog.Init();
        return VarselLog.Instance!;
    }

    /// <summary>Runs frames until <paramref name="count"/> reaches <paramref name="target"/>; the game time at which each new request was seen.</summary>
    private static float[] StampRequests(Func<int> count, int target, double timeoutSeconds = 30)
    {
        var times = new List<float>();
        var clock = Stopwatch.StartNew();
        int seen = 0;
        while (seen < target)
        {
            Assert.True(clock.Elapsed.TotalSeconds < timeoutSeconds, $"Saw {seen} of {target} requests.");
            FramePump.Step();
            for (int now = count(); seen < now; seen++) times.Add(Time.time);
        }
        return times.ToArray();
    }

    /// <summary>
    /// Each gap is at least its expected wait; it may be longer by the frames that ran while the requests travelled
    /// (the game clock does not stop for the network).
    /// </summary>
    private static void AssertGaps(float[] expected, float[] times)
    {
        float[] gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(expected.Length, gaps.Length);
        for (int i = 0; i < gaps.Length; i++)
            Assert.True(gaps[i] >= expected[i] - 0.02f && gaps[i] < expected[i] + 1.5f, $"Gap {i} is {gaps[i]:F2} s, expected {expected[i]} s.");
    }

    [Serializable]
    public sealed class Props
    {
        public string? level;
        public string? nick;
    }
}
