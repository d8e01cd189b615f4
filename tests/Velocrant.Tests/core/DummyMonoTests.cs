using Quorvanta;

namespace Velocrant.Tests.Core;

public class DummyMonoTests
{
    public DummyMonoTests() => EngineLoop.Reset();

    [Fact]
    public void CreateMakesARootObjectWithALabelledHost()
    {
        DummyMono host = DummyMono.Create("Runner", "Timer");
        Assert.Equal("Runner", host.gameObject.name);
        Assert.Null(host.transform.parent);
        Assert.True(host.IsLabel("Timer"));
        Assert.False(host.IsLabel("timer"));
        Assert.Equal("", DummyMono.Create("Unlabelled", null).Label);
    }

    [Fact]
    public void GetKeepsTheHostAlreadyThereWhateverItsLabel()
    {
        var go = new GameObject("host");
        DummyMono first = DummyMono.Get(go, "one");
        DummyMono second = DummyMono.Get(go, "two");
        Assert.Same(first, second);
        Assert.Equal("one", second.Label);
        Assert.Single(go.GetComponents<DummyMono>());
    }
}
