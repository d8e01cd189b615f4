using System.Text.Json;
using com.varsel.sdk.message;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class ServerLoggerTests : PublisherTest
{
    private readonly SocketServer _server = new();
    private ServerLogger? _logger;

    public ServerLoggerTests()
    {
        AttributionService.AdvertisingId = "ad-id-1";
        Application.identifier = "com.velocrant.tests";
    }

    public override void Dispose()
    {
        _logger?.Disconnect();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Each_connect_opens_a_server_session_and_the_answer_is_kept_enciphered_with_the_token_masked_in_the_log()
    {
        RemotePref.Instance.AccessToken = "stored-token-0000";
        RemotePref.Instance.LaunchCount = 4;
        RemotePref.Instance.Save();

        ServerLogger logger = StartLogger(["level"]);
        RunFramesUntil(() => RemotePref.Instance.AccessToken == "token-1-secret");

        JsonElement sent = _server.Received(Events.INIT_SESSION).Single();
        Assert.Equal("{\"accessToken\":\"stored-token-0000\",\"platform\":4,\"version\":1,\"timeZone\":" + JsonSerializer.Serialize(TimeZoneInfo.Local.StandardName)
            + ",\"advertId\":\"ad-id-1\",\"remoteConfigId\":0,\"launchCount\":5,\"packageName\":\"com.velocrant.tests\",\"appId\":1,\"properties\":[\"level\"]}",
            sent.GetRawText());
        Assert.Equal(("user-1", 7, "12"), (RemotePref.Instance.UserInfo!.id, RemotePref.Instance.UserInfo.rank, RemotePref.Instance.UserInfo.GetProperty("level")));
        string stored = File.ReadAllText(Path.Combine(DataFolder, Prefs.FileName));
        Assert.DoesNotContain("token-1-secret", stored);
        Assert.Contains("token-1-secret", EncryptUtils.Decrypt(Prefs.GetString(RemotePref.prefName!)));
        string line = Assert.Single(Messages, m => m.StartsWith("OnInitSession: ", StringComparison.Ordinal));
        Assert.Contains("\"accessToken\":\"****cret\"", line);
        Assert.DoesNotContain("token-1-secret", string.Join("\n", Messages));
        Assert.Same(logger, ServerLogger.Instance);

        _server.Kill();
        RunFramesUntil(() => !logger.IsConnected());
        _server.Start();
        RunFramesUntil(() => logger.IsConnected()
            && _server.Received(Events.INIT_SESSION).Any(m => m.GetProperty("accessToken").GetString() == "token-1-secret"), 30);
    }

    [Fact]
    public void Each_answer_reaches_its_event_with_the_server_records()
    {
        ServerLogger logger = StartLogger();
        var answers = new List<string>();
        logger.OnLeaderBoard += a => answers.Add($"board {a.leaderBoardId}: {string.Join(",", a.userInfos!.Select(u => $"{u.id}#{u.rank}={u.GetIntProperty("score")}"))}");
        logger.OnMyRank += a => answers.Add($"my rank {a.leaderBoardId}: {string.Join(",", a.userInfos!.Select(u => u.rank))}");
        logger.OnRangeBoard += a => answers.Add($"range {a.offset}+{a.count}: {a.userInfos!.Length}");
        logger.OnUpdateRank += a => answers.Add($"rank {a.id} {a.rank}/{a.total}");
        logger.OnUserInfo += a => answers.Add($"user {a.userId} {a.userInfo!.GetProperty("name")} {a.userInfo.GetIntProperty("level")}");

        logger.GetLeaderBoard(3, 0, 3, ["score"]);
        logger.GetMyRank(3, 1, 1, null);
        logger.GetRangeBoard(3, 10.5, true, 99, false, 2, 4, null);
        logger.FetchRank(3, "user-9");
        logger.GetUserInfo("user-2", ["name"]);
        RunFramesUntil(() => answers.Count == 5 && _server.Received(Events.RANGE_BOARD).Length == 1);

        Assert.Equal(["board 3: user-0#1=1000,user-1#2=999,user-2#3=998", "my rank 3: 6,7,8", "range 2+4: 4", "rank user-9 7/100", "user user-2 Ann 12"],
            answers.Order(StringComparer.Ordinal));
        Assert.Equal("{\"leaderBoardId\":3,\"startScore\":10.5,\"startScoreInclusive\":true,\"endScore\":99,\"endScoreInclusive\":false,\"offset\":2,\"count\":4,\"properties\":null}",
            _server.Received(Events.RANGE_BOARD).Single().GetRawText());
        Assert.Contains(Messages, m => m.StartsWith("ReceiveLeaderBoard: {\"userInfos\":[{\"id\":\"user-0\",\"rank\":1,", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_sdk_entry_forwards_user_properties_and_record_requests_once_the_services_have_started()
    {
        StartLogger();
        VarselSdk.UpdateUserInfo("level", 3);
        VarselSdk.isInitialized = true;
        var answers = new List<string>();

        VarselSdk.UpdateUserInfo("level", 4);
        VarselSdk.GetTopRank(3, 3, ["score"], a => answers.Add($"board {a!.leaderBoardId}: {a.userInfos!.Length}"));
        VarselSdk.GetNearbyMyRank(3, 1, 1, null, a => answers.Add($"my rank {string.Join(",", a!.userInfos!.Select(u => u.rank))}"));
        VarselSdk.GetUserInfo("user-2", ["name"], a => answers.Add($"user {a!.userInfo!.GetProperty("name")}"));
        RunFramesUntil(() => answers.Count == 3 && _server.Received(Events.UPDATE_PROPERTY).Length == 1);

        Assert.Equal("{\"keyValues\":{\"level\":\"4\"},\"properties\":null}", _server.Received(Events.UPDATE_PROPERTY).Single().GetRawText());
        Assert.Equal(["board 3: 3", "my rank 6,7,8", "user Ann"], answers.Order(StringComparer.Ordinal));
        Assert.Equal("{\"leaderBoardId\":3,\"from\":0,\"to\":3,\"properties\":[\"score\"]}", _server.Received(Events.LEADER_BOARD).Single().GetRawText());
    }

    [Fact]
    public void Going_to_the_background_reports_the_play_time_and_actions_and_the_answer_sets_the_session_id()
    {
        ServerLogger logger = StartLogger();
        RunGameSeconds(1f);
        logger.AddGameSession(1, 2);
        float played = logger.sessionTime;

        EngineLoop.SendPause(true);
        RunFramesUntil(() => logger.sessionId == "game-1");
        logger.AddGameSession(3);
        EngineLoop.SendFocus(false);
        RunFramesUntil(() => _server.Received(Events.GAME_SESSION).Length == 2);

        JsonElement[] sent = _server.Received(Events.GAME_SESSION);
        Assert.Equal(played, sent[0].GetProperty("sessionTime").GetSingle(), 3);
        Assert.InRange(played, 0.9f, 5f);
        Assert.Equal((1, JsonValueKind.Null, "[1,2]"), (sent[0].GetProperty("launchCount").GetInt32(), sent[0].GetProperty("sessionId").ValueKind,
            sent[0].GetProperty("actions").GetRawText()));
        Assert.Equal(("game-1", "[1,2,3]"), (sent[1].GetProperty("sessionId").GetString(), sent[1].GetProperty("actions").GetRawText()));
        Assert.Contains("ServerLogger: OnGameSession, sessionId=game-1", Messages);
    }

    [Fact]
    public void Logs_become_log_messages_of_texts_and_property_updates_keep_the_last_value_of_a_key()
    {
        ServerLogger logger = StartLogger();

        logger.Log("bare");
        logger.Log("odd", "a", 1, "b");
        logger.Log("one", "a", 1);
        logger.Log("gaps", "a", null, null, 2, "c", 1.5);
        logger.Log("repeated", "k", 1, "k", 2, "event", "x");
        logger.LogAdRevenue("mediation", 0.5, "USD");
        logger.LogAdRevenue("mediation", 0.5, "USD", "odd");
        logger.LogIAP("coins", 0.99, "USD", "receipt-1");
        logger.LogIAP("coins", 0.99, "USD", null);
        logger.LogIAP("coins", 0.99, "USD", null, "store", "play");
        logger.UpdateProperty("level", 5, "level", 6, "name");
        logger.UpdateProperty(["level"], ["nick", "Ann"]);
        logger.UpdateProperty();
        RunFramesUntil(() => _server.Received(Events.LOG).Length == 7 && _server.Received(Events.UPDATE_PROPERTY).Length == 2);
        RunGameSeconds(0.3f);

        Assert.Equal([
            "{\"a\":\"1\",\"event\":\"one\"}",
            "{\"c\":\"1.5\",\"event\":\"gaps\"}",
            "{\"k\":\"2\",\"event\":\"repeated\"}",
            "{\"source\":\"mediation\",\"revenue\":\"0.5\",\"currency\":\"USD\",\"event\":\"ad_revenue\"}",
            "{\"product_id\":\"coins\",\"receipt\":\"receipt-1\",\"revenue\":\"0.99\",\"currency\":\"USD\",\"event\":\"in_app_purchase\"}",
            "{\"product_id\":\"coins\",\"revenue\":\"0.99\",\"currency\":\"USD\",\"event\":\"in_app_purchase\"}",
            "{\"product_id\":\"coins\",\"receipt\":\"\",\"revenue\":\"0.99\",\"currency\":\"USD\",\"store\":\"play\",\"event\":\"in_app_purchase\"}",
        ], _server.Received(Events.LOG).Select(m => m.GetRawText()));
        Assert.Equal(["{\"keyValues\":{\"level\":\"6\"},\"properties\":null}", "{\"keyValues\":{\"nick\":\"Ann\"},\"properties\":[\"level\"]}"],
            _server.Received(Events.UPDATE_PROPERTY).Select(m => m.GetRawText()));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("1.7", 7)]
    [InlineData("2.3", 3)]
    public void Init_sets_the_app_id_and_version_number(string version, int number)
    {
        ServerLogger logger = StartLogger();
        Application.version = version;

        ServerLogger.Init();

        Assert.Equal((-1, number), (logger.appId, logger.appVersion));
        Application.version = "3.1.4";
        Assert.Throws<FormatException>(ServerLogger.Init);
    }

    [Theory]
    [InlineData("5", 5, 5f, 5d, false)]
    [InlineData("2.5", 0, 2.5f, 2.5d, false)]
    [InlineData("TRUE", 0, 0f, 0d, true)]
    [InlineData(null, 0, 0f, 0d, false)]
    public void User_record_properties_read_as_their_types_or_the_default(string? text, int i, float f, double d, bool b)
    {
        var user = new UserInfo();
        if (text is not null) user.properties["p"] = text;

        Assert.Equal((i, f, d, b), (user.GetIntProperty("p"), user.GetFloatProperty("p"), user.GetDoubleProperty("p"), user.GetBooleanProperty("p")));
        Assert.Equal(text ?? "none", user.GetProperty("p", "none"));
    }

    [Fact]
    public void An_object_property_is_read_as_JSON()
    {
        var user = new UserInfo { properties = { ["pet"] = "{\"name\":\"Rex\",\"level\":3}", ["bad"] = "{" } };

        Assert.Equal(("Rex", 3), (user.GetObjectProperty<Pet>("pet")!.name, user.GetObjectProperty<Pet>("pet")!.level));
        Assert.Null(user.GetObjectProperty<Pet>("bad"));
        Assert.Null(user.GetObjectProperty<Pet>("absent"));
    }

    private ServerLogger StartLogger(string[]? properties = null)
    {
        var host = new GameObject("ServerLogger");
        host.SetActive(false);
        _logger = host.AddComponent<ServerLogger>();
        _logger.serverAddress = _server.Address;
        _logger.userProperties = properties;
        host.SetActive(true);
        ServerLogger logger = _logger;
        // The play time counts while the socket connects, so that wait keeps near real time.
        FramePump.RunPacedUntil(() => logger.IsConnected() && _server.Received(Events.INIT_SESSION).Length == 1 && RemotePref.Instance.UserInfo is not null);
        return logger;
    }

    [Serializable]
    public sealed class Pet
    {
        public string? name;
        public int level;
    }
}
