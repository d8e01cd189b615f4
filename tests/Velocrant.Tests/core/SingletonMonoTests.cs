using Quorvanta;

namespace Velocrant.Tests.Core;

public class SingletonMonoTests
{
    public SingletonMonoTests() => EngineLoop.Reset();

    [Fact]
    public void SecondObjectWarnsAndKeepsRunningWhileCurrentStaysTheFirst()
    {
        using LoggedLines logged = new();
        var first = new GameObject("first").AddComponent<Pair>();
        var second = new GameObject("second").AddComponent<Pair>();
        EngineLoop.RunFrame(0.1f);

        Assert.Same(first, Pair.Current);
        Assert.True(second);
        Assert.True(second.isActiveAndEnabled);
        Assert.Equal([("Multiple SingletonMono of second (Pair)", LogType.Warning)], logged.Lines);
        Assert.Equal(1, first.NewInstanceCalls);
        Assert.Equal(0, second.NewInstanceCalls);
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

    private sealed class Pair : Counted<Pair>;

    private sealed class Lazy : Counted<Lazy>;

    private sealed class Woken : Counted<Woken>;
}
