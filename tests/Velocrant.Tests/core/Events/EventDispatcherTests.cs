using Quorvanta;

namespace Velocrant.Tests.Core.Events;

public class EventDispatcherTests
{
    private sealed class Listener(List<string> calls, string name)
    {
        public void On(string evt, object? data) => calls.Add($"{name}:{evt}:{data}");
    }

    private readonly List<string> _calls = [];

    [Fact]
    public void DispatchCallsTheEventsListenersWithItsData()
    {
        var dispatcher = new EventDispatcher();
        var a = new Listener(_calls, "a");
        var b = new Listener(_calls, "b");
        dispatcher.AddListener("coins", a.On);
        dispatcher.AddListener("coins", b.On);
        dispatcher.AddListener("lives", a.On);

        dispatcher.Dispatch("coins", 5);
        dispatcher.Dispatch("nobody", 1);
        Assert.Equal(["a:coins:5", "b:coins:5"], _calls);

        dispatcher.RemoveListener("coins", a.On);
        dispatcher.RemoveListener("never", a.On);
        _calls.Clear();
        dispatcher.Dispatch("coins", 6);
        Assert.Equal(["b:coins:6"], _calls);
    }

    [Fact]
    public void RemoveAllListenersOfACallerFromOneEventOrAll()
    {
        var dispatcher = new EventDispatcher();
        var a = new Listener(_calls, "a");
        var b = new Listener(_calls, "b");
        dispatcher.AddListener("coins", a.On);
        dispatcher.AddListener("coins", a.On);
        dispatcher.AddListener("lives", a.On);
        dispatcher.AddListener("lives", b.On);

        dispatcher.RemoveAllListeners(a, "coins");
        dispatcher.Dispatch("coins", 1);
        Assert.Empty(_calls);

        dispatcher.RemoveAllListeners(a, null);
        dispatcher.Dispatch("lives", 2);
        Assert.Equal(["b:lives:2"], _calls);

        dispatcher.RemoveAllListeners(b, "unknown"); // an event without an entry does nothing
        dispatcher.AddListener("coins", b.On);
        _calls.Clear();
        dispatcher.Dispatch("coins", 3);
        Assert.Equal(["b:coins:3"], _calls);
        Assert.Same(EventDispatcher.Instance, EventDispatcher.Instance);
    }
}
