using Kelvaris.Core.Runtime.EventManager;

namespace Velocrant.Tests.Core.StudioEvents;

public class EventManagerTests
{
    private class Opened : GameEvent
    {
    }

    private sealed class OpenedTwice : Opened
    {
    }

    private readonly List<string> _calls = [];

    private void First(Opened e) => _calls.Add("first");

    private void Second(Opened e) => _calls.Add("second");

    [Fact]
    public void RaiseCallsTheListenersOfExactlyTheEventsClassInOrder()
    {
        var bus = new EventManager();
        bus.AddListener<Opened>(First);
        bus.AddListener<Opened>(Second);
        bus.AddListener<GameEvent>(_ => _calls.Add("base"));

        bus.Raise(new Opened());
        Assert.Equal(["first", "second"], _calls);

        _calls.Clear();
        bus.Raise(new OpenedTwice()); // a derived class has its own, empty, list
        Assert.Empty(_calls);
    }

    [Fact]
    public void ListenersCountOnceAndTheLastRemovalDropsTheClass()
    {
        var bus = new EventManager();
        Assert.Equal(0, bus.DelegateLookupCount);
        bus.AddListener<Opened>(First);
        bus.AddListener<Opened>(First);
        bus.AddListener<Opened>(Second);
        Assert.Equal(2, bus.DelegateLookupCount);

        bus.Raise(new Opened());
        Assert.Equal(["first", "second"], _calls);

        bus.RemoveListener<Opened>(First);
        bus.RemoveListener<Opened>(Second);
        bus.RemoveListener<Opened>(Second);
        Assert.Equal(0, bus.DelegateLookupCount);
        _calls.Clear();
        bus.Raise(new Opened());
        Assert.Empty(_calls);
    }

    [Fact]
    public void AThrowingListenerStopsTheRestAndANullEventFails()
    {
        var bus = new EventManager();
        bus.AddListener<Opened>(_ => throw new InvalidOperationException("boom"));
        bus.AddListener<Opened>(First);
        Assert.Throws<InvalidOperationException>(() => bus.Raise(new Opened()));
        Assert.Empty(_calls);
        Assert.Throws<NullReferenceException>(() => bus.Raise(null!));
        Assert.Same(EventManager.Instance, EventManager.Instance);
    }
}
