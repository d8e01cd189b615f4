using Kelvaris.Core.Runtime.Extensions;

namespace Velocrant.Tests.Core.Extensions;

public class CollectionExtensionsTests
{
    [Fact]
    public void IsNullOrEmpty()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.False(new[] { 1 }.IsNullOrEmpty());
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 3, true, new[] { 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 3, 5, 6 }, 3, true, new[] { 2, 3, 5, 6, 4 })] // one removed per call
    [InlineData(new[] { 1 }, 3, true, new[] { 1, 4 })]
    [InlineData(new[] { 1, 2, 3 }, 3, false, new[] { 1, 2, 3 })]
    [InlineData(new int[0], 0, true, new[] { 4 })]
    public void AddValueToListKeepsABoundedHistory(int[] start, int limit, bool add, int[] expected)
    {
        var list = start.ToList();
        list.AddValueToList(limit, add, 4);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void AddRangeNoDuplicateAddsOnlyWhatIsNotThereYet()
    {
        var first = new List<int> { 1 };
        first.AddRangeNoDuplicate([1, 1, 2, 2, 3]);
        Assert.Equal([1, 2, 3], first);

        var second = new List<int> { 1 };
        second.AddRangeNoDuplicate2([1, 1]);
        Assert.Equal([1], second);

        Assert.Throws<ArgumentNullException>(() => first.AddRangeNoDuplicate(null!));
        Assert.Throws<ArgumentNullException>(() => ((IList<int>)null!).AddRangeNoDuplicate2(first));
        Assert.Equal([1, 2, 3], first);
    }

    [Fact]
    public void ARandomItemAlwaysPassesItsTest()
    {
        var items = new List<int> { 1, 2, 3, 4, 5, 6 };
        for (int seed = 0; seed < 50; seed++)
        {
            Random.InitState(seed);
            Assert.Equal(0, items.GetRandomItemInList(3, i => i % 2 == 0) % 2);
        }
    }

    [Fact]
    public void NoItemPassingWithinTheDrawsGivesTheDefault()
    {
        var items = new List<string> { "a", "b", "c" };
        int draws = 0;
        Assert.Null(items.GetRandomItemInList(5, _ => { draws++; return false; }));
        Assert.Equal(5, draws);

        draws = 0;
        Assert.Null(items.GetRandomItemInList(0, _ => { draws++; return false; }));
        Assert.Equal(1, draws); // at least one draw
        Assert.Null(new List<string>().GetRandomItemInList(5, null!));
    }

    [Fact]
    public void ShuffleIsForwardFisherYates()
    {
        Random.InitState(11);
        RandomState start = Random.state;
        var expected = new List<int> { 0, 1, 2, 3, 4 };
        for (int i = 0; i < 4; i++)
        {
            int r = Random.Range(i, 5);
            (expected[i], expected[r]) = (expected[r], expected[i]);
        }
        RandomState end = Random.state;

        Random.state = start;
        var list = new List<int> { 0, 1, 2, 3, 4 };
        list.Shuffle();
        Assert.Equal(expected, list);
        Assert.Equal(end, Random.state);

        var single = new List<int> { 9 };
        single.Shuffle();
        Assert.Equal(end, Random.state); // one element draws nothing
    }

    [Fact]
    public void DictionaryAddsReportFailureAndUpdatesReplace()
    {
        var dict = new Dictionary<string, int> { ["a"] = 1 };
        Assert.False(dict.AddIfKeyNotPresent("a", 2));
        Assert.False(dict.TryAddKey(null!, 2));
        Assert.True(dict.TryAddKey("b", 2));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, dict);

        dict.AddOrUpdate("a", 5);
        dict.AddOrUpdate("c", 3);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 5, ["b"] = 2, ["c"] = 3 }, dict);
        Assert.Throws<ArgumentNullException>(() => dict.AddOrUpdate(null!, 1));
    }
}
