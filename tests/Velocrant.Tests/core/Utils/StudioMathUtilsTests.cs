using System.Numerics;
using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public class StudioMathUtilsTests
{
    [Theory]
    [InlineData(2.345f, 2, 2.34f)] // the single-precision product is exactly 234.5: a tie, to even
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(12.3456f, 2, 12.35f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(-3.5f, 0, -4f)]
    [InlineData(0.5f, 0, 0f)]
    [InlineData(1.5f, 0, 2f)]
    [InlineData(7f, 2, 7f)]
    [InlineData(-1.236f, 2, -1.24f)]
    [InlineData(10.5f, 2, 10.5f)]
    [InlineData(0.49999997f, 0, 0f)] // just below a tie: adding 0.5 in single precision would round it up
    public void RoundToDecimalRoundsTheSinglePrecisionProductTiesToEven(float value, int places, float expected) =>
        Assert.Equal(expected, MathUtils.RoundToDecimal(value, places));

    [Fact]
    public void RoundToDecimalGivesTheShownTrainingGainText() =>
        Assert.Equal("+12.35", "+" + MathUtils.RoundToDecimal(12.3456f, 2));

    [Theory]
    [InlineData(3, 4, "81")]
    [InlineData(7, 0, "1")]
    [InlineData(7, -3, "1")]
    [InlineData(10, 30, "1000000000000000000000000000000")]
    [InlineData(-2, 3, "-8")]
    public void PowBigIntMultipliesOutWithoutOverflow(int f, int p, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), MathUtils.PowBigInt(f, p));
}
