using Quorvanta;

namespace Velocrant.Tests.Core;

public class StaticMappedMonoTests
{
    public StaticMappedMonoTests() => EngineLoop.Reset();

    [Fact]
    public void SearchGivesTheOneEnabledLast()
    {
        StaticMappedMono a = Labelled("a", "spot");
        StaticMappedMono b = Labelled("b", "spot");
        Assert.Same(b, StaticMappedMono.Search("spot"));

        b.enabled = false;
        Assert.Same(a, StaticMappedMono.Search("spot"));
        b.enabled = true;
        Assert.Same(b, StaticMappedMono.Search("spot"));
        a.enabled = false;
        a.enabled = true;
        Assert.Equal([b, a], StaticMappedMono.SearchAll("spot"));
    }

    [Fact]
    public void RegisterInactiveKeepsADisabledComponentFindableUntilItIsDestroyed()
    {
        var go = new GameObject("keeper");
        go.SetActive(false);
        var mono = go.AddComponent<StaticMappedMono>();
        mono.label = "kept";
        mono.registerInactive = true;
        mono.enabled = false;
        go.SetActive(true);

        Assert.Same(mono, StaticMappedMono.Search("kept"));
        EngineObject.DestroyImmediate(go);
        Assert.Null(StaticMappedMono.Search("kept"));
        Assert.Empty(StaticMappedMono.SearchAll("kept")!);
        Assert.False(mono.IsRegistered);
    }

    [Fact]
    public void ALabelNeverRegisteredHasNoList()
    {
        Assert.Null(StaticMappedMono.SearchAll("never"));
        Assert.Null(StaticMappedMono.Search("never"));
    }

    [Fact]
    public void RelabellingMovesARegisteredComponentAndOnlyRenamesAnUnregisteredOne()
    {
        StaticMappedMono mono = Labelled("m", "old");
        mono.Label = "new";
        Assert.Empty(StaticMappedMono.SearchAll("old")!);
        Assert.Same(mono, StaticMappedMono.Search("new"));
        Assert.True(mono.IsLabel("new"));

        mono.enabled = false;
        mono.Label = "other";
        Assert.Null(StaticMappedMono.SearchAll("other"));
        Assert.False(mono.IsRegistered);
    }

    private static StaticMappedMono Labelled(string name, string label)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var mono = go.AddComponent<StaticMappedMono>();
        mono.label = label;
        go.SetActive(true);
        return mono;
    }
}
