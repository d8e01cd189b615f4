using System.Text.Json;
using System.Text.Json.Nodes;
using com.varsel.sdk.message;
using SocketIOClient;

namespace Varsel;

/// <summary>
/// Client of the publisher's socket server: opens a server session on every connect and reconnect and keeps its
/// access token and user record in <see cref="RemotePref"/>, reports play time and actions when the app goes to the
/// background, forwards analytics events as "log" messages, updates user properties and asks for leaderboards,
/// ranks and user records, raising an answer event for each reply.
/// </summary>
public sealed class ServerLogger : SocketConnection, ILogger
{
    public const int Platform = 4;

    public List<int> sessionActions = new();

    /// <summary>Seconds of game time since the component started.</summary>
    public float sessionTime;

    /// <summary>From the last "game_session" answer.</summary>
    public string? sessionId;

    public int appVersion = 1;
    public int appId = 1;

    /// <summary>Property names sent with the session start.</summary>
    public string[]? userProperties;

    /// <summary>Events kept for a replay after a game-session answer; nothing fills it.</summary>
    public List<EventCache> listEventLogOffline = new();

    public event Action<SCLeaderBoard>? OnLeaderBoard;

    public event Action<SCMyRank>? OnMyRank;

    public event Action<SCRangeBoard>? OnRangeBoard;

    public event Action<SCRankNotify>? OnRankNotify;

    public event Action<SCUpdateRank>? OnUpdateRank;

    public event Action<SCUserInfo>? OnUserInfo;

    public static ServerLogger? Instance { get; private set; }

    /// <summary>Sets the instance's app id to -1 and its version number from the application's version string; throws for a version of another form.</summary>
    public static void Init()
    {
        Debug.Log("Init ServerLogger");
        if (!Instance) return;
        Instance!.appId = -1;
        Instance.appVersion = VersionCode.Parse(Application.version, VarselSdk.abTestId);
    }

    public void AddGameSession(params int[] actions) => sessionActions.AddRange(actions ?? []);

    public void SendGameSession() => Send(new CSGameSession
    {
        sessionId = sessionId,
        actions = sessionActions.ToArray(),
        sessionTime = sessionTime,
        launchCount = RemotePref.Instance.LaunchCount,
    });

    /// <summary>Prepares the session start and sends it once the attribution service has handed out the advertising id (on its thread).</summary>
    public void SendInitSession()
    {
        RemotePref pref = RemotePref.Instance;
        var message = new CSInitSession
        {
            timeZone = TimeZoneInfo.Local.StandardName,
            packageName = Application.identifier,
            appId = appId,
            accessToken = pref.AccessToken,
            platform = Platform,
            properties = userProperties,
            version = appVersion,
            launchCount = pref.LaunchCount,
            remoteConfigId = pref.RemoteConfigId,
        };
        AttributionService.GetAdvertisingId(id =>
        {
            message.advertId = id;
            Send(message);
        });
    }

    /// <summary>A "log" message of the pairs' texts plus "event"; nothing for a list that is not whole. A repeated key keeps its last value.</summary>
    public void Log(string eventName, params object?[]? parameters)
    {
        if (!Pairs.AreWhole(parameters) || socketManager is null) return;
        var message = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((object? key, object? value) in Pairs.Of(parameters))
        {
            if (key is not null && value is not null) message[Pairs.Text(key)] = Pairs.Text(value);
        }
        message["event"] = eventName;
        Send(Events.LOG, message);
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, params object?[]? others) =>
        Log("ad_revenue", Pairs.Concat(["source", source, "revenue", revenue, "currency", currencyCode], others));

    /// <summary>With other pairs a missing receipt is sent as ""; without them it is left out.</summary>
    public void LogIAP(string productId, double revenue, string currencyCode, string? receipt, params object?[]? others)
    {
        object? sentReceipt = others is { Length: > 0 } ? receipt ?? "" : receipt;
        Log("in_app_purchase", Pairs.Concat(["product_id", productId, "receipt", sentReceipt, "revenue", revenue, "currency", currencyCode], others));
    }

    public void UpdateProperty(params object?[]? pairs) => UpdateProperty(null, pairs);

