using Kelvaris.Core.Runtime.WeightedRandomization;

namespace Velocrant.Tests.Core.WeightedRandomization;

public class WeightedRandomizerTests
{
    [Fact]
    public void RunningTotalsFollowInsertionOrderAndUpdatesReplaceTheWeight()
    {
        var randomizer = new WeightedRandomizer<string>(4, 0);
        randomizer.AddOrUpdateValue("a", 1);
        randomizer.AddOrUpdateValue("b", 3);
        Assert.Equal([1f, 4f], randomizer.ElementList.Select(e => e.AdjustedWeight));

        randomizer.AddOrUpdateValue("a", 5);
        Assert.Equal(["a", "b"], randomizer.ElementList.Select(e => e.Value));
        Assert.Equal([5f, 8f], randomizer.ElementList.Select(e => e.AdjustedWeight));
        Assert.Equal(5, randomizer.GetWeight("a"));
        Assert.Equal(0, randomizer.GetWeight("never added"));
        Assert.Null(randomizer.TryGetValue("never added"));
    }

    [Fact]
    public void ADrawPicksTheFirstEntryWhoseRunningTotalIsAboveIt()
    {
        var randomizer = new WeightedRandomizer<string>(2, 0);
        randomizer.AddOrUpdateValue("a", 1);
        randomizer.AddOrUpdateValue("zero", 0);
        randomizer.AddOrUpdateValue("b", 3);
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            Random.InitState(seed);
            RandomState start = Random.state;
            int r = Random.Range(0, 4);
            seen.Add(r);
            Random.state = start;
            Assert.Equal(r < 1 ? "a" : "b", randomizer.GetRandom());
        }
        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    [Fact]
    public void ValueEntriesMatchByValueAndNullsMatchEachOther()
    {
        var numbers = new WeightedRandomizer<int>(0, 0);
        numbers.AddOrUpdateValue(7, 2);
        numbers.AddOrUpdateValue(7, 4);
        Assert.Single(numbers.ElementList);

        var texts = new WeightedRandomizer<string?>(0, 0);
        texts.AddOrUpdateValue(null, 1);
        texts.AddOrUpdateValue(null, 2);
        Assert.Equal(2, texts.GetWeight(null));
        Assert.Single(texts.ElementList);
    }

    [Fact]
    public void ANonZeroSeedReseedsTheSharedGeneratorAndZeroLeavesIt()
    {
        Random.InitState(5);
        RandomState before = Random.state;
        _ = new WeightedRandomizer<int>(0, 0);
        Assert.Equal(before, Random.state);

        List<int> Picks()
        {
            var randomizer = new WeightedRandomizer<int>(3, 42);
            randomizer.AddOrUpdateValue(1, 1);
            randomizer.AddOrUpdateValue(2, 2);
            randomizer.AddOrUpdateValue(3, 3);
            return Enumerable.Range(0, 20).Select(_ => randomizer.GetRandom()).ToList();
        }
        Assert.Equal(Picks(), Picks());
        Random.InitState(42);
        RandomState seeded = Random.state;
        _ = new WeightedRandomizer<int>(0, 42);
        Assert.Equal(seeded, Random.state);
    }

    [Fact]
    public void NoWeightGivesTheDefaultValue()
    {
        var randomizer = new WeightedRandomizer<string>(0, 0);
        Assert.Null(randomizer.GetRandom());
        randomizer.AddOrUpdateValue("zero", 0);
        Assert.Null(randomizer.GetRandom());

        var numbers = new WeightedRandomizer<int>(0, 0);
        numbers.AddOrUpdateValue(5, 10);
        numbers.ClearElementList();
        Assert.Equal(0, numbers.GetRandom());
    }
}
