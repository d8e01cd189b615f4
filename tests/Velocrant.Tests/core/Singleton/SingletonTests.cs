using Kelvaris.Core.Runtime.Singleton;

namespace Velocrant.Tests.Core.Singletons;

public class SingletonTests
{
    public SingletonTests()
    {
        EngineLoop.Reset();
        Initialised.Clear();
    }

    private static List<Behaviour> Initialised { get; } = [];

    [Fact]
    public void InstanceBeforeAnyManagerIsNullAndCreatesNothing()
    {
        Assert.Null(NeverPlaced.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<NeverPlaced>(includeInactive: true));
    }

    [Fact]
    public void NewcomerBesideASurvivorGoesAtTheEndOfTheFrameUninitialised()
    {
        Scenes.Register(0, "first", () => new GameObject("survivor").AddComponent<KeptManager>());
        Scenes.Register(1, "second", () => new GameObject("newcomer").AddComponent<KeptManager>());
        Scenes.LoadScene(0);
        EngineLoop.RunFrame(0.1f);
        KeptManager survivor = KeptManager.Instance!;
        Assert.Equal(Scenes.SurvivorsSceneName, survivor.gameObject.scene.name);

        Scenes.LoadScene(1);
        EngineLoop.RunFrame(0.1f);
        KeptManager newcomer = EngineObject.FindObjectsOfType<KeptManager>().Single(m => m.name == "newcomer");
        Assert.True(newcomer, "the newcomer lasts until the end of the frame it woke in");
        EngineLoop.RunFrame(0.1f);

        Assert.False(newcomer);
        Assert.True(survivor);
        Assert.Same(survivor, KeptManager.Instance);
        Assert.Equal([survivor], Initialised);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoManagersWokenInOneLoadLeaveExactlyOneInitialisedInstance(bool laterInHierarchyWakesFirst)
    {
        Scenes.Register(0, "pair", () =>
        {
            if (laterInHierarchyWakesFirst)
            {
                var first = new GameObject("first root");
                new GameObject("second").AddComponent<PlainManager>();
                var child = new GameObject("first");
                child.transform.SetParent(first.transform);
                child.AddComponent<PlainManager>();
            }
            else
            {
                new GameObject("first").AddComponent<PlainManager>();
                new GameObject("second").AddComponent<PlainManager>();
            }
        });
        using LogCapture logged = new();
        Scenes.LoadScene(0);
        EngineLoop.RunFrames(3, 0.1f);

        PlainManager kept = Assert.Single(EngineObject.FindObjectsOfType<PlainManager>());
        Assert.Equal("first", kept.name);
        Assert.Same(kept, PlainManager.Instance);
        Assert.Equal([kept], Initialised);
        Assert.Contains(("There is more than one instance of Singleton of type \"" + typeof(PlainManager).FullName +
            "\". Keeping the first. Destroying the others.", LogType.Warning), logged.Lines);
    }

    [Fact]
    public void UnmarkedInstanceEndsWithItsSceneAndTheNextSceneBringsTheNext()
    {
        Scenes.Register(0, "a", () => new GameObject("a").AddComponent<PlainManager>());
        Scenes.Register(1, "b", () => new GameObject("b").AddComponent<PlainManager>());
        Scenes.LoadScene(0);
        EngineLoop.RunFrame(0.1f);
        PlainManager first = PlainManager.Instance!;
        Scenes.LoadScene(1);
        EngineLoop.RunFrame(0.1f);

        Assert.False(first);
        Assert.Equal("b", PlainManager.Instance!.name);
        Assert.Equal(2, Initialised.Count);
    }

    [Fact]
    public void AnUnmarkedManagerStaysInItsScene()
    {
        Plain plain = new GameObject("plain").AddComponent<Plain>();
        Assert.Same(plain, Plain.Instance);
        Assert.NotEqual(Scenes.SurvivorsSceneName, plain.gameObject.scene.name);
    }

    [Fact]
    public void SerializedManagersResolveTheSameWay()
    {
        var kept = new GameObject("kept").AddComponent<DictionaryManager>();
        var late = new GameObject("late").AddComponent<DictionaryManager>();
        EngineLoop.RunFrame(0.1f);

        Assert.Same(kept, DictionaryManager.Instance);
        Assert.False(late);
        Assert.Equal([kept], Initialised);
    }

    [Fact]
    public void AttributeWithANameOnlyDoesNotSurviveLoads()
    {
        var attribute = new SingletonAttribute("Only");
        Assert.Equal("Only", attribute.Name);
        Assert.False(attribute.IsDontDestroy);
        Assert.True(typeof(AppReviewManager).GetCustomAttributes(typeof(SingletonAttribute), false) is [SingletonAttribute { IsDontDestroy: true, Name: "AppReviewManager" }]);
        Assert.True(typeof(NotificationManager).GetCustomAttributes(typeof(SingletonAttribute), false) is [SingletonAttribute { IsDontDestroy: true, Name: "NotificationManager" }]);
    }

    [Fact]
    public void ResolvingWithNoManagerInAnySceneLogsWhyAndStoresNothing()
    {
        string unmarked = typeof(NeverPlaced).FullName!;
        string nameless = typeof(NamelessManager).FullName!;
        string missing = typeof(MissingTemplateManager).FullName!;
        using LogCapture logged = new();

        NeverPlaced? a = null;
        NamelessManager? b = null;
        MissingTemplateManager? c = null;
        SingletonResolution.Resolve(ref a);
        SingletonResolution.Resolve(ref b);
        SingletonResolution.Resolve(ref c);

        Assert.Null(a);
        Assert.Null(b);
        Assert.Null(c);
        Assert.Equal(
        [
            (unmarked + "class does not have SingletonAttribute ! Please add SingletonAttribute for " + unmarked, LogType.Error),
            ("Cannot find prefab of " + nameless, LogType.Error),
            ("Cannot find prefab of " + missing + "! Put prefab of" + missing + " into Resources folder", LogType.Error),
        ], logged.Lines);
    }

    [Fact]
    public void ResolvingWithNoManagerInASceneMakesOneFromItsRegisteredTemplate()
    {
        Resources.Register("Managers/Templated", GameObject.CreateTemplate("template", t => t.AddComponent<TemplatedManager>()));
        TemplatedManager? slot = null;

        SingletonResolution.Resolve(ref slot);

        Assert.True(slot);
        Assert.Equal(typeof(TemplatedManager).FullName, slot!.name);
        Assert.Equal([slot], Initialised);
        Assert.Same(slot, TemplatedManager.Instance);
    }

    private sealed class NeverPlaced : Singleton<NeverPlaced>
    {
        protected override void Init() => Initialised.Add(this);
    }

    [Singleton("Keeper", true)]
    private sealed class KeptManager : Singleton<KeptManager>
    {
        protected override void Init() => Initialised.Add(this);
    }

    private sealed class PlainManager : Singleton<PlainManager>
    {
        protected override void Init() => Initialised.Add(this);
    }

    private sealed class DictionaryManager : SerializedSingleton<DictionaryManager>
    {
        public Dictionary<string, int> clips = new();

        protected override void Init() => Initialised.Add(this);
    }

    [Singleton("")]
    private sealed class NamelessManager : Singleton<NamelessManager>
    {
        protected override void Init() => Initialised.Add(this);
    }

    [Singleton("Managers/Missing")]
    private sealed class MissingTemplateManager : Singleton<MissingTemplateManager>
    {
        protected override void Init() => Initialised.Add(this);
    }

    [Singleton("Managers/Templated")]
    private sealed class TemplatedManager : Singleton<TemplatedManager>
    {
        protected override void Init() => Initialised.Add(this);
    }

    private sealed class Plain : Singleton<Plain>
    {
        protected override void Init()
        {
        }
    }
}
