using Quorvanta;

namespace Velocrant.Tests.Util;

public class ArrayExtensionsTests
{
    private static readonly string[] Abc = ["a", "b", "c"];
    private static readonly string[] Abcd = ["a", "b", "c", "d"];

    // A lazy sequence, so the sequence forms are the ones under test.
    private static IEnumerable<string> Lazy(params string[] items) => items.Select(item => item);

    [Theory]
    [InlineData(-5, "a")]
    [InlineData(1, "b")]
    [InlineData(99, "c")]
    public void ClampedAccess(int i, string expected)
    {
        Assert.Equal(expected, Abc.GetClamped(i));
        Assert.Equal(expected, Lazy(Abc).GetClamped(i));
    }

    [Theory]
    [InlineData(3, "a")]
    [InlineData(-1, "c")]
    [InlineData(-4, "c")]
    [InlineData(7, "b")]
    [InlineData(-3, "a")]
    public void RepeatedAccess(int i, string expected)
    {
        Assert.Equal(expected, Abc.GetRepeat(i));
        Assert.Equal(expected, Lazy(Abc).GetRepeat(i));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(3, "d")]
    [InlineData(4, "c")]
    [InlineData(6, "a")]
    [InlineData(7, "b")]
    [InlineData(-1, "b")]
    [InlineData(-4, "c")]
    public void PingPongAccess(int i, string expected)
    {
        Assert.Equal(expected, Abcd.GetPingPong(i));
        Assert.Equal(expected, Lazy(Abcd).GetPingPong(i));
    }

    [Fact]
    public void PingPongOverOneElementAlwaysGivesIt()
    {
        Assert.Equal("z", new List<string> { "z" }.GetPingPong(5));
        Assert.Equal("z", Lazy("z").GetPingPong(-3));
    }

