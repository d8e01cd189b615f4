namespace Velocrant.Engine.Tests.Core;

public class CloneTests : EngineTest
{
    [Fact]
    public void Public_and_editor_fields_are_copied_and_other_fields_start_at_their_defaults()
    {
        var original = new GameObject("o").AddComponent<Holder>();
        original.number = 5;
        original.text = "hello";
        original.SetHidden(9);
        original.SetPlain(42);
        original.inheritedValue = 3;
        original.callback = () => original.number++;

        Holder copy = EngineObject.Instantiate(original);

        Assert.NotSame(original, copy);
        Assert.Equal((5, "hello", 9, 3), (copy.number, copy.text, copy.Hidden, copy.inheritedValue));
        Assert.Equal(-1, copy.Plain);
        Assert.Null(copy.callback);
    }

    [Fact]
    public void References_inside_the_hierarchy_point_at_the_copies_and_outside_ones_are_shared()
    {
        var outside = new GameObject("outside");
        var asset = DataAsset.CreateInstance<Settings>();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var holder = root.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();
        holder.self = holder;
        holder.target = child;
        holder.targetTransform = child.transform;
        holder.other = childHolder;
        holder.outside = outside;
        holder.settings = asset;
        holder.list = [childHolder, null!];
        holder.nested = new Nested { link = childHolder, values = [1, 2] };
        holder.shared = new Unmarked();

        Holder copy = EngineObject.Instantiate(holder);
        Transform copiedChild = copy.transform.GetChild(0);

        Assert.Same(copy, copy.self);
        Assert.Same(copiedChild.gameObject, copy.target);
        Assert.Same(copiedChild, copy.targetTransform);
        Assert.Same(copiedChild.GetComponent<Holder>(), copy.other);
        Assert.Same(outside, copy.outside);
        Assert.Same(asset, copy.settings);
        Assert.Same(copiedChild.GetComponent<Holder>(), copy.list![0]);
        Assert.Same(copiedChild.GetComponent<Holder>(), copy.nested!.link);
        Assert.Same(holder.shared, copy.shared);
    }

    [Fact]
    public void Collections_and_serialisable_values_are_copied_deeply()
    {
        var holder = new GameObject("o").AddComponent<Holder>();
        holder.numbers = [1, 2, 3];
        holder.names = ["a"];
        holder.table = new Dictionary<string, int> { ["x"] = 1 };
        holder.nested = new Nested { values = [4] };
        holder.pair = new Pair { items = ["p"], weight = 2f };
        holder.nestedList = [new Nested { values = [5] }];
        holder.grid = [[1], [2]];

        Holder copy = EngineObject.Instantiate(holder);
        copy.numbers![0] = 10;
        copy.names!.Add("b");
        copy.table!["y"] = 2;
        copy.nested!.values!.Add(6);
        copy.pair.items!.Add("q");
        copy.nestedList![0].values!.Add(7);
        copy.grid![0][0] = 9;

        Assert.Equal([1, 2, 3], holder.numbers);
        Assert.Equal(["a"], holder.names);
        Assert.Single(holder.table);
        Assert.Equal([4], holder.nested.values);
        Assert.Equal(["p"], holder.pair.items);
        Assert.Equal(2f, copy.pair.weight);
        Assert.Equal([5], holder.nestedList[0].values);
        Assert.Equal(1, holder.grid[0][0]);
        Assert.Equal([10, 2, 3], copy.numbers);
    }

    [Fact]
    public void The_copy_takes_the_objects_state_and_only_its_root_is_renamed()
    {
        var root = new GameObject("root") { layer = 5, tag = "Player" };
        root.transform.localPosition = new Vector3(1, 2, 3);
        root.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(0, 1, 0);
        child.SetActive(false);
        var probe = root.AddComponent<LifeProbe>();
        probe.enabled = false;

        GameObject copy = EngineObject.Instantiate(root);
        Transform copiedChild = copy.transform.GetChild(0);

        Assert.Equal(("root(Clone)", "child"), (copy.name, copiedChild.name));
        Assert.Equal((5, "Player"), (copy.layer, copy.tag));
        Assert.False(copiedChild.gameObject.activeSelf);
        Assert.False(copy.GetComponent<LifeProbe>()!.enabled);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.Equal(new Vector3(1, 4, 3), copiedChild.position);
    }

    [Fact]
    public void Placement_forms_put_the_copy_where_asked()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        GameObject template = GameObject.CreateTemplate("t");
        template.transform.localPosition = new Vector3(1, 0, 0);

        GameObject local = EngineObject.Instantiate(template, parent.transform);
        GameObject world = EngineObject.Instantiate(template, parent.transform, worldPositionStays: true);
        GameObject placed = EngineObject.Instantiate(template, new Vector3(0, 5, 0), Quaternion.Euler(0, 90, 0), parent.transform);

