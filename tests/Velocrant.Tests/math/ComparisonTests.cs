using Quorvanta;

namespace Velocrant.Tests.Maths;

public class ComparisonTests
{
    [Theory]
    [InlineData(ComparisonOperator.GEqual, 3, 3, true)]
    [InlineData(ComparisonOperator.LEqual, 3, 3, true)]
    [InlineData(ComparisonOperator.Greater, 3, 3, false)]
    [InlineData(ComparisonOperator.Less, 2, 3, true)]
    [InlineData(ComparisonOperator.NotEqual, 2, 3, true)]
    [InlineData(ComparisonOperator.Equal, 3, 3, true)]
    [InlineData(ComparisonOperator.Equal | ComparisonOperator.Less, 1, 2, false)]
    [InlineData((ComparisonOperator)0, 1, 1, false)]
    public void EveryNumberTypeComparesAlike(ComparisonOperator comp, int a, int b, bool expected)
    {
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, (byte)a, (byte)b));
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, a, b));
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, (long)a, b));
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, (float)a, b));
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, (double)a, b));
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, (decimal)a, b));
        Assert.Equal(expected, new NumericComparison { a = a, b = b, comp = comp }.IsTrue);
    }

    [Theory]
    [InlineData(ComparisonOperator.NotEqual, true)]
    [InlineData(ComparisonOperator.Equal, false)]
    [InlineData(ComparisonOperator.Greater, false)]
    [InlineData(ComparisonOperator.GEqual, false)]
    [InlineData(ComparisonOperator.Less, false)]
    [InlineData(ComparisonOperator.LEqual, false)]
    public void NanIsOnlyEverNotEqual(ComparisonOperator comp, bool expected)
    {
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, float.NaN, float.NaN));
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, double.NaN, 1d));
        Assert.Equal(expected, ComparisionOperatorUtils.IsTrue(comp, 1f, float.NaN));
    }

    [Theory]
    [InlineData(ComparisonOperator.Equal, "=")]
    [InlineData(ComparisonOperator.NotEqual, "!=")]
    [InlineData(ComparisonOperator.Greater, ">")]
    [InlineData(ComparisonOperator.GEqual, ">=")]
    [InlineData(ComparisonOperator.Less, "<")]
    [InlineData(ComparisonOperator.LEqual, "<=")]
    [InlineData((ComparisonOperator)3, "_?_")]
    [InlineData((ComparisonOperator)0, "_?_")]
    public void OperatorText(ComparisonOperator comp, string expected) =>
        Assert.Equal(expected, ComparisionOperatorUtils.OperatorString(comp));

    [Fact]
    public void AllOperatorsListsTheSixInOrder() =>
        Assert.Equal(Enum.GetValues<ComparisonOperator>(), ComparisionOperatorUtils.AllOperators);
}
