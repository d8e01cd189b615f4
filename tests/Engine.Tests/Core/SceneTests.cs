using System.Collections;

namespace Velocrant.Engine.Tests.Core;

public class SceneTests : EngineTest
{
    private readonly List<string> _events = new();

    public SceneTests()
    {
        Scenes.Register(0, "start", () => new GameObject("start object").AddComponent<LifeProbe>());
        Scenes.Register(1, "menu", () =>
        {
            var go = new GameObject("menu object");
            // Set after AddComponent: the build wakes its objects only once it is done.
            go.AddComponent<FieldReader>().value = 7;
            go.AddComponent<LifeProbe>();
        });
        Scenes.sceneLoaded += s => _events.Add($"loaded {s.name}");
        Scenes.sceneUnloaded += s => _events.Add($"unloaded {s.name}");
        Scenes.activeSceneChanged += (a, b) => _events.Add($"active {a.name} -> {b.name}");
    }

    [Fact]
    public void A_load_at_the_end_of_the_frame_keeps_the_survivors_and_destroys_the_rest()
    {
        LoadNow(0);
        GameObject startObject = GameObject.Find("start object")!;
        var keeper = new GameObject("keeper");
        var child = new GameObject("child");
        child.transform.SetParent(keeper.transform);
        EngineObject.DontDestroyOnLoad(child);
        var doomed = new GameObject("doomed");
        Probe.Take();
        _events.Clear();

        Scenes.LoadScene("menu");
        Assert.Equal("start", Scenes.activeScene.name);
        EngineLoop.RunFrame(0.02f);

        Assert.True(startObject == null);
        Assert.True(doomed == null);
        Assert.True(keeper != null);
        Assert.Equal(Scenes.SurvivorsSceneName, child.scene.name);
        Assert.Equal(1, Scenes.activeScene.buildIndex);
        Assert.Equal(["menu object"], Scenes.activeScene.GetRootGameObjects().Select(g => g.name));
        Assert.Equal(7, GameObject.Find("menu object")!.GetComponent<FieldReader>()!.seenInAwake);
        Assert.Equal(["start object.Start", "start object.OnDisable", "start object.OnDestroy", "menu object.Awake", "menu object.OnEnable"], Probe.Take());
        Assert.Equal(["unloaded start", "active start -> menu", "loaded menu"], _events);
        Assert.Equal(0f, Time.timeSinceLevelLoad);
    }

    [Theory]
    [InlineData(5, null)]
    [InlineData(-1, "nowhere")]
    public void Loading_an_unknown_scene_logs_and_changes_nothing(int index, string? name)
    {
        LoadNow(0);
        Scene before = Scenes.activeScene;

        if (name is null) Scenes.LoadScene(index);
        else Scenes.LoadScene(name);
        Assert.Null(name is null ? Scenes.LoadSceneAsync(index) : Scenes.LoadSceneAsync(name));
        EngineLoop.RunFrame(0.02f);

        Assert.Equal(before, Scenes.activeScene);
        Assert.NotNull(GameObject.Find("start object"));
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void A_routine_can_wait_for_an_asynchronous_load()
    {
        var waiter = new GameObject("waiter");
        EngineObject.DontDestroyOnLoad(waiter);
        int completedCalls = 0;
        bool resumed = false;
        SceneLoadOperation operation = Scenes.LoadSceneAsync(1)!;
        operation.completed += _ => completedCalls++;
        waiter.AddComponent<Host>().StartCoroutine(WaitFor(operation, () => resumed = true));

        Assert.False(operation.isDone);
        EngineLoop.RunFrame(0.02f);
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
        Assert.Equal(1, completedCalls);
        Assert.False(resumed);
        EngineLoop.RunFrame(0.02f);
        Assert.True(resumed);
        operation.completed += _ => completedCalls++;
        Assert.Equal(2, completedCalls);
    }

    [Fact]
    public void Templates_live_outside_the_scenes_and_copies_take_their_own_active_flag()
    {
        GameObject template = GameObject.CreateTemplate("template", t => t.AddComponent<LifeProbe>());
        GameObject hidden = GameObject.CreateTemplate("hidden", t => t.AddComponent<LifeProbe>());
        hidden.SetActive(false);

        Assert.False(template.activeInHierarchy);
        Assert.True(template.activeSelf);
        Assert.False(template.scene.IsValid());
        Assert.Empty(EngineObject.FindObjectsOfType<LifeProbe>(includeInactive: true));
        Assert.Empty(Probe.Journal);

        GameObject copy = EngineObject.Instantiate(template);
        GameObject hiddenCopy = EngineObject.Instantiate(hidden);
        Assert.True(copy.activeInHierarchy);
        Assert.False(hiddenCopy.activeSelf);
        Assert.Equal(Scenes.activeScene, copy.scene);

        LoadNow(1);
        Assert.True(template != null);
        Assert.True(copy == null);
        Assert.Equal("template(Clone)", EngineObject.Instantiate(template).name);
    }

    [Fact]
    public void A_template_build_wakes_what_it_left_in_the_scene()
    {
        GameObject.CreateTemplate("template", t =>
        {
            var part = new GameObject("part");
            part.AddComponent<LifeProbe>();
            part.transform.SetParent(t.transform);
            new GameObject("stray").AddComponent<LifeProbe>();
        });

        Assert.Equal(["stray.Awake", "stray.OnEnable"], Probe.Take());
    }

    private void LoadNow(int index)
    {
        Scenes.LoadScene(index);
        EngineLoop.RunFrame(0.02f);
    }

    private static IEnumerator WaitFor(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class FieldReader : Behaviour
    {
        public int value;
        public int seenInAwake = -1;

        protected override void Awake() => seenInAwake = value;
    }

    private sealed class Host : Behaviour
    {
    }
}
