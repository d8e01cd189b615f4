using System.Numerics;
using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public class NumberConverterTests
{
    [Theory]
    [InlineData("999", NumberLengthType.Short, "999")]
    [InlineData("1234", NumberLengthType.Short, "1.23 K")]
    [InlineData("1234", NumberLengthType.Medium, "1,234")]
    [InlineData("1000", NumberLengthType.Short, "1 K")]
    [InlineData("1500", NumberLengthType.Short, "1.5 K")]
    [InlineData("123456", NumberLengthType.Short, "123.45 K")]
    [InlineData("1234567", NumberLengthType.Medium, "1.23 M")]
    [InlineData("123456789", NumberLengthType.Medium, "123.45 M")]
    [InlineData("123456789", NumberLengthType.Long, "123,456,789")]
    [InlineData("1234567890123", NumberLengthType.VeryLong, "1.23 T")]
    [InlineData("999999999999", NumberLengthType.VeryLong, "999,999,999,999")]
    [InlineData("1000000000000000", NumberLengthType.Short, "1 AA")]
    [InlineData("1000000000000000", NumberLengthType.VeryLong, "1 AA")]
    [InlineData("-12345", NumberLengthType.Medium, "-12,345")] // the sign takes a digit position
    [InlineData("0", NumberLengthType.Short, "0")]
    public void ToStringN0PrintsInFullUpToTheLimitAndShortensBeyond(string number, NumberLengthType type, string expected) =>
        Assert.Equal(expected, NumberConverter.ToStringN0(BigInteger.Parse(number), type));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(3, 9)]
    [InlineData(4, 12)]
    [InlineData(5, 3)]
    public void GetMaxLengthCountsUnknownTypesAsThreeDigits(byte type, int expected) =>
        Assert.Equal(expected, NumberConverter.GetMaxLength((NumberLengthType)type));

    [Theory]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "AA")]
    [InlineData(6, "BB")]
    [InlineData(30, "ZZ")]
    [InlineData(31, "AAA")]
    [InlineData(32, "BBB")]
    [InlineData(57, "AAAA")]
    public void UnitsGoPastTheLettersByRepeatingThem(int power, string unit) => Assert.Equal(unit, NumberConverter.GetUnit(power));

    [Theory]
    [InlineData("1", "1")]
    [InlineData("123", "123")]
    [InlineData("1234", "1,234")]
    [InlineData("123456", "123,456")]
    [InlineData("1234567", "1,234,567")]
    public void CommasGroupThreeDigitsFromTheRight(string digits, string expected) =>
        Assert.Equal(expected, NumberConverter.FormatBigNumberWithComma(digits));
}
