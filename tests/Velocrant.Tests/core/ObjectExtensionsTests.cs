using Quorvanta;

namespace Velocrant.Tests.Core;

public class ObjectExtensionsTests
{
    private readonly Transform _root;
    private readonly Transform _child;
    private readonly Transform _grandchild;
    private readonly Transform _sibling;

    public ObjectExtensionsTests()
    {
        EngineLoop.Reset();
        _root = new GameObject("root").transform;
        _child = Node("child", _root);
        _grandchild = Node("grandchild", _child);
        _sibling = Node("sibling", _root);
    }

    [Fact]
    public void AutoGetAndCacheSearchesAgainOnlyWhenTheCachedComponentDied()
    {
        Marker first = _grandchild.gameObject.AddComponent<Marker>();
        Marker? cache = null;
        Assert.Same(first, _root.AutoGetAndCache(ref cache));

        Marker second = _sibling.gameObject.AddComponent<Marker>();
        Assert.Same(first, _root.AutoGetAndCache(ref cache));
        EngineObject.DestroyImmediate(first);
        Assert.Same(second, _root.AutoGetAndCache(ref cache));
        Assert.Same(second, cache);
    }

    [Fact]
    public void AutoGetAndCacheKeepsAPlainObjectAndAnswersFromTheCacheOnADeadCaller()
    {
        ITagged plain = new PlainTagged();
        ITagged? cache = plain;
        _child.gameObject.AddComponent<Marker>();
        Assert.Same(plain, _root.AutoGetAndCache(ref cache));

        Marker? dead = null;
        Transform caller = _child;
        EngineObject.DestroyImmediate(_child.gameObject);
        Assert.Null(caller.AutoGetAndCache(ref dead));
        Assert.Null(dead);
    }

    [Fact]
    public void ArrayCachesAreNotTestedAgain()
    {
        Marker marker = _child.gameObject.AddComponent<Marker>();
        Marker[]? cache = null;
        Assert.Equal([marker], _root.AutoGetAndCache(ref cache));
        _sibling.gameObject.AddComponent<Marker>();
        Assert.Equal([marker], _root.AutoGetAndCache(ref cache));
        Marker[]? parents = null;
        Assert.Equal([marker], _grandchild.AutoGetParentAndCache(ref parents));
    }

    [Fact]
    public void UpwardSingleLookupsSkipInactiveAncestorsWhileTheArrayFormHonoursTheFlag()
    {
        Marker onRoot = _root.gameObject.AddComponent<Marker>();
        Marker onChild = _child.gameObject.AddComponent<Marker>();
        _child.gameObject.SetActive(false);

        Marker? target = null;
        Assert.Same(onRoot, _grandchild.AutoGet(ref target, GetDir.Parent, includeInactive: true));
        Assert.Equal([onChild, onRoot], _grandchild.AutoGet<Marker>(GetDir.Parent, includeInactive: true));
        Assert.Equal([onRoot], _grandchild.AutoGet<Marker>(GetDir.Parent));

        Marker? cached = null;
        Assert.Same(onChild, _grandchild.AutoGetParentAndCache(ref cached, includeInactive: true));
        Marker? activeOnly = null;
        Assert.Same(onRoot, _grandchild.AutoGetParentAndCache(ref activeOnly));
    }

    [Fact]
    public void FindAndSelfLookupsAlwaysOverwriteTheTarget()
    {
        Marker marker = _sibling.gameObject.AddComponent<Marker>();
        Marker? target = marker;
        Assert.Null(_root.AutoGet(ref target));
        Assert.Null(target);
        Assert.Same(marker, _root.AutoGet(ref target, GetDir.Child));
        Marker? found = null;
        Assert.Same(marker, _child.AutoFind(ref found));
        Marker[]? all = null;
        Assert.Equal([marker], _child.AutoFind(ref all));
    }

