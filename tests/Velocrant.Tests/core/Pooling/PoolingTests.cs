using Quorvanta.Pooling;

namespace Velocrant.Tests.Core;

public class PoolingTests
{
    private readonly GameObject _coin;
    private readonly Transform _holder;

    public PoolingTests()
    {
        EngineLoop.Reset();
        _coin = GameObject.CreateTemplate("Coin");
        _holder = new GameObject("holder").transform;
    }

    [Fact]
    public void FirstSpawnMakesTheInactiveSurvivingRootAndANewCopyUnderTheParent()
    {
        GameObject copy = Pooling.Spawn(_coin, _holder)!;

        GameObject root = Pooling.PoolsParent!.gameObject;
        Assert.Equal("ZQ_Pools", root.name);
        Assert.False(root.activeSelf);
        Assert.NotNull(root.GetComponent<PoolDebugger>());
        Assert.Equal(Scenes.SurvivorsSceneName, root.scene.name);
        Transform poolObject = Assert.Single(root.transform.Cast<Transform>());
        Assert.Equal("ZQ_Pool_Coin (GameObject)", poolObject.name);
        Assert.Same(_holder, copy.transform.parent);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void SpawnTakesTheMostRecentlyParkedInstanceFirst()
    {
        GameObject a = Pooling.Spawn(_coin, _holder)!;
        GameObject b = Pooling.Spawn(_coin, _holder)!;
        Assert.True(Pooling.Despawn(a));
        Assert.True(Pooling.Despawn(b));
        Pool pool = Pooling.GetOrCreatePool(_coin, true)!;
        Assert.Same(pool.transform, b.transform.parent);
        Assert.False(b.activeSelf);
        Assert.Equal(2, pool.PooledCount);

        Assert.Same(b, Pooling.Spawn(_coin, _holder));
        Assert.Same(a, Pooling.Spawn(_coin));
        Assert.Same(_holder, b.transform.parent);
        Assert.True(b.activeInHierarchy);
        Assert.Equal(0, pool.PooledCount);
        Assert.Equal(2, pool.InstancedCount);
    }

    [Fact]
    public void ComponentTemplatesHearTheirMoves()
    {
        Listener template = GameObject.CreateTemplate("Listener", t => t.AddComponent<Listener>()).GetComponent<Listener>()!;

        Listener copy = Pooling.Spawn(template, _holder)!;
        Pooling.Despawn(copy);
        Assert.Same(copy, Pooling.Spawn(template, _holder));

        Assert.Equal(["instantiated", "pooled", "unpooled"], copy.Heard);
        Assert.Equal("ZQ_Pool_Listener (Listener)", Pooling.GetOrCreatePool(template, true)!.name);
    }

    [Fact]
    public void ObjectsNoPoolMadeAreNotDespawnedAndCanBeDestroyedInstead()
    {
        var stranger = new GameObject("stranger");
        using LogCapture logged = new();

        Assert.False(Pooling.Despawn(stranger));
        Pooling.DespawnOrDestroy(stranger);
        Assert.True(stranger);
        EngineLoop.RunFrame(0.1f);

        Assert.False(stranger);
        Assert.Empty(logged.Lines);
    }

    [Fact]
    public void ClearingAPoolThatDidNotExistMakesAnEmptyOne()
    {
        Assert.False(Pooling.ClearPool(_coin, true));
        Pool pool = Pooling.GetOrCreatePool(_coin, true)!;
        Assert.Equal(0, pool.InstancedCount);
        Assert.Same(pool, Pooling.GetOrCreatePool(_coin, true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearDestroysTheParkedInstancesAndWithInstancedsTheOnesInUseToo(bool includeInstanceds)
    {
        GameObject parked = Pooling.Spawn(_coin, _holder)!;
        GameObject inUse = Pooling.Spawn(_coin, _holder)!;
        GameObject destroyedElsewhere = Pooling.Spawn(_coin, _holder)!;
        Pooling.Despawn(parked);
        EngineObject.DestroyImmediate(destroyedElsewhere);
        Pool pool = Pooling.GetOrCreatePool(_coin, true)!;

        Assert.True(pool.Clear(includeInstanceds));

        Assert.False(parked);
        Assert.Equal(!includeInstanceds, (bool)inUse);
        Assert.Equal(0, pool.PooledCount);
        Assert.Equal(includeInstanceds ? 0 : 1, pool.InstancedCount);
        Assert.Equal(!includeInstanceds, pool.IsInstance(inUse));
    }

    [Fact]
    public void ParkedInstancesOutliveASceneLoad()
    {
        Scenes.Register(0, "next", () => { });
        GameObject parked = Pooling.Spawn(_coin, _holder)!;
        Pooling.Despawn(parked);
        Scenes.LoadScene(0);
        EngineLoop.RunFrame(0.1f);

        Assert.False(_holder);
        Assert.True(parked);
        Assert.Same(parked, Pooling.Spawn(_coin));
    }

    [Fact]
    public void ADestroyedRootIsMadeAgainWithFreshPools()
    {
        GameObject first = Pooling.Spawn(_coin, _holder)!;
        EngineObject.DestroyImmediate(Pooling.PoolsParent!.gameObject);

        GameObject second = Pooling.Spawn(_coin, _holder)!;

        Assert.NotSame(first, second);
        Assert.True(Pooling.PoolsParent);
        Assert.Same(Pooling.GetOrCreatePool(_coin, true), Pooling.GetOrCreatePool(second, false));
    }

    private sealed class Listener : Behaviour, IPoolee
    {
        public List<string> Heard { get; } = [];

        public void OnPoolInstantiated() => Heard.Add("instantiated");

        public void OnPooled() => Heard.Add("pooled");

        public void OnUnpooled() => Heard.Add("unpooled");
    }
}
