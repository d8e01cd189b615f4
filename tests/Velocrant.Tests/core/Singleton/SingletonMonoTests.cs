using Quorvanta;

namespace Velocrant.Tests.Core.Singletons;

public class SingletonMonoTests
{
    public SingletonMonoTests() => EngineLoop.Reset();

    [Fact]
    public void ASecondObjectOnlyWarnsAndCurrentKeepsTheFirst()
    {
        using LogCapture logged = new();
        SingletonCoroutineRunner first = new GameObject("first").AddComponent<SingletonCoroutineRunner>();
        SingletonCoroutineRunner second = new GameObject("second").AddComponent<SingletonCoroutineRunner>();

        Assert.Equal([("Multiple SingletonMono of " + second, LogType.Warning)], logged.Lines);
        Assert.True(second != null);
        Assert.Same(first, SingletonCoroutineRunner.Current);
        Assert.Equal(Scenes.SurvivorsSceneName, first.gameObject.scene.name);
        Assert.NotEqual(Scenes.SurvivorsSceneName, second.gameObject.scene.name);
    }

    [Fact]
    public void CurrentFindsAnInactiveObjectWhenNoActiveOneIsLeft()
    {
        SingletonCoroutineRunner first = new GameObject("first").AddComponent<SingletonCoroutineRunner>();
        var sleeping = new GameObject("sleeping");
        sleeping.SetActive(false);
        SingletonCoroutineRunner second = sleeping.AddComponent<SingletonCoroutineRunner>();
        EngineObject.DestroyImmediate(first.gameObject);

        Assert.Same(second, SingletonCoroutineRunner.Current);
        Assert.True(SingletonCoroutineRunner.HasCurrent);
        // Becoming the instance ran its new-instance hook, which keeps it through scene loads.
        Assert.Equal(Scenes.SurvivorsSceneName, sleeping.scene.name);
    }

    [Fact]
    public void CurrentFindsNothingUntilAnObjectExistsAndRunsTheHookOncePerObject()
    {
        Assert.Null(Lazy.Current);
        Assert.False(Lazy.HasCurrent);

        var go = new GameObject("lazy");
        go.SetActive(false);
        Lazy found = go.AddComponent<Lazy>();
        Assert.Same(found, Lazy.Current);
        Assert.True(Lazy.HasCurrent);

        go.SetActive(true);
        Assert.Equal(1, found.NewInstanceCalls);
    }

    [Fact]
    public void CreationKeepsHasCurrentAsItWas()
    {
        var woken = new GameObject("woken").AddComponent<Woken>();
        Assert.Same(woken, Woken.Current);
        Assert.False(Woken.HasCurrent);
        Assert.Equal(1, woken.NewInstanceCalls);
    }

    private abstract class Counted<T> : SingletonMono<T> where T : Counted<T>
    {
        public int NewInstanceCalls { get; private set; }

        protected override void OnNewSingletonInstance() => NewInstanceCalls++;
    }

    private sealed class Lazy : Counted<Lazy>;

    private sealed class Woken : Counted<Woken>;
}
