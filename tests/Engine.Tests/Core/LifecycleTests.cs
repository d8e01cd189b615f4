namespace Velocrant.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    private static GameObject TemplateWithChild() => GameObject.CreateTemplate("T", t =>
    {
        t.AddComponent<LifeProbe>().label = "root";
        var child = new GameObject("child");
        child.transform.SetParent(t.transform);
        child.AddComponent<LifeProbe>().label = "child";
    });

    [Fact]
    public void Instantiate_wakes_every_component_before_returning_and_starts_them_before_the_first_update()
    {
        GameObject template = TemplateWithChild();
        Assert.Empty(Probe.Journal);

        GameObject copy = EngineObject.Instantiate(template);
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], Probe.Take());

        copy.AddComponent<Probe>().label = "late";
        Probe.Take();
        EngineLoop.RunFrame(0.01f);
        string[] frame = Probe.Take();
        Assert.Equal(["root.Start", "child.Start", "late.Start", "late.Update", "late.LateUpdate"], frame);
    }

    [Fact]
    public void Awake_runs_once_and_enable_disable_pair_up_with_activity()
    {
        var go = new GameObject("go");
        go.SetActive(false);
        go.AddComponent<LifeProbe>();
        Assert.Empty(Probe.Journal);

        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(["go.Awake", "go.OnEnable", "go.OnDisable", "go.OnEnable"], Probe.Take());
    }

    [Fact]
    public void A_disabled_component_is_woken_but_not_enabled_until_switched_on()
    {
        var go = new GameObject("go");
        go.SetActive(false);
        var probe = go.AddComponent<LifeProbe>();
        probe.enabled = false;

        go.SetActive(true);
        Assert.Equal(["go.Awake"], Probe.Take());
        Assert.False(probe.isActiveAndEnabled);

        probe.enabled = true;
        probe.enabled = true;
        Assert.Equal(["go.OnEnable"], Probe.Take());
        Assert.True(probe.isActiveAndEnabled);
    }

    [Fact]
    public void An_inactive_parent_holds_back_its_active_children()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<LifeProbe>();

        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], Probe.Take());

        child.transform.SetParent(null);
        parent.SetActive(false);
        Assert.Empty(Probe.Journal);
        Assert.True(child.activeInHierarchy);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_disabling_before_destroying()
    {
        var go = new GameObject("go");
        go.AddComponent<LifeProbe>();
        var child = new GameObject("child");
        child.transform.SetParent(go.transform);
        var childProbe = child.AddComponent<LifeProbe>();
        Probe.Take();

        EngineObject.Destroy(go);
        Assert.True(go != null);
        EngineLoop.RunFrame(0.01f);

        Assert.Equal(["go.Start", "child.Start", "go.OnDisable", "child.OnDisable", "go.OnDestroy", "child.OnDestroy"], Probe.Take());
        Assert.True(go == null);
        Assert.True(child == null);
        Assert.True(childProbe == null);
        Assert.Equal("go", go!.name);
        Assert.Equal("child", childProbe!.name);
        Assert.Empty(Scenes.activeScene.GetRootGameObjects());
    }

    [Fact]
    public void DestroyImmediate_destroys_at_once()
    {
        var go = new GameObject("go");
        go.AddComponent<LifeProbe>();
        Probe.Take();

        EngineObject.DestroyImmediate(go);
        Assert.Equal(["go.OnDisable", "go.OnDestroy"], Probe.Take());
        Assert.True(go == null);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_many_scaled_seconds()
    {
        var go = new GameObject("go");
        EngineObject.Destroy(go, 0.5f);
        EngineLoop.RunFrames(29);
        Assert.True(go != null);
        EngineLoop.RunFrames(1);
        Assert.True(go == null);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        var go = new GameObject("go");
        var probe = go.AddComponent<LifeProbe>();
        Probe.Take();

        EngineObject.Destroy(probe);
        EngineLoop.RunFrame(0.01f);

        Assert.Equal(["go.Start", "go.OnDisable", "go.OnDestroy"], Probe.Take());
        Assert.True(probe == null);
        Assert.True(go != null);
        Assert.Null(go.GetComponent<LifeProbe>());
    }

    [Fact]
    public void A_transform_cannot_be_destroyed_alone()
    {
        var go = new GameObject("go");
        EngineObject.Destroy(go.transform);
        EngineObject.DestroyImmediate(go.transform);
        EngineLoop.RunFrame(0.01f);

        Assert.True(go.transform != null);
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void A_never_woken_component_gets_no_callbacks_when_destroyed()
    {
        var go = new GameObject("go");
        go.SetActive(false);
        go.AddComponent<LifeProbe>();
        EngineObject.DestroyImmediate(go);
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void Objects_created_during_Update_start_and_update_from_the_next_frame()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        EngineLoop.RunFrame(0.01f);
        Assert.NotNull(spawner.spawned);
        Assert.Equal(["spawned.Awake", "spawned.OnEnable"], Probe.Take());

        EngineLoop.RunFrame(0.01f);
        Assert.Equal(["spawned.Start", "spawned.Update", "spawned.LateUpdate"], Probe.Take());
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_others_still_run()
    {
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Probe>();
        Probe.Take();

        EngineLoop.RunFrame(0.01f);

        Assert.Contains("good.Update", Probe.Journal);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_woken_batch_runs_in_execution_order()
    {
        GameObject template = GameObject.CreateTemplate("T", t =>
        {
            t.AddComponent<LifeProbe>().label = "plain";
            var child = new GameObject("child");
            child.transform.SetParent(t.transform);
            child.AddComponent<FirstProbe>().label = "first";
        });

        EngineObject.Instantiate(template);

        Assert.Equal(["first.Awake", "first.OnEnable", "plain.Awake", "plain.OnEnable"], Probe.Take());
    }

    [Fact]
    public void Validation_reaches_every_behaviour_of_a_hierarchy_without_waking_it()
    {
        GameObject template = GameObject.CreateTemplate("T", t =>
        {
            var child = new GameObject("child");
            child.SetActive(false);
            child.transform.SetParent(t.transform);
            child.AddComponent<Validated>();
            t.AddComponent<Validated>();
        });

        EngineLoop.SendValidate(template);

        Assert.All(template.GetComponentsInChildren<Validated>(includeInactive: true), v => Assert.Equal(1, v.validations));
        Assert.Equal(2, template.GetComponentsInChildren<Validated>(includeInactive: true).Length);
        Assert.Empty(Probe.Journal);
    }

    [ExecutionOrder(-9999)]
    private sealed class FirstProbe : LifeProbe
    {
    }

    private sealed class Validated : Behaviour
    {
        public int validations;

        protected override void OnValidate() => validations++;

        protected override void Awake() => Probe.Journal.Add("woken");
    }

    private sealed class Spawner : Behaviour
    {
        public GameObject? spawned;

        protected override void Update()
        {
            if (spawned is not null) return;
            spawned = new GameObject("spawned");
            spawned.AddComponent<Probe>();
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
