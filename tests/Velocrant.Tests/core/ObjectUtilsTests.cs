using Quorvanta;

namespace Velocrant.Tests.Core;

public class ObjectUtilsTests
{
    public ObjectUtilsTests() => EngineLoop.Reset();

    [Fact]
    public void SceneSearchGoesRootByRootAndSeesInactiveObjects()
    {
        new GameObject("empty root");
        var second = new GameObject("second root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(second.transform);
        Box found = hidden.AddComponent<Box>();
        hidden.SetActive(false);
        Box third = new GameObject("third root").AddComponent<Box>();

        Assert.Same(found, ObjectUtils.GetSceneObjectOfType<Box>());
        Assert.Equal([found, third], ObjectUtils.GetSceneObjectsOfType<Box>());
        Assert.Null(ObjectUtils.GetSceneObjectOfType<Unused>());
    }

    [Fact]
    public void SceneSearchSkipsSurvivorsAndSearchesEachRootAgainOnEveryEnumeration()
    {
        var root = new GameObject("root");
        IEnumerable<Box> boxes = ObjectUtils.GetSceneObjectsOfType<Box>();
        Assert.Empty(boxes);
        Box late = root.AddComponent<Box>();
        Assert.Equal([late], boxes);

        Box kept = new GameObject("kept").AddComponent<Box>();
        EngineObject.DontDestroyOnLoad(kept);
        Assert.Equal([late], ObjectUtils.GetSceneObjectsOfType<Box>());
    }

    [Fact]
    public void ObjectsOfTypeArePairedWithTheSceneLabel()
    {
        Box active = new GameObject("active").AddComponent<Box>();
        var inactive = new GameObject("inactive");
        inactive.AddComponent<Box>();
        inactive.SetActive(false);

        Assert.Equal([(active, "scene")], ObjectUtils.GetObjectsOfType<Box>());
        Assert.Empty(ObjectUtils.GetObjectsOfType<Box>(scene: false));
    }

    [Fact]
    public void SceneObjectBehindAnyEngineObject()
    {
        var go = new GameObject("go");
        Box box = go.AddComponent<Box>();
        Assert.Same(go, ObjectUtils.GetSceneObject(go));
        Assert.Same(go, ObjectUtils.GetSceneObject(box));
        Assert.Null(ObjectUtils.GetSceneObject(DataAsset.CreateInstance<ScriptingDefineResource>()));
        Assert.Null(ObjectUtils.GetSceneObject("text"));
    }

    [Fact]
    public void InstantiateUnderAParentKeepsTheTemplatesLocalPlacement()
    {
        GameObject template = GameObject.CreateTemplate("t");
        template.transform.localPosition = new Vector3(1f, 0f, 0f);
        Transform parent = new GameObject("parent").transform;
        parent.position = new Vector3(0f, 5f, 0f);

        GameObject copy = ObjectUtils.Instantiate(template, parent, connect: false);

        Assert.Same(parent, copy.transform.parent);
        Assert.Equal(new Vector3(1f, 5f, 0f), copy.transform.position);
    }

    [Fact]
    public void BoundsOfOneObjectUniteItsQualifyingComponents()
    {
        var go = new GameObject("go");
        go.AddComponent<Box>().box = new Bounds(new Vector3(1f, 0f, 0f), Vector3.one);
        var child = new GameObject("child");
        child.transform.SetParent(go.transform);
        Box off = child.AddComponent<Box>();
        off.box = new Bounds(new Vector3(-3f, 0f, 0f), Vector3.one);
        off.enabled = false;

        Bounds all = ObjectUtils.GetBounds<Box>(go, getBounds: Read);
        Bounds enabledOnly = ObjectUtils.GetBounds<Box>(go, includeInactive: false, getBounds: Read);

        Assert.Equal(new Vector3(-3.5f, -0.5f, -0.5f), all.min);
        Assert.Equal(new Vector3(1.5f, 0.5f, 0.5f), all.max);
        Assert.Equal(new Bounds(new Vector3(1f, 0f, 0f), Vector3.one), enabledOnly);
        Assert.Equal(default, ObjectUtils.GetBounds<Unused>(go, getBounds: _ => new Bounds(Vector3.one, Vector3.one)));
    }

    [Fact]
    public void BoundsOfSeveralObjectsLeaveOutObjectsWithoutBoundsAndDeadOnes()
    {
        var far = new GameObject("far");
        far.AddComponent<Box>().box = new Bounds(new Vector3(10f, 10f, 10f), Vector3.one);
        var empty = new GameObject("empty");
        var dead = new GameObject("dead");
        dead.AddComponent<Box>().box = new Bounds(new Vector3(-10f, 0f, 0f), Vector3.one);
        EngineObject.DestroyImmediate(dead);

        Bounds union = ObjectUtils.GetBounds<Box>([empty, far, dead], getBounds: Read);

        Assert.Equal(new Bounds(new Vector3(10f, 10f, 10f), Vector3.one), union);
        Assert.Equal(default, ObjectUtils.GetBounds<Box>([empty], getBounds: Read));
    }

    private static Bounds Read(Box box) => box.box;

    private sealed class Box : Behaviour
    {
        public Bounds box;
    }

    private sealed class Unused : Behaviour;
}
