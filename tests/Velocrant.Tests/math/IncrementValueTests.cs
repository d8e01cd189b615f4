using System.Numerics;
using Quorvanta;

namespace Velocrant.Tests.Maths;

public class IncrementValueTests
{
    private static IncrementValue Make(IncrementValue.Type type, float start, float delta,
        IncrementValue.ClampType clamp = IncrementValue.ClampType.None, float a = 0f, float b = 0f) =>
        new() { type = type, start = start, delta = delta, clampType = clamp, range = new RangeFloat(a, b) };

    [Theory]
    [InlineData(IncrementValue.Type.Add, 10f, 2.5f, IncrementValue.ClampType.None, 0f, 0f, 4, 20f)]
    [InlineData(IncrementValue.Type.Add, 10f, 2.5f, IncrementValue.ClampType.Max, 0f, 15f, 4, 15f)]
    [InlineData(IncrementValue.Type.Add, 10f, -2.5f, IncrementValue.ClampType.Min, 8f, 5f, 4, 5f)]
    [InlineData(IncrementValue.Type.Mult, 1f, 2f, IncrementValue.ClampType.Max, 0f, 100f, 10, 100f)]
    [InlineData(IncrementValue.Type.Mult, 3f, 2f, IncrementValue.ClampType.None, 0f, 0f, 3, 24f)]
    [InlineData(IncrementValue.Type.Pow, 2f, 3f, IncrementValue.ClampType.None, 0f, 0f, 2, 64f)]
    [InlineData(IncrementValue.Type.Pow, 2f, 3f, IncrementValue.ClampType.Both, 50f, 0f, 2, 50f)]
    [InlineData(IncrementValue.Type.Pow, 2f, 3f, IncrementValue.ClampType.Both, 70f, 80f, 2, 70f)]
    [InlineData((IncrementValue.Type)7, 4f, 3f, (IncrementValue.ClampType)9, 0f, 1f, 2, 4f)]
    public void EveryTypeAndClampInFloatAndDouble(IncrementValue.Type type, float start, float delta,
        IncrementValue.ClampType clamp, float a, float b, int incre, float expected)
    {
        IncrementValue value = Make(type, start, delta, clamp, a, b);
        Assert.Equal(expected, value.GetValue(incre), 4);
        Assert.Equal(expected, value.GetValueDouble(incre), 4);
    }

    [Fact]
    public void DoubleClampKeepsNaN()
    {
        IncrementValue value = Make(IncrementValue.Type.Pow, -1f, 0.5f, IncrementValue.ClampType.Both, 0f, 10f);
        Assert.True(double.IsNaN(value.GetValueDouble(1)));
        Assert.Equal(3d, value.ClampValueDouble(3d));
    }

    [Theory]
    [InlineData(0.5f, 0.25f, 6, 2)]
    [InlineData(10.5f, -1f, 3, 8)]
    [InlineData(-1.5f, 0.5f, 1, -1)]
    [InlineData(-1.5f, 0.5f, 3, 0)]
    [InlineData(-2f, 1f, 5, 3)]
    [InlineData(3.75f, 0.5f, 0, 3)]
    public void BigIntAddCarriesFractions(float start, float delta, long incre, int expected) =>
        Assert.Equal(new BigInteger(expected), Make(IncrementValue.Type.Add, start, delta).GetValueBigInt(incre));

    [Theory]
    [InlineData(1f, 2f, 10, 1024)]
    [InlineData(2.5f, 2f, 3, 20)]
    [InlineData(-1.5f, 2f, 2, -6)]
    [InlineData(3f, 0.5f, 2, 0)]
    [InlineData(7f, 3f, 0, 7)]
    public void BigIntMultScalesWholePartAndFraction(float start, float delta, long incre, int expected) =>
        Assert.Equal(new BigInteger(expected), Make(IncrementValue.Type.Mult, start, delta).GetValueBigInt(incre));

    [Fact]
    public void BigIntMultBeyondTheDecimalRangeThrows() =>
        Assert.Throws<OverflowException>(() => Make(IncrementValue.Type.Mult, 1f, 10f).GetValueBigInt(30));

    [Fact]
    public void BigIntPowUsesTheWholePartAndRejectsNegativeExponents()
    {
        Assert.Equal(BigInteger.Pow(2, 100), Make(IncrementValue.Type.Pow, 2.9f, 10f).GetValueBigInt(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => Make(IncrementValue.Type.Pow, 2f, -1f).GetValueBigInt(1));
    }

    [Theory]
    [InlineData(IncrementValue.ClampType.Both, 10, 5)]
    [InlineData(IncrementValue.ClampType.Both, -10, -2)]
    [InlineData(IncrementValue.ClampType.Min, -10, -2)]
    [InlineData(IncrementValue.ClampType.Max, 10, 5)]
    [InlineData(IncrementValue.ClampType.None, 10, 10)]
    public void BigIntBoundsAreTruncatedTowardZero(IncrementValue.ClampType clamp, int val, int expected) =>
        Assert.Equal(new BigInteger(expected), Make(IncrementValue.Type.Add, 0f, 0f, clamp, -2.7f, 5.9f).ClampValueBigInt(val));

    [Theory]
    [InlineData(IncrementValue.Type.Add, 10f, 2.5f, IncrementValue.ClampType.None, 0f, 0f, "f(x) = 10 + 2.5*x ")]
    [InlineData(IncrementValue.Type.Add, 10f, -2f, IncrementValue.ClampType.None, 0f, 0f, "f(x) = 10 - 2*x ")]
    [InlineData(IncrementValue.Type.Add, 10f, 0f, IncrementValue.ClampType.Min, 0f, 3f, "f(x) = 10 - 0*x  , 0 <= f(x)")]
    [InlineData(IncrementValue.Type.Mult, 1f, 2f, IncrementValue.ClampType.Max, 0f, 100f, "f(x) = 1 * 2^x  , f(x) <= 100")]
    [InlineData(IncrementValue.Type.Pow, 2f, 3f, IncrementValue.ClampType.Both, 50f, 0f, "f(x) = 2 ^ (3*x)  , 0 <= f(x) <= 50")]
    [InlineData((IncrementValue.Type)5, 1.5f, 3f, (IncrementValue.ClampType)4, 0f, 0f, "f(x) = 1.5    , f(x)")]
    public void FormulaText(IncrementValue.Type type, float start, float delta, IncrementValue.ClampType clamp, float a, float b, string expected) =>
        Assert.Equal(expected, Make(type, start, delta, clamp, a, b).GetFormula());

    [Fact]
    public void NewValueIsAllZero()
    {
        IncrementValue value = new();
        Assert.Equal((IncrementValue.Type.Add, IncrementValue.ClampType.None, 0f, 0f), (value.type, value.clampType, value.start, value.delta));
        Assert.Equal(0f, value.GetValue(5));
    }
}