    [Fact]
    public void OtherCachesAndGetOrAdd()
    {
        int calls = 0;
        List<int>? cache = null;
        List<int>? Make()
        {
            calls++;
            return [calls];
        }
        Assert.Equal([1], _root.AutoIEAndCache(ref cache, Make));
        Assert.Equal([1], _root.AutoIEAndCache(ref cache, Make));
        Assert.Equal(1, calls);

        Marker added = _root.gameObject.GetOrAddComponent<Marker>();
        Assert.Same(added, _root.gameObject.GetOrAddComponent<Marker>());
    }

    [Theory]
    [InlineData("grandchild", "root", false, true, "child/grandchild")]
    [InlineData("grandchild", "root", true, true, "root/child/grandchild")]
    [InlineData("grandchild", "root", false, false, "child")]
    [InlineData("child", "root", false, true, "child")]
    [InlineData("child", "root", false, false, "")]
    [InlineData("root", "root", true, false, "root")]
    [InlineData("root", "root", true, true, "root")]
    [InlineData("sibling", "child", true, true, null)]
    public void PathFromParentToChild(string child, string parent, bool includeRoot, bool includeChild, string? expected) =>
        Assert.Equal(expected, Find(child).GetPathFrom(Find(parent), includeRoot, includeChild));

    [Theory]
    [InlineData("grandchild", "root", 2)]
    [InlineData("child", "root", 1)]
    [InlineData("root", "root", 0)]
    [InlineData("sibling", "child", -1)]
    [InlineData("root", "child", -1)]
    public void DepthFromParent(string child, string parent, int expected) =>
        Assert.Equal(expected, Find(child).GetDepthFrom(Find(parent)));

    [Fact]
    public void PathAndDepthOfDeadNodes()
    {
        Transform dead = Node("dead", _root);
        EngineObject.DestroyImmediate(dead.gameObject);
        Assert.Null(dead.GetPathFrom(_root, true, true));
        Assert.Equal(-1, dead.GetDepthFrom(_root));
    }

    [Theory]
    [InlineData("/", false, "", "child", "child/grandchild")]
    [InlineData(".", true, "root", "root.child", "root.child.grandchild")]
    public void ChildPathDictionary(string separator, bool appendRoot, string root, string child, string grandchild)
    {
        Dictionary<Transform, string> paths = _root.GetChildPathDictionary(separator, appendRoot);
        Assert.Equal(4, paths.Count);
        Assert.Equal(root, paths[_root]);
        Assert.Equal(child, paths[_child]);
        Assert.Equal(grandchild, paths[_grandchild]);
    }

    [Fact]
    public void DoDeepVisitsPreOrderOrPostOrder()
    {
        List<string> pre = [];
        List<string> post = [];
        _root.DoDeep(t => pre.Add(t.name));
        _root.DoDeep(t => post.Add(t.name), parentFirst: false);
        _root.DoDeep(null);
        Assert.Equal(["root", "child", "grandchild", "sibling"], pre);
        Assert.Equal(["grandchild", "child", "sibling", "root"], post);
    }

    [Fact]
    public void SetLayerReachesInactiveDescendants()
    {
        _child.gameObject.SetActive(false);
        _root.gameObject.SetLayer(7);
        Assert.All(new[] { _root, _child, _grandchild, _sibling }, t => Assert.Equal(7, t.gameObject.layer));
    }

    [Fact]
    public void FindDeepLooksAmongChildrenFirstThenDepthFirstButNeverAtTheNodeItself()
    {
        Transform nearGrandchild = Node("grandchild", _sibling);
        Transform shallow = Node("target", _root);
        Node("target", _child);

        Assert.Same(shallow, _root.FindDeep("target"));
        Assert.Same(_grandchild, _root.FindDeep("grandchild"));
        Assert.Same(nearGrandchild, _sibling.FindDeep("grandchild"));
        Assert.Null(_root.FindDeep("root"));
    }

    [Fact]
    public void ClearChildrenDestroysOnlyAcceptedChildrenAndNeverTheNode()
    {
        _root.ClearChildren(pred: t => t.name == "sibling");
        EngineLoop.RunFrame(0.1f);
        Assert.False(_sibling);
        Assert.True(_child);
        Assert.True(_root);

        _root.ClearChildren(immediate: true);
        Assert.False(_child);
        Assert.Equal(0, _root.childCount);
    }

