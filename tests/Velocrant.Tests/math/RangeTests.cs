using Quorvanta;

namespace Velocrant.Tests.Maths;

public class RangeTests
{
    [Fact]
    public void ReversedFloatRangeSortsForOrderFreeOperationsOnly()
    {
        RangeFloat range = new(5f, 1f);
        Assert.Equal((1f, 5f), (range.Min, range.Max));
        Assert.Equal(5f, range.Clamp(7f));
        Assert.Equal(1f, range.Clamp(-3f));
        Assert.Equal(2.5f, range.Clamp(2.5f));
        Assert.Equal((5f, 1f), (range.Lerp(0f), range.Lerp(1f)));
        Assert.Equal(0.25f, range.InverseLerp(4f));
        Assert.Equal(3f, range.Avg);
        Assert.Equal("5.00 - 1.00", range.ToString());
    }

    [Theory]
    [InlineData(2f, false, 10f)]
    [InlineData(2f, true, 18f)]
    [InlineData(-1f, true, -6f)]
    public void FloatLerpClampsUnlessAsked(float t, bool unclamped, float expected) =>
        Assert.Equal(expected, new RangeFloat(2f, 10f).Lerp(t, unclamped));

    [Theory]
    [InlineData(3f, false, 0f)]
    [InlineData(3f, true, float.PositiveInfinity)]
    [InlineData(1f, true, float.NegativeInfinity)]
    [InlineData(2f, true, float.NaN)]
    public void FloatInverseLerpWithEqualEnds(float x, bool unclamped, float expected) =>
        Assert.Equal(expected, new RangeFloat(2f, 2f).InverseLerp(x, unclamped));

    [Fact]
    public void RandomPicksStayInsideEitherOrder()
    {
        Random.InitState(7);
        RangeFloat floats = new(5f, 1f);
        RangeDouble doubles = new(10, 0);
        HashSet<int> ints = [];
        for (int i = 0; i < 300; i++)
        {
            Assert.InRange(floats.Rnd, 1f, 5f);
            Assert.InRange(doubles.Rnd, 0d, 10d);
            ints.Add(new RangeInteger(3, 1).Rnd);
        }
        Assert.Equal([1, 2, 3], ints.Order());
    }

    [Theory]
    [InlineData(0, 5, 0.5f, 2f)]
    [InlineData(0, 3, 0.5f, 2f)]
    [InlineData(5, 0, 0.25f, 4f)]
    [InlineData(0, 5, 2f, 5f)]
    [InlineData(0, 5, -1f, 0f)]
    [InlineData(-5, 0, 0.5f, -2f)]
    public void IntegerLerpRoundsHalvesToEven(int a, int b, float t, float expected) =>
        Assert.Equal(expected, new RangeInteger(a, b).Lerp(t));

    [Fact]
    public void IntegerRangeClampsWithoutRoundingAndKeepsItsStoredOrderInText()
    {
        RangeInteger range = new(3, 1);
        Assert.Equal((1, 3), (range.Min, range.Max));
        Assert.Equal("3 - 1", range.ToString());
        Assert.Equal(2.7f, new RangeInteger(0, 5).Clamp(2.7f));
        Assert.Equal(5f, new RangeInteger(0, 5).Clamp(9f));
        Assert.Equal(0.25f, new RangeInteger(0, 4).InverseLerp(1f));
        Assert.Equal(0f, new RangeInteger(2, 2).InverseLerp(9f));
        Assert.Equal(1f, new RangeInteger(0, 4).InverseLerp(9f));
    }

    [Theory]
    [InlineData(3, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(2, false, double.NaN)]
    [InlineData(3, true, double.PositiveInfinity)]
    public void DoubleInverseLerpWithEqualEndsSortsBySide(double x, bool unclamped, double expected) =>
        Assert.Equal(expected, new RangeDouble(2, 2).InverseLerp(x, unclamped));

    [Fact]
    public void DoubleRangeInterpolatesClampsAndFormats()
    {
        RangeDouble range = new(4, 2);
        Assert.Equal(3, range.Lerp(0.5));
        Assert.Equal(2, range.Lerp(3));
        Assert.Equal(0, range.Lerp(2, unclamped: true));
        Assert.Equal(2, range.Clamp(-1));
        Assert.Equal(3, range.Avg);
        Assert.Equal("4.000 - 2.000", range.ToString(3));
        Assert.True(double.IsNaN(new RangeDouble(double.NaN, 1).Min));
        Assert.Equal(range, new RangeDouble(range));
    }

    [Fact]
    public void TextFormUsesTheGivenDecimals()
    {
        Assert.Equal("1.50 - 3.00", new RangeFloat(1.5f, 3f).ToString());
        Assert.Equal("2 - -1", new RangeFloat(1.5f, -0.6f).ToString(0));
    }
}
