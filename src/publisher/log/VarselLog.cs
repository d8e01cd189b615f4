using System.Collections;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Varsel;

/// <summary>
/// Client of the publisher's HTTP event log. It opens a session, sends named events with typed pairs as HTTP GET
/// requests, keeps the events of early or failed requests in a bounded queue that one routine sends one at a time
/// with retries, and obeys the server's redirect and switch-off answers. Requests run on a worker thread; answers
/// are handled by routines on the main thread.
/// </summary>
public sealed class VarselLog : Behaviour
{
    public const string CLIENT_ID = "VarselSdk.Log.clientId";
    public const string CHARS = "abcdefghijklmnopqrstuvwxyz0123456789";
    public const int CLIENT_ID_LENGTH = 24;
    public const int SESSION_START_RETRY_TIME = 30;
    public const int LOG_RETRY_TIME = 5;
    public const int MAX_LOG_RETRIES = 5;

    /// <summary>The most requests the queue keeps; beyond it the oldest is dropped.</summary>
    public const int MAX_PENDING_REQUESTS = 200;

    /// <summary>The shortest time, in seconds, between two warnings that the queue is full.</summary>
    public const float QUEUE_FULL_WARNING_INTERVAL = 60f;

    /// <summary>Redirect answers followed in a row before the session start waits and tries again.</summary>
    public const int MAX_REDIRECTS = 3;

    /// <summary>The application token that makes the log write every request, answer and queue step.</summary>
    public const string DEMO_TOKEN = "demo";

    public const string ObjectName = "VarselLog";

    /// <summary>The event-log address setting: <c>$VELOCRANT_EVENT_LOG_URL</c> when set, else the publisher's endpoint.</summary>
    public const string BaseUrlVariable = "VELOCRANT_EVENT_LOG_URL";

    /// <summary>The base address a new log starts from.</summary>
    public static string DefaultBaseUrl { get; set; } =
        Environment.GetEnvironmentVariable(BaseUrlVariable) is { Length: > 0 } url ? url : "https://log.varsel.example:8181/log/v1";

    public string baseUrl = DefaultBaseUrl;
    public string? sessionId;
    public string clientId = "";
    public string appToken = DEMO_TOKEN;
    public int appVersion = 1;
    public int platform;
    public bool autoStart = true;

    /// <summary>A queued request is in flight.</summary>
    public bool processPending;

    /// <summary>The server switched logging off.</summary>
    public bool disableLog;

    /// <summary>The queue, head first.</summary>
    public List<UrlEntry> pendingRequests = new();

    private readonly LogThrottle _queueFull = new(QUEUE_FULL_WARNING_INTERVAL, () => Time.realtimeSinceStartup);
    private bool _queueRunning;
    private int _redirectsInARow;

    public static VarselLog? Instance { get; private set; }

    private bool IsDemo => appToken == DEMO_TOKEN;

    /// <summary>Creates the scene object "VarselLog" with the log on it.</summary>
    public static void Init() => new GameObject(ObjectName).AddComponent<VarselLog>();

    /// <summary>Sends the event unless the server switched logging off.</summary>
    public static void Log(string eventName, params object?[]? pairs)
    {
        if (Require() is { disableLog: false } log) log.SendOrQueue(log.Address(log.LogPath(eventName), pairs), isLog: true);
    }

    /// <summary>Stores the pairs as the user's properties on the server.</summary>
    public static void SetProperties(params object?[]? pairs)
    {
        if (Require() is { } log) log.SendOrQueue(log.Address(log.SetPath(), pairs), isLog: false);
    }

    /// <summary>Reads the properties of <paramref name="keys"/> from the server.</summary>
    public static void GetProperties<T>(Action<GetPropertiesResponse<T>?>? done, string[]? keys) => Require()?.ReadProperties(done, keys);

    /// <summary>Opens the session unless one exists.</summary>
    public void SessionStart()
    {
        if (sessionId is not null) return;
        StartCoroutine(SessionStartRoutine());
    }

    /// <summary>The app version number of the application's version string, computed anew; 1 for a version of another form.</summary>
    public int GetAppVersion() => VersionCode.TryParse(Application.version, VarselSdk.abTestId, out int code) ? code : 1;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        platform = 4;
        clientId = Prefs.GetString(CLIENT_ID, "");
        if (string.IsNullOrEmpty(clientId))
        {
            clientId = NewClientId();
            Prefs.SetString(CLIENT_ID, clientId);
        }
        if (VarselConfig.CONFIG is { } config) appToken = config.appToken;
        appVersion = GetAppVersion();
        if (autoStart) SessionStart();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private static VarselLog? Require()
    {
        if (Instance) return Instance;
        Debug.LogWarning("VarselLog is not started; the request is dropped.");
        return null;
    }

    private static string NewClientId()
    {
        var id = new char[CLIENT_ID_LENGTH];
        for (int i = 0; i < id.Length; i++) id[i] = CHARS[Random.Range(0, CHARS.Length)];
        return new string(id);
    }

    private static string Escape(string? text) => Uri.EscapeDataString(text ?? "");

    private string SessionStartPath() =>
        string.Format("session_start/{0}/{1}?version=_i{2}&platform=_i{3}", Escape(appToken), Escape(clientId), appVersion, platform);

    private string LogPath(string eventName) => string.Format("log/{0}/{1}/{2}", Escape(appToken), Escape(clientId), Escape(eventName));

    private string SetPath() => string.Format("set/{0}/{1}", Escape(appToken), Escape(clientId));

    private string Address(string path, object?[]? pairs)
    {
        string query = EventLogQuery.Build(pairs);
        return query.Length > 0 ? string.Format("{0}/{1}?{2}", baseUrl, path, query) : string.Format("{0}/{1}", baseUrl, path);
    }

