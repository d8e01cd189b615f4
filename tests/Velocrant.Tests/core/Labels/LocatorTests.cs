using Quorvanta;

namespace Velocrant.Tests.Core;

public class LocatorTests
{
    private readonly GameObject _root;
    private readonly Locator _head;
    private readonly Locator _hidden;
    private readonly Locator _outside;

    public LocatorTests()
    {
        EngineLoop.Reset();
        _root = new GameObject("root");
        _head = Child(_root, "head", "Head");
        GameObject hiddenHost = new("hidden");
        hiddenHost.transform.SetParent(_root.transform);
        _hidden = Child(hiddenHost, "hand", "Hand");
        hiddenHost.SetActive(false);
        _outside = Child(new GameObject("elsewhere"), "head", "Head");
    }

    [Fact]
    public void LocateSearchesFromTheGivenObjectOrTheComponentsObject()
    {
        Assert.Equal([_head], Locator.Locate(_root, false));
        Assert.Equal([_head, _hidden], Locator.Locate(_root.transform, true));
        Assert.Same(_hidden, Locator.Locate(_head.transform.parent!, "Hand", true));
        Assert.Null(Locator.Locate(_root, "Hand", false));
        Assert.Null(Locator.Locate(_root, "head", true));
        Assert.Same(_outside, Locator.Locate(_outside, "Head", false));
    }

    [Fact]
    public void LocateOfNoLiveSceneObjectGivesNothing()
    {
        var dead = new GameObject("dead");
        EngineObject.DestroyImmediate(dead);
        Assert.Null(Locator.Locate(dead, true));
        Assert.Null(Locator.Locate(null, true));
        Assert.Null(Locator.Locate(DataAsset.CreateInstance<Quorvanta.ScriptingDefineResource>(), true));

        List<Locator> list = [_head];
        Locator.LocateAllNonAlloc(dead, true, list);
        Assert.Empty(list);
    }

    [Fact]
    public void NonAllocFormsRefillTheCallersList()
    {
        List<Locator> list = [_outside];
        Locator.LocateAllNonAlloc(_root, true, list);
        Assert.Equal([_head, _hidden], list);
        Locator.LocateAllNonAlloc(_root, true, "Hand", list);
        Assert.Equal([_hidden], list);
    }

    private static Locator Child(GameObject parent, string name, string label)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform);
        Locator locator = go.AddComponent<Locator>();
        locator.label = label;
        return locator;
    }
}
