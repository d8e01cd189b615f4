using Quorvanta;

namespace Velocrant.Tests.Util;

public class WeightedListTests
{
    private static WeightedList<string> AOneBThree() => new([("a", 1f), ("b", 3f)]);

    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.2f, "a")]
    [InlineData(0.25f, "a")]
    [InlineData(0.5f, "b")]
    [InlineData(1f, "b")]
    public void A_draw_falls_on_the_first_running_sum_that_reaches_it(float r, string expected)
    {
        WeightedList<string> list = AOneBThree();
        Assert.Equal(4f, list.Sum);
        Assert.Equal(0.75f, list.GetChance("b"));
        Assert.Equal(expected, list.PickAt(r));
        Assert.Equal(expected, list.PickOptimizedAt(r));
    }

    [Fact]
    public void Both_draws_use_the_engine_generator()
    {
        WeightedList<string> list = AOneBThree();
        Random.InitState(11);
        var draws = Enumerable.Range(0, 40).Select(_ => Random.value).ToList();

        Random.InitState(11);
        Assert.Equal(draws.Take(20).Select(r => list.PickAt(r)), Enumerable.Range(0, 20).Select(_ => list.GetRandom()));
        Assert.Equal(draws.Skip(20).Select(r => list.PickAt(r)), Enumerable.Range(0, 20).Select(_ => list.GetRandomOptimized()));
    }

    [Fact]
    public void Changes_through_the_class_keep_the_sum_and_refresh_the_flat_copy()
    {
        WeightedList<string> list = AOneBThree();
        Assert.Equal("b", list.PickOptimizedAt(0.4f));

        list.SetEntry("b", 1f);
        Assert.Equal(2f, list.Sum);
        Assert.Equal("a", list.PickOptimizedAt(0.4f));

        list.RemoveEntry("zz");
        Assert.Equal(2f, list.Sum);
        list.RemoveEntry("a");
        Assert.Equal((1f, "b"), (list.Sum, list.PickOptimizedAt(0f)));

        list.Clear();
        Assert.Equal(0f, list.Sum);
        Assert.Null(list.PickAt(0.5f));
        Assert.Null(list.PickOptimizedAt(0.5f));
    }

    [Fact]
    public void A_shared_table_is_seen_by_the_draws_but_not_by_the_sum_until_refreshed()
    {
        var table = new Dictionary<string, float> { ["a"] = 1f };
        var list = new WeightedList<string>(table);
        Assert.Equal("a", list.PickOptimizedAt(1f));

        table["b"] = 1f;
        Assert.Equal((1f, "a", "a"), (list.Sum, list.PickAt(1f), list.PickOptimizedAt(1f)));
        list.RefreshSum();
        Assert.Equal((2f, "b", "b"), (list.Sum, list.PickAt(1f), list.PickOptimizedAt(1f)));

        table["a"] = 10f;
        list.RefreshSum();
        Assert.Equal("a", list.PickAt(0.5f));
        Assert.Null(list.PickOptimizedAt(0.5f)); // the stale copy still sums to 2, short of 11 × 0.5
        list.ClearLastGetRandomOptimized();
        Assert.Equal("a", list.PickOptimizedAt(0.5f));
    }

    [Fact]
    public void Zero_negative_and_duplicate_weights()
    {
        var zeros = new WeightedList<string>([("x", 0f), ("y", 0f)]);
        Assert.Equal(("x", "x"), (zeros.PickAt(0.7f), zeros.PickOptimizedAt(0.7f)));
        Assert.True(float.IsNaN(zeros.GetChance("x")));

        var negative = new WeightedList<string>([("x", -1f)]);
        Assert.Null(negative.PickAt(0.5f));
        Assert.Null(negative.PickOptimizedAt(0.5f));

        Assert.Throws<ArgumentException>(() => new WeightedList<string>([("x", 1f), ("x", 2f)]));
    }
}
