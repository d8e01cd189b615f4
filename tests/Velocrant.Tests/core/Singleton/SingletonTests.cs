using Kelvaris.Core.Runtime.Singleton;

namespace Velocrant.Tests.Core.Singletons;

public class SingletonTests
{
    public SingletonTests() => EngineLoop.Reset();

    [Fact]
    public void InstanceIsNullBeforeAnyManagerWokeAndCreatesNothing()
    {
        Assert.Null(Keeper.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<Keeper>(includeInactive: true));
    }

    [Fact]
    public void TwoManagersWokenInOneBuildLeaveExactlyOneInitialisedInstance()
    {
        Keeper.inits = 0;
        Scenes.Register(0, "doubled", () =>
        {
            new GameObject("one").AddComponent<Keeper>();
            new GameObject("two").AddComponent<Keeper>();
        });
        using LoggedLines logged = new();
        Scenes.LoadScene(0);
        EngineLoop.RunFrames(2, 0.02f);

        Keeper kept = Assert.Single(EngineObject.FindObjectsOfType<Keeper>());
        Assert.Same(kept, Keeper.Instance);
        Assert.Equal(1, Keeper.inits);
        Assert.Equal(
            [("There is more than one instance of Singleton of type \"" + typeof(Keeper).FullName + "\". Keeping the first. Destroying the others.", LogType.Warning)],
            logged.Lines);
        Assert.Equal(Scenes.SurvivorsSceneName, kept.gameObject.scene.name);
    }

    [Fact]
    public void AnUnmarkedManagerStaysInItsScene()
    {
        Plain plain = new GameObject("plain").AddComponent<Plain>();
        Assert.Same(plain, Plain.Instance);
        Assert.NotEqual(Scenes.SurvivorsSceneName, plain.gameObject.scene.name);
    }

    [Fact]
    public void TheAttributeWithANameOnlyDoesNotSurviveLoads()
    {
        var attribute = new SingletonAttribute("Name");
        Assert.Equal("Name", attribute.Name);
        Assert.False(attribute.IsDontDestroy);
    }

    [Singleton("Keeper", true)]
    private sealed class Keeper : Singleton<Keeper>
    {
        public static int inits;

        protected override void Init() => inits++;
    }

    private sealed class Plain : Singleton<Plain>
    {
        protected override void Init()
        {
        }
    }
}
