using Core.Data;

namespace Velocrant.Tests.Core.Data;

public class PersistentDataTests
{
    private enum Speed
    {
        Slow,
        Normal,
        Fast,
    }

    [Fact]
    public void TypedReadsConvertWhatIsStoredAndFallBackWhenTheKeyIsAbsent()
    {
        var data = new PersistentData();
        data.Set("long", 5L);
        data.Set("double", 2.0);
        data.Set("text", "12");
        data.Set("mode", 2L);

        Assert.Equal(5, data.Get("long", 0));
        Assert.Equal(2f, data.Get("double", 0f));
        Assert.Equal(12, data.Get("text", 0));
        Assert.Equal(Speed.Fast, data.Get("mode", Speed.Slow));
        Assert.Equal(-1, data.Get("missing", -1));
        Assert.Equal(Speed.Normal, data.Get("missing", Speed.Normal));

        Assert.True(data.TryGet("long", out double asDouble));
        Assert.Equal(5.0, asDouble);
        Assert.False(data.TryGet("missing", out int none));
        Assert.Equal(0, none);
        Assert.True(data.TryGetValue("long", out object? raw));
        Assert.IsType<long>(raw);
    }

    [Fact]
    public void AValueOfTheWrongShapeIsAnErrorForTheCaller()
    {
        var data = new PersistentData();
        data.Set("text", "abc");
        data.Set("nothing", null);
        Assert.Throws<FormatException>(() => data.Get("text", 0));
        Assert.Throws<InvalidCastException>(() => data.Get("nothing", 0));
        Assert.Throws<InvalidCastException>(() => data.Get("nothing", Speed.Slow));
        Assert.Null(data.Get<string?>("nothing", "default"));
    }

    [Fact]
    public void StoringUnderTheTargetsKeyReusesItsNodeWhileStoringUnderAKeyReplacesIt()
    {
        var data = new PersistentData();
        var target = new Counter("c1") { Count = 1 };

        data.Store(target, false);
        PersistentData first = data.GetData("c1");
        data.Store(target, false);
        Assert.Same(first, data.GetData("c1"));

        data.Store("c1", target);
        Assert.NotSame(first, data.GetData("c1"));
        Assert.Equal(1, data.GetData("c1").Get("Count", 0));

        data.Store(target, true);
        Assert.Equal(1, data.Get("Count", 0));
    }

    [Fact]
    public void LoadingFindsTheNodeOrLeavesTheTargetAlone()
    {
        var data = new PersistentData();
        data.Store(new Counter("saved") { Count = 4 }, false);

        var loaded = new Counter("saved");
        data.Load(loaded, false);
        var other = new Counter("other") { Count = 9 };
        data.Load(other, false);
        data.Load("other", other);
        var byKey = new Counter("x");
        data.Load("saved", byKey);

        Assert.Equal(4, loaded.Count);
        Assert.Equal(9, other.Count);
        Assert.Equal(4, byKey.Count);
    }

    [Fact]
    public void ClearingValuesKeepsTheNodes()
    {
        var root = new PersistentData();
        root.Set("a", 1);
        root.Set("b", 2);
        PersistentData child = root.GetOrCreate<PersistentData>("child");
        child.Set("c", 3);
        child.GetOrCreate<PersistentData>("grandchild").Set("d", 4);

        root.ClearMaintainChildren();

        Assert.Equal(["child"], root.Select(p => p.Key));
        Assert.Equal(["grandchild"], child.Select(p => p.Key));
        Assert.Empty(child.GetData("grandchild"));
        Assert.Same(child, root.GetOrCreate<PersistentData>("child"));
    }

    private sealed class Counter(string key) : IDataPersistent
    {
        public int Count { get; set; }

        public string Key => key;

        public void SavePersistentData(PersistentData data) => data.Set("Count", Count);

        public void LoadPersistentData(PersistentData data) => Count = data.Get("Count", Count);
    }
}

internal static class PersistentDataTestExtensions
{
    public static PersistentData GetData(this PersistentData data, string key) =>
        data.TryGetValue(key, out object? node) && node is PersistentData child ? child : throw new KeyNotFoundException(key);
}
