using System.Collections.Concurrent;
using System.Reflection;
using SocketIOClient;
using SocketIOClient.Transport;

/// <summary>
/// One Socket.IO connection over WebSocket. Registered objects get their handler methods bound to server events
/// (by <see cref="EventIO"/> on the method or on its one parameter's type) and to connection events (a parameter of
/// type <see cref="ConnectionEvents"/>); each argument's JSON is read into the handler's parameter type. Everything
/// the client reports reaches the handlers on the main thread. Outgoing messages are sent in order from a worker.
/// </summary>
public class SocketConnection : Behaviour
{
    public const string DefaultServerAddress = "http://localhost:8888/socket.io/";

    /// <summary>The event name under which the client's reconnect is bound.</summary>
    public const string ReconnectEvent = "reconnect";

    public const string SessionParameter = "session";

    private static readonly ConnectionEvents[] AllConnectionEvents = [ConnectionEvents.Connected, ConnectionEvents.Disconnected, ConnectionEvents.Error];

    protected SocketIO? socketManager;

    /// <summary>Extra query parameters of every connection request; holds "session" after a connect.</summary>
    public readonly ConcurrentDictionary<string, string> headers = new(StringComparer.Ordinal);

    public string serverAddress = DefaultServerAddress;
    public bool autoConnect = true;

    /// <summary>A connect was requested.</summary>
    protected bool connect;

    protected readonly Dictionary<object, List<CallbackInfo>> callbacks = new(ReferenceEqualityComparer.Instance);
    protected bool quitting;
    protected bool isConnected;

    private readonly Dictionary<string, List<Action<IReadOnlyList<string>>>> _eventSubscribers = new(StringComparer.Ordinal);
    private readonly Dictionary<ConnectionEvents, List<Action<IReadOnlyList<string>>>> _connectionSubscribers = new();
    private readonly object _sendGate = new();
    private Task _sendChain = Task.CompletedTask;

    public bool IsConnected() => isConnected;

    public SocketIO? SocketManager() => socketManager;

