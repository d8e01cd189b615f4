using Quorvanta;

namespace Velocrant.Tests.Util;

public class ArrayExtensionsMatchingTests
{
    private sealed record Item(string Name, int Key);

    [Fact]
    public void Match_pairs_each_distinct_item_with_the_earliest_of_an_equal_key()
    {
        Item a = new("a", 1), b = new("b", 2), c = new("c", 3);
        Item x = new("x", 1), y = new("y", 2), y2 = new("y2", 2);
        var calls = new List<string>();

        var matched = new[] { a, b, a, c }.Match(new[] { x, y, y2 },
            i => { calls.Add("1" + i.Name); return i.Key; },
            i => { calls.Add("2" + i.Name); return i.Key; });

        Assert.Equal([a, b, c], matched.Keys);
        Assert.Equal([x, y, null], matched.Values);
        Assert.Equal(["1a", "1b", "1a", "1c", "2x", "2y", "2y2"], calls);
    }

    [Fact]
    public void Match_keys_null_to_the_earliest_null_key_and_rejects_a_null_item()
    {
        var matched = new[] { "n", "k" }.Match(new[] { "A", "B", "C" },
            s => s == "n" ? null : "K", s => s == "A" ? "K" : null);
        Assert.Equal("B", matched["n"]);
        Assert.Equal("A", matched["k"]);

        Assert.ThrowsAny<ArgumentException>(() => new[] { "a", null! }.Match(new[] { "a" }, s => s));
    }

    [Fact]
    public void HasDuplicate_stops_at_the_first_repeat()
    {
        int read = 0;
        IEnumerable<int?> Source()
        {
            foreach (int? v in new int?[] { 1, 2, 1, 5, 6 })
            {
                read++;
                yield return v;
            }
        }

        Assert.True(Source().HasDuplicate());
        Assert.Equal(3, read);
        Assert.False(new[] { 1, 2, 3 }.HasDuplicate());
        Assert.False(Array.Empty<int>().HasDuplicate());
        Assert.True(new string?[] { null, "a", null }.HasDuplicate());
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, -1, 0.5f)]
    [InlineData(new[] { 2, 1, 3 }, -1, 1f / 3f)]
    [InlineData(new[] { 2, 1, 3 }, 2, 0.33f)]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2, 1 }, 2, 0.88f)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 2 }, 2, 0.12f)] // 0.125 ties to the even digit
    [InlineData(new[] { 1, 1, 1, 2, 2, 2, 2, 2 }, 2, 0.62f)] // 0.625 too
    [InlineData(new[] { 2, 1 }, 0, 0f)]
    public void RatioOf_counts_the_share_of_even_elements(int[] values, int rounds, float expected) =>
        Assert.Equal(expected, values.RatioOf(v => v % 2 == 0, rounds));

    [Fact]
    public void RatioOf_edges_no_predicate_empty_and_too_many_digits()
    {
        Assert.Equal(0f, new[] { 1, 2 }.RatioOf());
        Assert.True(float.IsNaN(Array.Empty<int>().RatioOf(v => true)));
        Assert.True(float.IsNaN(Array.Empty<int>().RatioOf(v => true, 2)));
        Assert.ThrowsAny<ArgumentException>(() => new[] { 1 }.RatioOf(v => true, 16));
    }

    [Fact]
    public void Flip_swaps_keys_and_values_and_fails_on_a_shared_value()
    {
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 },
            new Dictionary<int, string> { [1] = "a", [2] = "b" }.Flip());
        Assert.ThrowsAny<ArgumentException>(() => new Dictionary<int, string> { [1] = "a", [2] = "a" }.Flip());
        Assert.ThrowsAny<ArgumentException>(() => new Dictionary<int, string> { [1] = null! }.Flip());
    }

    [Fact]
    public void FlipSafe_keeps_one_key_per_shared_value()
    {
        var dict = new Dictionary<int, string> { [1] = "a", [2] = "a", [3] = "b" };
        var picked = new List<string>();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 3 }, dict.FlipSafe());
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["b"] = 3 },
            dict.FlipSafe((value, keys) => { picked.Add(value + string.Concat(keys)); return keys.Last(); }));
        Assert.Equal(["a12", "b3"], picked);
        Assert.ThrowsAny<ArgumentException>(() => new Dictionary<int, string> { [1] = null! }.FlipSafe());
    }
}