    [Fact]
    public void ClearChildrenOfTypeTakesTheNodeItselfWhenItCarriesOne()
    {
        _grandchild.gameObject.AddComponent<Marker>();
        _child.ClearChildrenOfType<Marker>(immediate: true);
        Assert.False(_grandchild);
        Assert.True(_child);

        _root.gameObject.AddComponent<Marker>();
        _sibling.gameObject.SetActive(false);
        _sibling.gameObject.AddComponent<Marker>();
        _root.ClearChildrenOfType<Marker>(immediate: true);
        Assert.False(_sibling);
        Assert.False(_root);
    }

    [Fact]
    public void GetOrCreateChildTransformReusesOrMakesAResetChild()
    {
        _root.position = new Vector3(3f, 3f, 3f);
        _root.localScale = new Vector3(2f, 2f, 2f);
        Assert.Same(_child, _root.GetOrCreateChildTransform("child"));

        Transform made = _root.gameObject.transform.GetOrCreateChildTransform("made");
        Assert.Same(_root, made.parent);
        Assert.Equal(Vector3.zero, made.localPosition);
        Assert.Equal(Vector3.one, made.localScale);
        Assert.Equal(Quaternion.identity, made.localRotation);
        Assert.Same(made, _child.GetComponent<Transform>()!.parent!.GetOrCreateChildTransform("made"));
    }

    [Fact]
    public void RepeatCallWithADurationEndsWithTheDoneCallInPlaceOfALastCall()
    {
        Host host = _root.gameObject.AddComponent<Host>();
        List<float> times = [];
        bool done = false;
        host.TWLERepeatCall((t, _) => times.Add(t), duration: 1f, interval: 0.4f, doneCall: () => done = true);

        EngineLoop.RunFrames(120);

        Assert.Equal([0f, 0.4f, 0.8f], times);
        Assert.True(done);
    }

    [Fact]
    public void RepeatCallWithoutADurationCallsEveryFrameUntilStopped()
    {
        Host host = _root.gameObject.AddComponent<Host>();
        List<float> steps = [];
        bool done = false;
        host.TWLERepeatCall((_, dt) => steps.Add(dt), realtime: true, doneCall: () => done = true);
        Time.timeScale = 0f;

        EngineLoop.RunFrames(10, 0.1f);

        Assert.Equal(11, steps.Count);
        Assert.All(steps.Skip(1), dt => Assert.Equal(0.1f, dt, 1e-5f));
        Assert.False(done);
    }

    [Theory]
    [InlineData(false, 0.5f, 3, 4)]
    [InlineData(true, 0.5f, 1, 2)]
    public void WaitRunsInScaledOrRealTime(bool realtime, float timeScale, int framesBefore, int framesUntil)
    {
        Host host = _root.gameObject.AddComponent<Host>();
        Time.timeScale = timeScale;
        int calls = 0;
        host.TWLEWait(0.1f, realtime, () => calls++);

        EngineLoop.RunFrames(framesBefore, 0.05f);
        Assert.Equal(0, calls);
        EngineLoop.RunFrames(framesUntil - framesBefore, 0.05f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void WaitOnAFinishedCustomWaitCompletesInTheFirstStep()
    {
        Host host = _root.gameObject.AddComponent<Host>();
        bool called = false;
        host.TWLEWait(new WaitUntil(() => true), () => called = true);
        Assert.True(called);

        bool afterFrame = false;
        host.TWLEWait(null, () => afterFrame = true);
        Assert.False(afterFrame);
        EngineLoop.RunFrame(0.1f);
        Assert.True(afterFrame);
    }

    private Transform Find(string name) => name == "root" ? _root : _root.FindDeep(name)!;

    private static Transform Node(string name, Transform parent)
    {
        Transform t = new GameObject(name).transform;
        t.SetParent(parent);
        return t;
    }

    private interface ITagged;

    private sealed class PlainTagged : ITagged;

    private sealed class Marker : Behaviour, ITagged;

    private sealed class Host : Behaviour;
}
