using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class ObjectComponentTests : DataTest
{
    public class Counter : Behaviour
    {
        public int enables;
        public int disables;

        protected override void OnEnable() => enables++;

        protected override void OnDisable() => disables++;
    }

    [Fact]
    public void Toggle_flips_an_active_object_and_a_disabled_script_and_set_all_sets_both()
    {
        var target = new GameObject("target");
        Counter script = new GameObject("scripted").AddComponent<Counter>();
        script.enabled = false;
        ObjectToggler toggler = new GameObject("toggler").AddComponent<ObjectToggler>();
        toggler.objects.AddRange([target, null, script]);

        toggler.Toggle();
        Assert.Equal((false, true), (target.activeSelf, script.enabled));
        toggler.SetAll(true);
        Assert.Equal((true, true), (target.activeSelf, script.enabled));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_light_switches_through_its_enabled_property_while_a_transform_and_an_asset_log_errors()
    {
        Light light = new GameObject("lamp").AddComponent<Light>();
        ObjectToggler toggler = new GameObject("toggler").AddComponent<ObjectToggler>();
        var asset = new Material(Shader.Unlit) { name = "paint" };
        toggler.objects.AddRange([light, toggler.transform, asset]);

        toggler.Toggle();

        Assert.False(light.enabled);
        Assert.Equal([$"{toggler.transform} does not have enabled property", $"{asset} can not be toggled"], Errors);
    }

    [Fact]
    public void Init_and_toggle_on_enable_end_each_enable_opposite_to_the_init_value()
    {
        var target = new GameObject("target");
        var host = new GameObject("toggler");
        host.SetActive(false);
        ObjectToggler toggler = host.AddComponent<ObjectToggler>();
        (toggler.initOnEnable, toggler.toggleOnEnable, toggler.initValue) = (true, true, true);
        toggler.objects.Add(target);

        for (int i = 0; i < 2; i++)
        {
            host.SetActive(true);
            Assert.False(target.activeSelf);
            host.SetActive(false);
        }
    }

    [Fact]
    public void An_unset_init_value_changes_nothing_when_created()
    {
        var target = new GameObject("target");
        var host = new GameObject("toggler");
        host.SetActive(false);
        ObjectToggler toggler = host.AddComponent<ObjectToggler>();
        toggler.initOnAwake = true;
        toggler.objects.Add(target);
        host.SetActive(true);
        Assert.True(target.activeSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Re_enabling_twice_in_one_frame_runs_once_only_when_asked(bool oncePerFrame, int reEnables)
    {
        Counter script = new GameObject("scripted").AddComponent<Counter>();
        ReEnabler enabler = script.gameObject.AddComponent<ReEnabler>();
        (enabler.targetMono, enabler.oncePerFrame) = (script, oncePerFrame);
        EngineLoop.RunFrames(1);

        enabler.ReEnable();
        enabler._ReEnable(null);

        Assert.Equal((1 + reEnables, reEnables), (script.enables, script.disables));
        Assert.Equal(Time.frameCount, enabler.LastReFrame);
    }

    [Fact]
    public void Re_activating_without_a_target_restarts_the_own_object()
    {
        Counter script = new GameObject("scripted").AddComponent<Counter>();
        script.gameObject.AddComponent<ReEnabler>().ReActive();
        Assert.Equal((2, 1), (script.enables, script.disables));
    }

    [Fact]
    public void A_self_instantiator_with_its_defaults_makes_one_reset_copy_and_ignores_later_calls()
    {
        GameObject template = Template("prop");
        template.transform.localPosition = new Vector3(3f, 0f, 0f);
        var host = new GameObject("host");
        host.SetActive(false);
        SelfInstantiator instantiator = host.AddComponent<SelfInstantiator>();
        instantiator.prefab = template;
        host.SetActive(true);
        instantiator.DoInstantiate();

        Transform copy = Assert.Single(host.transform.Cast<Transform>());
        Assert.Equal(Vector3.zero, copy.localPosition);
        Assert.True(instantiator.instanced);
    }

    [Fact]
    public void Sibling_indexers_order_by_value_then_by_sibling_order()
    {
        var parent = new GameObject("parent");
        SiblingIndexer[] indexers = [.. new[] { 5, 1, 1 }.Select(v => Child(parent, v))];
        Assert.Equal([2, 0, 1], indexers.Select(i => i.Index));
        Assert.Equal(2, SiblingIndexer.GetIndex(indexers[0].gameObject));
        Assert.Equal(0, SiblingIndexer.GetIndex(parent));

        static SiblingIndexer Child(GameObject parent, int value)
        {
            var child = new GameObject("child " + value);
            child.transform.SetParent(parent.transform, false);
            SiblingIndexer indexer = child.AddComponent<SiblingIndexer>();
            indexer.value = value;
            return indexer;
        }
    }

    [Fact]
    public void A_collision_ignorer_pairs_every_collider_of_one_set_with_every_one_of_the_other_and_does_nothing_with_an_empty_set()
    {
        BoxCollider a = new GameObject("a").AddComponent<BoxCollider>();
        BoxCollider b = new GameObject("b").AddComponent<BoxCollider>();
        BoxCollider c = new GameObject("c").AddComponent<BoxCollider>();
        CollisionIgnorer ignorer = new GameObject("ignorer").AddComponent<CollisionIgnorer>();
        (ignorer.colliders1, ignorer.colliders2) = ([a], []);
        ignorer.SetIgnore();
        Assert.False(Physics.GetIgnoreCollision(a, b));

        ignorer.colliders2 = [b, null, c];
        ignorer.SetIgnore();
        Assert.Equal((true, true, false), (Physics.GetIgnoreCollision(a, b), Physics.GetIgnoreCollision(a, c), Physics.GetIgnoreCollision(b, c)));
        ignorer.SetAllow();
        Assert.False(Physics.GetIgnoreCollision(a, c));
    }

    [Fact]
    public void Clearing_destroying_and_emptying_remove_the_right_objects_at_the_right_moment()
    {
        var clearer = new GameObject("clearer");
        new GameObject("child").transform.SetParent(clearer.transform);
        clearer.AddComponent<SelfClearer>().Clear();
        Assert.Equal(0, clearer.transform.childCount);

        var doomed = new GameObject("doomed");
        doomed.AddComponent<SelfDestroyer>().destroyOnStart = true;
        var emptied = new GameObject("emptied");
        var last = new GameObject("last");
        last.transform.SetParent(emptied.transform);
        emptied.AddComponent<DestroyWhenEmpty>();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<InactiveIngame>();

        EngineLoop.RunFrames(1);
        Assert.False(doomed);
        Assert.True(emptied);
        Assert.False(hidden.activeSelf);
        EngineObject.DestroyImmediate(last);
        EngineLoop.RunFrames(1);
        Assert.False(emptied);
    }

    [Fact]
    public void A_kept_object_survives_a_scene_load()
    {
        Scenes.Register(0, "first", () => new GameObject("kept").AddComponent<DontDestroyOnLoadSingle>());
        Scenes.Register(1, "second", () => { });
        Scenes.LoadScene(0);
        EngineLoop.RunFrames(1);
        Scenes.LoadScene(1);
        EngineLoop.RunFrames(1);
        Assert.NotNull(GameObject.Find("kept"));
    }

    [Fact]
    public void A_hidden_object_outlives_its_scene_but_its_hider_and_its_children_go_when_the_scene_unloads()
    {
        GameObject? hidden = null;
        Scenes.Register(0, "first", () =>
        {
            hidden = new GameObject("hidden");
            new GameObject("child").transform.SetParent(hidden.transform);
            HideAndDontSaver.Set(hidden);
        });
        Scenes.Register(1, "second", () => { });
        Scenes.LoadScene(0);
        EngineLoop.RunFrames(1);
        Assert.Equal(61, (int)hidden!.hideFlags);

        Scenes.LoadScene(1);
        EngineLoop.RunFrames(1);

        Assert.True(hidden);
        Assert.Null(hidden.GetComponent<HideAndDontSaver>());
        Assert.Equal(0, hidden.transform.childCount);
    }

    [Fact]
    public void Set_with_override_flags_replaces_the_flags_the_hider_set()
    {
        var go = new GameObject("go");
        HideAndDontSaver.Set(go, HideFlags.HideInHierarchy);
        Assert.Equal(HideFlags.HideInHierarchy, go.hideFlags);
    }

    public static TheoryData<Bool3, bool, bool, bool, string> Bool3Cases => new()
    {
        { new Bool3 { state = 2 }, true, true, false, "True" },
        { new Bool3 { state = -7 }, false, false, true, "False" },
        { new Bool3(), false, false, false, "None" },
    };

    [Theory]
    [MemberData(nameof(Bool3Cases))]
    public void A_tri_state_flag_reads_its_sign(Bool3 flag, bool isTrue, bool equalsTrue, bool equalsFalse, string text)
    {
        Assert.Equal((isTrue, equalsTrue, equalsFalse, text), (flag.IsTrue, flag.Equals(true), flag.Equals(false), flag.ToString()));
    }

    [Fact]
    public void Tri_state_flags_compare_by_state_and_conversions_give_only_minus_one_zero_and_one()
    {
        Assert.False(new Bool3 { state = 2 }.Equals(new Bool3 { state = 1 }));
        Assert.Equal([-1, 0, 1, 1, -1, 0], new Bool3[] { -5, 0, 9, true, false, (bool?)null }.Select(b => b.state));
        Assert.Equal(new Bool3 { state = 1 }.GetHashCode(), ((Bool3)true).GetHashCode());
    }

    private static GameObject Template(string name)
    {
        var template = new GameObject(name);
        template.SetActive(false);
        return template;
    }
}
