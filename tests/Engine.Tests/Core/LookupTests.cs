namespace Velocrant.Engine.Tests.Core;

public class LookupTests : EngineTest
{
    // root
    // ├── a          (Marker "a")
    // │   └── a1     (Marker "a1")
    // ├── off        inactive (Marker "off")
    // │   └── off1   (Marker "off1")
    // └── b          (Marker "b", Marker "b'")
    private readonly GameObject _root;

    public LookupTests()
    {
        _root = new GameObject("root");
        _root.AddComponent<Marker>().id = "root";
        GameObject a = Child("a", _root);
        Child("a1", a);
        GameObject off = Child("off", _root);
        Child("off1", off);
        off.SetActive(false);
        GameObject b = Child("b", _root);
        b.AddComponent<Marker>().id = "b'";
        b.tag = "Player";
    }

    [Theory]
    [InlineData(false, "root a a1 b b'")]
    [InlineData(true, "root a a1 off off1 b b'")]
    public void Components_in_children_come_in_hierarchy_order(bool includeInactive, string expected)
    {
        Assert.Equal(expected, Ids(_root.GetComponentsInChildren<Marker>(includeInactive)));
        Assert.Equal(expected, Ids(EngineObject.FindObjectsOfType<Marker>(includeInactive)));
        var list = new List<IMarked> { null! };
        _root.GetComponentsInChildren(includeInactive, list);
        Assert.Equal(expected, Ids(list.Cast<Marker>()));
    }

    [Fact]
    public void Single_lookups_search_self_first_and_skip_inactive_objects_unless_asked()
    {
        GameObject off1 = _root.transform.Find("off/off1")!.gameObject;
        GameObject a1 = _root.transform.Find("a/a1")!.gameObject;

        Assert.Equal("root", _root.GetComponentInChildren<Marker>()!.id);
        Assert.Null(off1.GetComponentInChildren<Marker>());
        Assert.Equal("off1", off1.GetComponentInChildren<Marker>(includeInactive: true)!.id);
        Assert.Equal("a1", a1.GetComponentInParent<Marker>()!.id);
        Assert.Equal("root", off1.GetComponentInParent<Marker>()!.id);
        Assert.Equal("off1", off1.GetComponentInParent<Marker>(includeInactive: true)!.id);
        Assert.Equal("a1 a root", Ids(a1.GetComponentsInParent<Marker>()));
        Assert.Equal("a1", a1.GetComponentInParent(typeof(Marker))!.name);
    }

    [Fact]
    public void Components_are_found_by_class_or_interface()
    {
        GameObject b = _root.transform.Find("b")!.gameObject;

        Assert.Equal("b b'", Ids(b.GetComponents<IMarked>().Cast<Marker>()));
        Assert.True(b.TryGetComponent(out Marker found));
        Assert.Equal("b", found.id);
        Assert.False(b.TryGetComponent(out Rigid _));
        Assert.Same(b.transform, b.GetComponent(typeof(Transform)));
        Assert.Same(found, found.transform.GetComponent<Marker>());
    }

    [Fact]
    public void Scene_objects_are_found_by_name_path_and_tag_among_active_ones()
    {
        Assert.Equal("a1", GameObject.Find("a1")!.name);
        Assert.Equal("a1", GameObject.Find("root/a/a1")!.name);
        Assert.Null(GameObject.Find("off1"));
        Assert.Null(GameObject.Find("root/off/off1"));
        Assert.Equal("b", GameObject.FindWithTag("Player")!.name);
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.True(_root.CompareTag("Untagged"));
        Assert.Equal("root", EngineObject.FindObjectOfType<Marker>()!.id);
    }

    [Fact]
    public void Bad_tags_and_layers_are_refused()
    {
        _root.layer = 32;
        _root.tag = "";
        Assert.Equal((0, "Untagged"), (_root.layer, _root.tag));
        Assert.Equal(2, Errors.Count);
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<Marker>().id = name;
        return go;
    }

    private static string Ids(IEnumerable<Marker> markers) => string.Join(' ', markers.Select(m => m.id));

    public interface IMarked
    {
    }

    public sealed class Marker : Behaviour, IMarked
    {
        public string id = "";
    }

    public sealed class Rigid : Component
    {
    }
}