    /// <summary>Sends the pairs as texts; a repeated key keeps its last value and a key without a value is left out.</summary>
    public void UpdateProperty(string[]? properties, object?[]? pairs)
    {
        if (pairs is not { Length: > 0 }) return;
        var keyValues = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i + 1 < pairs.Length; i += 2) keyValues[Pairs.Text(pairs[i])] = Pairs.Text(pairs[i + 1]);
        Send(new CSUpdateProperty { keyValues = keyValues, properties = properties });
    }

    public void GetLeaderBoard(int leaderBoardId, int from, int to, string[]? properties) =>
        Send(new CSLeaderBoard { leaderBoardId = leaderBoardId, from = from, to = to, properties = properties });

    public void GetMyRank(int leaderBoardId, int above, int below, string[]? properties) =>
        Send(new CSMyRank { leaderBoardId = leaderBoardId, above = above, below = below, properties = properties });

    public void FetchRank(int leaderBoardId, string? userId) => Send(new CSFetchRank { leaderBoardId = leaderBoardId, userId = userId });

    public void GetRangeBoard(int leaderBoardId, double startScore, bool startScoreInclusive, double endScore, bool endScoreInclusive,
        int offset, int count, string[]? properties) => Send(new CSRangeBoard
        {
            leaderBoardId = leaderBoardId,
            startScore = startScore,
            startScoreInclusive = startScoreInclusive,
            endScore = endScore,
            endScoreInclusive = endScoreInclusive,
            offset = offset,
            count = count,
            properties = properties,
        });

    public void GetUserInfo(string? userId, string[]? properties) => Send(new CSUserInfo { userId = userId, properties = properties });

    /// <summary>Keeps the access token and the user record; the token is masked in the log line.</summary>
    public void OnInitSession(SCInitSession answer)
    {
        RemotePref pref = RemotePref.Instance;
        pref.AccessToken = answer.accessToken;
        pref.UserInfo = answer.userInfo;
        pref.Save();
        JsonObject shown = JsonSerializer.SerializeToNode(answer, JsonReflection.Options)!.AsObject();
        shown["accessToken"] = SecretText.Mask(answer.accessToken);
        Debug.Log("OnInitSession: " + shown.ToJsonString(JsonReflection.Options));
    }

    public void OnGameSession(SCGameSession answer)
    {
        Debug.Log("ServerLogger: OnGameSession, sessionId=" + answer.id);
        sessionId = answer.id;
        foreach (EventCache cached in listEventLogOffline) Log(cached.eventName, cached.parameters);
    }

    public void ReceiveLeaderBoard(SCLeaderBoard answer) => Raise(OnLeaderBoard, answer, "ReceiveLeaderBoard: ");

    public void ReceiveMyRank(SCMyRank answer) => Raise(OnMyRank, answer, "ReceiveMyRank: ");

    public void ReceiveRankNotify(SCRankNotify answer) => Raise(OnRankNotify, answer, "ReceiveRankNotify: ");

    public void ReceiveUpdateRank(SCUpdateRank answer) => Raise(OnUpdateRank, answer, "ReceiveUpdateRank: ");

    public void ReceiveRangeBoard(SCRangeBoard answer) => Raise(OnRangeBoard, answer, "ReceiveRangeBoard: ");

    public void ReceiveUserInfo(SCUserInfo answer) => Raise(OnUserInfo, answer, "ReceiveUserInfo: ");

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void Start()
    {
        base.Start();
        RemotePref.Instance.LaunchCount++;
        RemotePref.Instance.Save();
    }

    protected override void Update() => sessionTime += Time.deltaTime;

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SendGameSession();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SendGameSession();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void OnServerConnect(SocketIO socket, string? packet, object?[] args)
    {
        base.OnServerConnect(socket, packet, args);
        SendInitSession();
    }

    protected override void OnReconnect(SocketIO socket, string? packet, object?[] args)
    {
        base.OnReconnect(socket, packet, args);
        SendInitSession();
    }

    private static void Raise<T>(Action<T>? handlers, T answer, string logPrefix)
    {
        handlers?.Invoke(answer);
        Debug.Log(logPrefix + JsonReflection.ToJson(answer));
    }
}