    private IEnumerator SessionStartRoutine()
    {
        SessionStartResponse? answer = null;
        yield return Request<SessionStartResponse>(string.Format("{0}/{1}", baseUrl, SessionStartPath()), r => answer = r);
        switch (answer?.status)
        {
            case SessionStartResponse.STATUS_DISABLE_LOG:
                _redirectsInARow = 0;
                SwitchOff();
                yield break;
            case SessionStartResponse.STATUS_REDIRECT when Redirect(answer.baseUrl):
                SessionStart();
                yield break;
            case SessionStartResponse.STATUS_OK:
                _redirectsInARow = 0;
                sessionId = answer.sessionId;
                if (IsDemo) Debug.Log("sessionId: " + sessionId);
                ProcessQueue();
                yield break;
        }
        _redirectsInARow = 0;
        yield return new WaitForSeconds(SESSION_START_RETRY_TIME);
        SessionStart();
    }

    /// <summary>Takes a redirect's base address: only an http or https address, and at most <see cref="MAX_REDIRECTS"/> in a row.</summary>
    private bool Redirect(string? address)
    {
        if (++_redirectsInARow > MAX_REDIRECTS)
        {
            Debug.LogError($"Varsel log: more than {MAX_REDIRECTS} redirects in a row; the session start tries again in {SESSION_START_RETRY_TIME} s.");
            return false;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogError($"Varsel log: the redirect to \"{address}\" is not an http or https address; it is ignored.");
            return false;
        }
        baseUrl = address!;
        return true;
    }

    private void SwitchOff()
    {
        disableLog = true;
        Debug.Log("Varsel log disabled");
    }

    private void SendOrQueue(string url, bool isLog)
    {
        if (sessionId is null)
        {
            if (IsDemo) Debug.Log("add queue: " + url);
            Enqueue(new UrlEntry(url, 0), atHead: false);
            return;
        }
        StartCoroutine(Request<Response>(url, answer =>
        {
            if (answer is null)
            {
                Enqueue(new UrlEntry(url, 1), atHead: false);
                ProcessQueue();
            }
            else if (isLog && answer.status == SessionStartResponse.STATUS_DISABLE_LOG)
            {
                SwitchOff();
            }
        }));
    }

    private void ReadProperties<T>(Action<GetPropertiesResponse<T>?>? done, string[]? keys)
    {
        if (sessionId is null)
        {
            done?.Invoke(new GetPropertiesResponse<T> { status = 1, message = "Session null. Call Start first" });
            return;
        }
        if (keys is not { Length: > 0 })
        {
            if (IsDemo) Debug.Log("Empty keys. Ignore request!");
            return;
        }
        StartCoroutine(Request<GetPropertiesResponse<T>>(Address(GetPath(), ["keys", keys]), answer => done?.Invoke(answer)));
    }

    private string GetPath() => string.Format("get/{0}/{1}", Escape(appToken), Escape(clientId));

    /// <summary>Adds an entry, dropping the oldest ones beyond <see cref="MAX_PENDING_REQUESTS"/>.</summary>
    private void Enqueue(UrlEntry entry, bool atHead)
    {
        if (atHead) pendingRequests.Insert(0, entry);
        else pendingRequests.Add(entry);
        while (pendingRequests.Count > MAX_PENDING_REQUESTS)
        {
            pendingRequests.RemoveAt(0);
            _queueFull.Warning($"Varsel log: the queue holds {MAX_PENDING_REQUESTS} requests; the oldest is dropped.");
        }
    }

    /// <summary>Starts the queue's routine unless it runs (a request in flight or a retry wait) or logging is off.</summary>
    private void ProcessQueue()
    {
        if (_queueRunning || disableLog || pendingRequests.Count == 0) return;
        StartCoroutine(QueueRoutine());
    }

    private IEnumerator QueueRoutine()
    {
        _queueRunning = true;
        while (!disableLog && pendingRequests.Count > 0)
        {
            if (IsDemo) Debug.Log("queue: " + pendingRequests.Count);
            UrlEntry entry = pendingRequests[0];
            pendingRequests.RemoveAt(0);
            processPending = true;
            Response? answer = null;
            yield return Request<Response>(entry.url, r => answer = r);
            processPending = false;
            if (answer is not null) continue;
            entry.retryCount++;
            if (entry.retryCount <= MAX_LOG_RETRIES)
            {
                Enqueue(entry, atHead: true);
                yield return new WaitForSeconds(LOG_RETRY_TIME);
            }
            else if (IsDemo)
            {
                Debug.Log("discard log: " + entry.url);
            }
        }
        _queueRunning = false;
    }

    /// <summary>
    /// One GET; passes the answer read from its JSON body, or none for a transport failure, an HTTP error, a body
    /// over <see cref="HttpGet.DefaultMaxBodyBytes"/> or an unreadable body. The body is parsed on a worker thread.
    /// </summary>
    private IEnumerator Request<T>(string url, Action<T?> done) where T : Response
    {
        if (IsDemo) Debug.Log(url);
        HttpGet get = HttpGet.Send(url, read: body => JsonReflection.FromJson<T>(body));
        yield return get;
        if (get.tooLarge) Debug.LogError($"Varsel log: the answer to {Debug.Shorten(url)} is refused: {get.error}.", this);
        if (!get.ok)
        {
            done(null);
            yield break;
        }
        if (IsDemo) Debug.Log(get.text);
        if (get.readError is JsonException e) Debug.LogException(e, this);
        else if (get.readError is { } other) ExceptionDispatchInfo.Throw(other);
        done(get.answer as T);
    }
}
