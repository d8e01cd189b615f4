using Quorvanta.Pool;

namespace Velocrant.Tests.Core;

public class ObjectPoolTests
{
    [Fact]
    public void WarmPoolHandsOutRoundRobinAndGrowsByOneWhenAllAreOut()
    {
        List<object> made = [];
        var pool = new ObjectPool<object>(() =>
        {
            made.Add(new object());
            return made[^1];
        }, 3);

        Assert.Equal([made[1], made[2], made[0]], [pool.GetItem(), pool.GetItem(), pool.GetItem()]);
        pool.ReleaseItem(made[1]);
        Assert.Same(made[1], pool.GetItem());
        Assert.Same(pool.GetItem(), made[3]);
        Assert.Equal(4, pool.Count);
        Assert.Equal(4, pool.CountUsedItems);
    }

    [Fact]
    public void ReleasingAnItemThePoolDidNotHandOutOnlyWarns()
    {
        var pool = new ObjectPool<string>(() => "mine", 1);
        using LogCapture logged = new();

        pool.ReleaseItem((object)"stranger");
        pool.ReleaseItem(pool.GetItem());
        pool.ReleaseItem("mine");

        Assert.Equal(
        [
            ("This object pool does not contain the item provided: stranger", LogType.Warning),
            ("This object pool does not contain the item provided: mine", LogType.Warning),
        ], logged.Lines);
        Assert.Equal(0, pool.CountUsedItems);
    }

    [Fact]
    public void EmptyPoolMakesItsFirstItemOnDemand()
    {
        var pool = new ObjectPool<object>(() => new object(), 0);
        object first = pool.GetItem();
        pool.ReleaseItem(first);
        Assert.Same(first, pool.GetItem());
        Assert.Equal(1, pool.Count);
    }
}