    /// <summary>Creates the client for <see cref="serverAddress"/>, binds the connection events and registers this component.</summary>
    public void InitConnection()
    {
        if (!Uri.TryCreate(serverAddress, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogError($"The socket server address \"{serverAddress}\" is not an http or https address; there is no connection.", this);
            return;
        }
        var options = new SocketIOOptions
        {
            Transport = TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Query = headers,
            Path = address.AbsolutePath.TrimEnd('/') is { Length: > 0 } path ? path : "/socket.io",
        };
        SocketIO socket = new(address.GetLeftPart(UriPartial.Authority), options) { JsonSerializer = new JsonEncoder() };
        socket.OnConnected += (_, _) => Deliver(ConnectionEvents.Connected, []);
        socket.OnDisconnected += (_, reason) => Deliver(ConnectionEvents.Disconnected, [reason ?? ""]);
        socket.OnError += (_, error) => Deliver(ConnectionEvents.Error, [error ?? ""]);
        socket.OnReconnected += (_, attempts) => Deliver(ReconnectEvent, [attempts.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        socket.OnAny((name, response) => Deliver(name, ArgumentTexts(response)));
        socketManager = socket;
        Subscribe(ConnectionEvents.Connected, _ => OnServerConnect(socket, null, []));
        Subscribe(ConnectionEvents.Disconnected, args => OnServerDisconnect(socket, args.FirstOrDefault(), []));
        Subscribe(ConnectionEvents.Error, args => OnError(socket, args.FirstOrDefault(), []));
        Subscribe(ReconnectEvent, args => OnReconnect(socket, null, [.. args]));
        Register(this);
    }

    /// <summary>Opens the connection; later calls do nothing.</summary>
    public void Connect()
    {
        if (connect) return;
        connect = true;
        if (socketManager is not { } socket) return;
        Task.Run(socket.ConnectAsync).ContinueWith(t => Debug.LogWarning($"The socket connection failed: {t.Exception!.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>Closes the client: no more events and no reconnects.</summary>
    public void Disconnect()
    {
        if (socketManager is not { } socket) return;
        lock (_sendGate)
        {
            _sendChain = _sendChain.ContinueWith(async _ =>
            {
                try
                {
                    await socket.DisconnectAsync().ConfigureAwait(false);
                }
                catch (Exception e) when (e is ObjectDisposedException or InvalidOperationException or System.Net.WebSockets.WebSocketException)
                {
                }
                socket.Dispose();
            }, TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>Binds the object's handlers; nothing for none, without a client, or when it is registered already.</summary>
    public void Register(object? obj)
    {
        if (obj is null || socketManager is null || callbacks.ContainsKey(obj)) return;
        callbacks[obj] = new List<CallbackInfo>();
        foreach (MethodInfo method in obj.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (method.ReturnType != typeof(void) || method.IsSpecialName || method.ContainsGenericParameters) continue;
            ParameterInfo[] parameters = method.GetParameters();
            if (method.GetCustomAttribute<EventIO>() is { } own)
            {
                Bind(obj, method, own.Name);
            }
            else if (parameters.Length == 1 && parameters[0].ParameterType.GetCustomAttribute<EventIO>(false) is { } message)
            {
                Bind(obj, method, message.Name);
            }
            else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(ConnectionEvents))
            {
                foreach (ConnectionEvents type in AllConnectionEvents)
                {
                    Action<IReadOnlyList<string>> callback = _ => Call(obj, method, type.ToString(), [type]);
                    AddCallback(obj, type, callback);
                    Subscribe(type, callback);
                }
            }
        }
    }

    /// <summary>Removes every binding of the object.</summary>
    public void UnRegister(object? obj)
    {
        if (obj is null || socketManager is null || !callbacks.Remove(obj, out List<CallbackInfo>? records)) return;
        foreach (CallbackInfo record in records)
        {
            if (record.Event is { } name) Unsubscribe(_eventSubscribers, name, record.Callback);
            else if (record.EventType is { } type) Unsubscribe(_connectionSubscribers, type, record.Callback);
        }
    }

    public void AddCallback(object obj, string eventName, Action<IReadOnlyList<string>> callback) =>
        Records(obj).Add(new CallbackInfo { Event = eventName, Callback = callback });

    public void AddCallback(object obj, ConnectionEvents eventType, Action<IReadOnlyList<string>> callback) =>
        Records(obj).Add(new CallbackInfo { EventType = eventType, Callback = callback });

    /// <summary>Emits the message under its class's <see cref="EventIO"/> name; a class without one is not sent.</summary>
    public void Send(object? message)
    {
        if (message is null || socketManager is null) return;
        if (message.GetType().GetCustomAttribute<EventIO>(false) is not { } eventIO)
        {
            Debug.Log("Emit unknown event: " + message.GetType().FullName);
            return;
        }
        Emit(eventIO.Name, message);
    }

    public void Send(string eventName, object? data)
    {
        if (data is not null && socketManager is not null) Emit(eventName, data);
    }

    protected virtual void OnServerConnect(SocketIO socket, string? packet, object?[] args)
    {
        headers.TryRemove(SessionParameter, out _);
        headers[SessionParameter] = socket.Id ?? "";
        isConnected = true;
    }

    protected virtual void OnError(SocketIO socket, string? packet, object?[] args)
    {
    }

    protected virtual void OnServerDisconnect(SocketIO socket, string? packet, object?[] args) => isConnected = false;

    protected virtual void OnReconnect(SocketIO socket, string? packet, object?[] args) => isConnected = true;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        InitConnection();
        if (autoConnect) Connect();
    }

    protected override void OnApplicationQuit() => quitting = true;

    /// <summary>Closes the connection when the app quits; a destroy without quitting leaves it open.</summary>
    protected override void OnDestroy()
    {
        if (quitting) Disconnect();
    }

    private static string[] ArgumentTexts(SocketIOResponse response)
    {
        var texts = new string[response.Count];
        for (int i = 0; i < texts.Length; i++) texts[i] = response.GetValue(i).GetRawText();
        return texts;
    }

    private static void Call(object obj, MethodInfo method, string eventName, object?[] values)
    {
        try
        {
            method.Invoke(method.IsStatic ? null : obj, values);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogError($"The handler {method.DeclaringType?.Name}.{method.Name} of \"{eventName}\" failed: {e.InnerException?.Message}");
        }
    }

    private static void Unsubscribe<TKey>(Dictionary<TKey, List<Action<IReadOnlyList<string>>>> table, TKey key, Action<IReadOnlyList<string>> callback)
        where TKey : notnull
    {
        if (table.TryGetValue(key, out List<Action<IReadOnlyList<string>>>? list)) list.Remove(callback);
    }

    private List<CallbackInfo> Records(object obj)
    {
        if (!callbacks.TryGetValue(obj, out List<CallbackInfo>? records)) callbacks[obj] = records = new List<CallbackInfo>();
        return records;
    }

    /// <summary>Binds the method to the event: argument i's JSON is read into parameter i; any failure drops the event with an error line.</summary>
    private void Bind(object obj, MethodInfo method, string eventName)
    {
        ParameterInfo[] parameters = method.GetParameters();
        Action<IReadOnlyList<string>> callback = args =>
        {
            var values = new object?[parameters.Length];
            try
            {
                if (args.Count < parameters.Length)
                    throw new ArgumentException($"it came with {args.Count} arguments and the handler takes {parameters.Length}");
                for (int i = 0; i < parameters.Length; i++) values[i] = JsonReflection.FromJson(args[i], parameters[i].ParameterType);
            }
            catch (Exception e) when (e is ArgumentException or System.Text.Json.JsonException or NotSupportedException)
            {
                Debug.LogError($"The socket event \"{eventName}\" for {method.DeclaringType?.Name}.{method.Name} is dropped: {e.Message}");
                return;
            }
            Call(obj, method, eventName, values);
        };
        AddCallback(obj, eventName, callback);
        Subscribe(eventName, callback);
    }

    private void Subscribe(string eventName, Action<IReadOnlyList<string>> callback)
    {
        if (!_eventSubscribers.TryGetValue(eventName, out List<Action<IReadOnlyList<string>>>? list)) _eventSubscribers[eventName] = list = new();
        list.Add(callback);
    }

    private void Subscribe(ConnectionEvents type, Action<IReadOnlyList<string>> callback)
    {
        if (!_connectionSubscribers.TryGetValue(type, out List<Action<IReadOnlyList<string>>>? list)) _connectionSubscribers[type] = list = new();
        list.Add(callback);
    }

    private void Deliver(string eventName, string[] args) => MainThreadQueue.Post(() =>
    {
        if (this && _eventSubscribers.TryGetValue(eventName, out List<Action<IReadOnlyList<string>>>? list)) Run(list.ToArray(), args);
    });

    private void Deliver(ConnectionEvents type, string[] args) => MainThreadQueue.Post(() =>
    {
        if (this && _connectionSubscribers.TryGetValue(type, out List<Action<IReadOnlyList<string>>>? list)) Run(list.ToArray(), args);
    });

    private static void Run(Action<IReadOnlyList<string>>[] subscribers, string[] args)
    {
        foreach (Action<IReadOnlyList<string>> subscriber in subscribers) subscriber(args);
    }

    private void Emit(string eventName, object data)
    {
        SocketIO socket = socketManager!;
        lock (_sendGate)
        {
            _sendChain = _sendChain.ContinueWith(async _ =>
            {
                try
                {
                    await socket.EmitAsync(eventName, data).ConfigureAwait(false);
                }
                catch (Exception e)
                {
                    Debug.LogWarning($"The socket event \"{eventName}\" was not sent: {e.Message}");
                }
            }, TaskScheduler.Default).Unwrap();
        }
    }
}
