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

    [Fact]
    public void SearchFindsLabelledHostsOfTheActiveSceneInactiveOnesIncluded()
    {
        DummyMono updater = DummyMono.Create("ZQ_Updater", "ZQ_Updater");
        DummyMono timer = DummyMono.Create("ZQ_TimeManager", "Timer");
        var parked = new GameObject("parked");
        DummyMono second = DummyMono.Add(parked, "Timer");
        parked.SetActive(false);

        Assert.Same(timer, DummyMono.Search("Timer"));
        Assert.Equal([timer, second], DummyMono.SearchAll("Timer"));
        Assert.Null(DummyMono.Search("timer"));

        EngineObject.DontDestroyOnLoad(timer.gameObject);
        EngineObject.DontDestroyOnLoad(updater.gameObject);
        Assert.Equal([second], DummyMono.SearchAll("Timer"));
        Assert.Null(DummyMono.Search("ZQ_Updater"));
    }

    [Fact]
    public void SearchUnderAnObjectGoesDepthFirstAndSkipsInactiveOnesUnlessAsked()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        DummyMono deep = DummyMono.Add(hidden, "runner");
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        shown.transform.SetParent(root.transform);
        DummyMono later = DummyMono.Add(shown, "runner");

        Assert.Same(later, DummyMono.Search(root, "runner", false));
        Assert.Same(deep, DummyMono.Search(root, "runner", true));
        Assert.Null(DummyMono.Search(root, "other", true));
    }
}