    [Fact]
    public void EmptyAndNullInputsAtTheEdges()
    {
        List<string> empty = [];
        Assert.Null(Lazy().GetClamped(3));
        Assert.Null(Lazy().GetRepeat(-2));
        Assert.Null(Lazy().GetPingPong(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.GetClamped(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.GetRepeat(4));
        Assert.Throws<ArgumentNullException>(() => ((IEnumerable<string>)null!).GetRepeat(0));
        Assert.Throws<NullReferenceException>(() => ((List<string>)null!).GetClamped(0));
    }

    [Theory]
    [InlineData(2, "x")]
    [InlineData(-1, "x")]
    [InlineData(1, "b")]
    public void TryGetFallsBackOutsideTheList(int i, string expected)
    {
        Assert.Equal(expected, new[] { "a", "b" }.TryGet(i, "x"));
        Assert.Equal(expected == "x" ? null : expected, new[] { "a", "b" }.TryGet(i));
    }

    [Fact]
    public void TryGetWithANegativeIndexDoesNotTouchTheList() =>
        Assert.Equal("x", ((List<string>)null!).TryGet(-1, "x"));

    [Fact]
    public void LookupsNeverInsert()
    {
        Dictionary<string, int> dict = new() { ["one"] = 1 };
        int calls = 0;
        Assert.Equal(9, dict.GetOrDefault("two", 9));
        Assert.Equal(0, dict.GetOrDefault("two"));
        Assert.Equal(1, dict.GetOrDefault("one", 9));
        Assert.Equal(0, dict.GetOrDefaultFunc("two"));
        Assert.Equal(5, dict.GetOrDefaultFunc("two", () => ++calls * 5));
        Assert.Equal(1, dict.GetOrDefaultFunc("one", () => ++calls));
        Assert.Equal(1, calls);
        Assert.Single(dict);
    }

    [Fact]
    public void UniformPicksCoverEveryElementAndGiveDefaultForNothing()
    {
        Random.InitState(5);
        HashSet<string?> fromList = [], fromArray = [], fromSequence = [];
        for (int i = 0; i < 200; i++)
        {
            fromList.Add(new List<string>(Abc).GetRandom());
            fromArray.Add(Abc.GetRandom());
            fromSequence.Add(Lazy(Abc).GetRandom());
        }
        Assert.All(new[] { fromList, fromArray, fromSequence }, picks => Assert.Equal(Abc, picks.Order()));
        Assert.Null(new List<string>().GetRandom());
        Assert.Null(((List<string>)null!).GetRandom());
        Assert.Null(Array.Empty<string>().GetRandom());
        Assert.Null(Lazy().GetRandom());
        Assert.Equal("z", new[] { "z" }.GetRandom());
        Assert.Throws<ArgumentNullException>(() => ((IEnumerable<string>)null!).GetRandom());
    }

    [Fact]
    public void RandomShuffleKeepsTheItemsAndDrawsAnewOnEachEnumeration()
    {
        Random.InitState(9);
        string[] items = Enumerable.Range(0, 20).Select(i => i.ToString()).ToArray();
        IEnumerable<string> shuffled = items.RandomShuffle()!;
        string[] first = shuffled.ToArray(), second = shuffled.ToArray();
        Assert.Equal(items.Order(), first.Order());
        Assert.NotEqual(first, second);
        Assert.Null(Lazy().RandomShuffle());
        Assert.Null(((string[])null!).RandomShuffle());
        Assert.Equal(["z"], Lazy("z").RandomShuffle()!);
    }

    [Fact]
    public void SeededShuffleOrdersBySeedHashOnEveryRun()
    {
        string[] items = ["apple", "pear", "plum", "fig", "kiwi"];
        string[] expected = items.OrderBy(StringUtils.FastHash, StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, items.SeededShuffle(item => item)!);
        Assert.Equal(expected, Lazy(items).Reverse().SeededShuffle(item => item)!);
        Assert.Equal(expected[0], items.GetRandom(item => item));
        Assert.Equal(expected.Take(2), items.GetRandom(2, item => item)!);
        Assert.Equal(expected, items.GetRandom(99, item => item)!);
    }

    [Fact]
    public void EqualSeedsKeepTheInputOrder() =>
        Assert.Equal(["first", "second", "third"], new[] { "first", "second", "third" }.SeededShuffle(_ => "same")!);

    [Fact]
    public void SeededPickWithPositionsHashesItemAndIndex()
    {
        string[] items = ["a", "b", "c", "d"];
        string expected = items.OrderBy(item => StringUtils.FastHash(item + Array.IndexOf(items, item)), StringComparer.Ordinal).First();
        Assert.Equal(expected, items.GetRandom((item, i) => item + i));

        // Without a seed text the key is the hash code's text followed by the index.
        int[] numbers = [7, 8];
        int fallback = string.CompareOrdinal(StringUtils.FastHash("70"), StringUtils.FastHash("81")) <= 0 ? 7 : 8;
        Assert.Equal(fallback, numbers.GetRandom((Func<int, int, string?>)((_, _) => null)));
    }

    [Fact]
    public void SeedFunctionReturningNullFallsBackToTheHashCodeForThoseItems()
    {
        int[] numbers = [10, 20, 30];
        int[] expected = numbers.OrderBy(n => StringUtils.FastHash(n == 20 ? "seed" : n.GetHashCode().ToString()), StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, numbers.SeededShuffle(n => n == 20 ? "seed" : null)!);
        Assert.Throws<NullReferenceException>(() => new string?[] { "a", null }.SeededShuffle(_ => null)!.ToArray());
    }

    [Fact]
    public void SeededOperationsOnNothing()
    {
        Assert.Null(Lazy().SeededShuffle(item => item));
        Assert.Null(((string[])null!).SeededShuffle(item => item));
        Assert.Null(Lazy().GetRandom(item => item));
        Assert.Null(((string[])null!).GetRandom((item, i) => item));
        Assert.Null(Lazy().GetRandom(0, item => item));
        Assert.Empty(Abc.GetRandom(0, item => item)!);
    }
}
