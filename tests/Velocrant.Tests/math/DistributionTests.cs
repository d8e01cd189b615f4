using Quorvanta;

namespace Velocrant.Tests.Maths;

public class DistributionTests
{
    public static TheoryData<float, float[], float[]> EquityCases => new()
    {
        { 5f, [1f, 3f, 6f], [3.5f, 1.5f, 0f] },
        { 20f, [1f, 3f, 6f], [9f, 7f, 4f] },
        { 4f, [2f, 2f], [2f, 2f] },
        { 3f, [6f, 1f, 3f], [0f, 2.5f, 0.5f] },
        { 1f, [5f], [1f] },
    };

    [Theory]
    [MemberData(nameof(EquityCases))]
    public void EquityRaisesTheSmallestHoldingsFirst(float amount, float[] held, float[] received)
    {
        Dictionary<string, float> having = held.Select((value, i) => (Key: ((char)('A' + i)).ToString(), value)).ToDictionary(p => p.Key, p => p.value);
        Dictionary<string, float> result = MathUtils.EquityDistribute(amount, having);
        Assert.Equal(having.Keys, result.Keys);
        Assert.Equal(received, result.Values, new FloatTolerance(1e-5f));
        Assert.Equal(held, having.Values);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void EquityOfNothingIsAnEmptyDictionary(float amount)
    {
        Assert.Empty(MathUtils.EquityDistribute(amount, new Dictionary<string, float> { ["A"] = 1f }));
        Assert.Empty(MathUtils.EquityDistribute(3f, new Dictionary<string, float>()));
    }

    [Theory]
    [InlineData(5, 0, new[] { 2, 2, 1 })]
    [InlineData(5, 1, new[] { 1, 1, 1 })]
    [InlineData(0, 0, new[] { 0, 0, 0 })]
    [InlineData(7, 2, new[] { 2, 2, 2 })]
    public void OrderedHandsOutRoundRobinUnderTheCaps(int count, int cap, int[] expected)
    {
        Func<string, int>? getMax = cap > 0 ? _ => cap : null;
        Dictionary<string, int> result = MathUtils.OrderedDistribute(["A", "B", "C"], count, getMax);
        Assert.Equal(["A", "B", "C"], result.Keys);
        Assert.Equal(expected, result.Values);
    }

    [Fact]
    public void OrderedAsksEachItemItsOwnCapAndRejectsRepeatedItems()
    {
        Dictionary<string, int> result = MathUtils.OrderedDistribute(["A", "B"], 6, item => item == "A" ? 1 : 10);
        Assert.Equal([1, 5], result.Values);
        Assert.Empty(MathUtils.OrderedDistribute(Array.Empty<string>(), 4));
        Assert.Throws<ArgumentException>(() => MathUtils.OrderedDistribute(["A", "A"], 2));
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