        Assert.Same(parent.transform, local.transform.parent);
        Assert.Equal(new Vector3(12, 0, 0), local.transform.position);
        Assert.Equal(new Vector3(1, 0, 0), world.transform.position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), world.transform.localScale);
        Assert.Equal(new Vector3(0, 5, 0), placed.transform.position);
        Assert.Equal(Quaternion.Euler(0, 90, 0), placed.transform.rotation);
    }

    [Fact]
    public void A_data_asset_copy_is_a_new_asset_with_the_same_fields()
    {
        Settings.instances = 0;
        var asset = DataAsset.CreateInstance<Settings>();
        asset.name = "settings";
        asset.speeds = [1f, 2f];

        Settings copy = EngineObject.Instantiate(asset);

        Assert.Equal("settings(Clone)", copy.name);
        Assert.Equal([1f, 2f], copy.speeds!);
        Assert.NotSame(asset.speeds, copy.speeds);
        Assert.Equal(2, copy.created);
        Assert.Equal(2, EngineObject.FindObjectsOfType<Settings>().Length);

        EngineObject.DestroyImmediate(asset);
        Assert.True(asset == null);
        Assert.Same(copy, EngineObject.FindObjectOfType<Settings>());
    }

    [Fact]
    public void Instantiating_nothing_logs_an_error()
    {
        var gone = new GameObject("gone");
        EngineObject.DestroyImmediate(gone);

        Assert.Null(EngineObject.Instantiate(gone));
        Assert.Single(Errors);
    }

    [Fact]
    public void Objects_with_derived_state_rebuild_it_in_the_copy()
    {
        var original = new GameObject("keeper").AddComponent<DerivedKeeper>();
        original.outline = new Outline { size = 3 };
        original.outline.OnAfterDeserialize();

        DerivedKeeper copy = EngineObject.Instantiate(original);

        Assert.NotSame(original.outline, copy.outline);
        Assert.Equal(9, copy.outline!.Area);
        Assert.Equal(1, copy.rebuilt);
    }

    public sealed class DerivedKeeper : Behaviour, ISerializationHooks
    {
        public Outline? outline;
        public int rebuilt;

        public void OnBeforeSerialize() => rebuilt = 0;

        public void OnAfterDeserialize() => rebuilt++;
    }

    [Serializable]
    public sealed class Outline : ISerializationHooks
    {
        public int size;

        public int Area { get; private set; }

        public void OnBeforeSerialize()
        {
        }

        public void OnAfterDeserialize() => Area = size * size;
    }

    [Theory]
    [InlineData(typeof(BoxCollider))]
    [InlineData(typeof(MeshRenderer))]
    [InlineData(typeof(AudioSource))]
    [InlineData(typeof(Animator))]
    [InlineData(typeof(ParticleSystem))]
    [InlineData(typeof(Holder))]
    public void A_switched_off_component_stays_off_in_its_copy(Type kind)
    {
        var original = (SwitchableComponent)new GameObject("source").AddComponent(kind)!;
        original.enabled = false;

        var copy = (SwitchableComponent)EngineObject.Instantiate(original.gameObject).GetComponent(kind)!;

        Assert.False(copy.enabled);
        Assert.False(copy.isActiveAndEnabled);
        copy.enabled = true;
        Assert.True(copy.isActiveAndEnabled);
    }

    public class HolderBase : Behaviour
    {
        public int inheritedValue;
    }

    public sealed class Holder : HolderBase
    {
        public int number;
        public string? text;
        public Holder? self;
        public GameObject? target;
        public Transform? targetTransform;
        public Holder? other;
        public GameObject? outside;
        public Settings? settings;
        public List<Holder>? list;
        public Nested? nested;
        public List<Nested>? nestedList;
        public Unmarked? shared;
        public int[]? numbers;
        public int[][]? grid;
        public List<string>? names;
        public Dictionary<string, int>? table;
        public Pair pair;
        public Action? callback;

        [EditorField]
        private int _hidden;

        private int _plain = -1;

        public int Hidden => _hidden;

        public int Plain => _plain;

        public void SetHidden(int value) => _hidden = value;

        public void SetPlain(int value) => _plain = value;
    }

    [Serializable]
    public sealed class Nested
    {
        public Holder? link;
        public List<int>? values;
    }

    [Serializable]
    public struct Pair
    {
        public List<string>? items;
        public float weight;
    }

    public sealed class Unmarked
    {
    }

    public sealed class Settings : DataAsset
    {
        public static int instances;
        public float[]? speeds;
        public int created;

        protected override void OnCreated() => created = ++instances;
    }
}
