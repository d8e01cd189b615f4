using Quorvanta;

namespace Velocrant.Tests.Core.Reflection;

public class EventUtilsTests
{
    [Fact]
    public void AModificationThatAcceptsRewritesTheCallListInItsOrder()
    {
        var uevent = new SampleEvent("a", "b", "c");
        EventUtils.ModifyCallList(uevent, calls =>
        {
            calls.Remove("b");
            calls.Insert(0, "z");
            return true;
        });
        Assert.Equal(["z", "a", "c"], uevent.Calls);
    }

    [Fact]
    public void ADeclinedOrMissingModificationWritesNothing()
    {
        var uevent = new SampleEvent("a", "b");
        List<object?>? seen = null;
        EventUtils.ModifyCallList(uevent, calls =>
        {
            seen = calls;
            calls.Clear();
            return false;
        });
        EventUtils.ModifyCallList(uevent, null);
        Assert.NotNull(seen);
        Assert.Equal(["a", "b"], uevent.Calls);
    }

    private class EventBase(params string[] calls)
    {
#pragma warning disable IDE0044
        private CallGroup m_PersistentCalls = new(calls);
#pragma warning restore IDE0044

        public IReadOnlyList<string> Calls => m_PersistentCalls.Items;
    }

    private sealed class SampleEvent(params string[] calls) : EventBase(calls);

    private sealed class CallGroup(IEnumerable<string> calls)
    {
        public List<string> Items { get; } = [.. calls];

        public IEnumerable<string> GetListeners() => Items;

        public void Clear() => Items.Clear();

        public void AddListener(string call) => Items.Add(call);

        public void AddListener(string call, int times) => Items.AddRange(Enumerable.Repeat(call, times));
    }
}
