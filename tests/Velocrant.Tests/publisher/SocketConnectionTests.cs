namespace Velocrant.Tests.Publisher;

public sealed class SocketConnectionTests : PublisherTest
{
    private readonly SocketServer _server = new();
    private readonly List<SocketConnection> _connections = new();

    public override void Dispose()
    {
        foreach (SocketConnection connection in _connections) connection.Disconnect();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Bound_handlers_get_the_events_with_their_JSON_arguments_on_the_main_thread()
    {
        Listener listener = Connect();

        Assert.Equal([ConnectionEvents.Connected], listener.Connection);
        Assert.True(listener.IsConnected());
        Assert.Equal(listener.SocketManager()!.Id, listener.headers[SocketConnection.SessionParameter]);
        RunFramesUntil(() => _server.Lines("connection").Length == 1);

        listener.Send(new Echo("pair", new Point { x = 1, y = 2.5f }, 7));
        listener.Send(new Echo("greeting", new Greeting { text = "hi", extra = [1, 2] }));
        RunFramesUntil(() => listener.Calls.Count == 3);

        Assert.Equal(["greeting hi 1;2", "pair 1,2.5 7", "static pair 1"], listener.Calls.Order(StringComparer.Ordinal));
        Assert.All(listener.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Registering_twice_binds_once_and_unregistering_removes_every_binding()
    {
        Listener listener = Connect();
        var other = new OtherHandlers();
        listener.Register(other);
        listener.Register(other);
        listener.Register(listener);

        listener.Send(new Echo("greeting", new Greeting { text = "one" }));
        RunFramesUntil(() => other.Greetings.Count == 1 && listener.Calls.Count == 1);
        RunGameSeconds(0.2f);
        Assert.Equal(["one"], other.Greetings);
        Assert.Single(listener.Calls);

        listener.UnRegister(other);
        listener.UnRegister(listener);
        listener.Send(new Echo("greeting", new Greeting { text = "two" }));
        listener.Send(new Echo("pair", new Point(), 1));
        RunGameSeconds(0.5f);

        RunFramesUntil(() => _server.Lines("echo").Length == 3);
        Assert.Equal(["one"], other.Greetings);
        Assert.Single(listener.Calls);
    }

    [Theory]
    [InlineData(1, "takes 2")]
    [InlineData(2, "pair")]
    public void An_event_that_does_not_fit_its_handler_is_dropped_with_an_error(int arguments, string error)
    {
        Listener listener = Connect();

        object[] args = arguments == 1 ? [new Point()] : ["not a point", 3];
        listener.Send(new Echo("pair", args));
        RunFramesUntil(() => Errors.Count >= 1);
        RunGameSeconds(0.2f);

        Assert.DoesNotContain(listener.Calls, c => c.StartsWith("pair", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.Contains(error));
    }

    [Fact]
    public void A_message_of_a_class_without_an_event_name_is_not_sent()
    {
        Listener listener = Connect();

        listener.Send(new Point());
        listener.Send(new Echo("greeting", new Greeting { text = "after" }));
        RunFramesUntil(() => listener.Calls.Count == 1);

        RunFramesUntil(() => _server.Lines("echo").Length == 1);
        RunGameSeconds(0.3f);
        Assert.Contains("Emit unknown event: " + typeof(Point).FullName, Messages);
        Assert.Single(_server.Lines("echo"));
    }

    [Fact]
    public void After_the_server_restarts_the_connection_comes_back_and_the_request_carries_the_old_session()
    {
        Listener listener = Connect();
        string firstId = listener.SocketManager()!.Id;

        _server.Kill();
        RunFramesUntil(() => !listener.IsConnected());
        Assert.Equal([ConnectionEvents.Connected, ConnectionEvents.Disconnected], listener.Connection);

        _server.Start();
        RunFramesUntil(() => listener.IsConnected() && listener.Reconnects > 0, 30);

        RunFramesUntil(() => _server.Lines("connection").Length == 2);
        Assert.Equal(firstId, _server.Lines("connection").Last().GetProperty("query").GetProperty("session").GetString());
        Assert.Equal(ConnectionEvents.Connected, listener.Connection[^1]);
        listener.Send(new Echo("greeting", new Greeting { text = "back" }));
        RunFramesUntil(() => listener.Calls.Contains("greeting back "));
    }

    [Fact]
    public void Quitting_closes_the_connection_and_a_plain_destroy_leaves_it_open()
    {
        Listener kept = Connect();
        EngineObject.DestroyImmediate(kept.gameObject);
        Listener closed = Connect();

        EngineLoop.SendQuit();
        EngineObject.DestroyImmediate(closed.gameObject);
        RunFramesWithoutLoopUntil(() => _server.Lines("disconnect").Length == 1);
        Thread.Sleep(300);

        Assert.Single(_server.Lines("disconnect"));
        Assert.Equal(closed.SocketManager()!.Id, _server.Lines("disconnect")[0].GetProperty("id").GetString());
    }

    [Fact]
    public void A_bad_server_address_is_an_error_and_nothing_connects()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        listener.serverAddress = "ws:/nowhere";
        _connections.Add(listener);

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        listener.Send(new Echo("greeting", new Greeting()));

        Assert.Null(listener.SocketManager());
        Assert.Single(Errors);
    }

    private static void RunFramesWithoutLoopUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 10, "Not done within 10 s.");
            Thread.Sleep(5);
        }
    }

    private Listener Connect()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        listener.serverAddress = _server.Address;
        _connections.Add(listener);
        RunFramesUntil(() => listener.IsConnected());
        return listener;
    }

    [Serializable]
    public sealed class Point
    {
        public float x;
        public float y;
    }

    [Serializable]
    [EventIO("greeting")]
    public sealed class Greeting
    {
        public string? text;
        public int[]? extra;
    }

    /// <summary>Makes the test server send the event with the arguments.</summary>
    [EventIO("echo")]
    public sealed class Echo(string name, params object[] arguments)
    {
        public string @event = name;
        public object[] args = arguments;
    }

    public sealed class OtherHandlers
    {
        public List<string> Greetings { get; } = new();

        public void OnGreeting(Greeting greeting) => Greetings.Add(greeting.text ?? "");
    }

    public sealed class Listener : SocketConnection
    {
        public List<string> Calls { get; } = new();

        public List<int> Threads { get; } = new();

        public List<ConnectionEvents> Connection { get; } = new();

        public int Reconnects { get; private set; }

        [EventIO("pair")]
        public static void OnPairStatic(Point point) => Last?.Calls.Add($"static pair {point.x}");

        [EventIO("pair")]
        public void OnPair(Point point, int count) => Record($"pair {point.x},{point.y} {count}");

        public void OnGreeting(Greeting greeting) => Record($"greeting {greeting.text} {string.Join(';', greeting.extra ?? [])}");

        public void OnConnectionEvent(ConnectionEvents connectionEvent) => Connection.Add(connectionEvent);

        protected override void Awake()
        {
            base.Awake();
            Last = this;
        }

        protected override void OnReconnect(SocketIOClient.SocketIO socket, string? packet, object?[] args)
        {
            base.OnReconnect(socket, packet, args);
            Reconnects++;
        }

        private static Listener? Last { get; set; }

        private void Record(string call)
        {
            Calls.Add(call);
            Threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
