using System.Numerics;
using Quorvanta;

namespace Velocrant.Tests.Util;

public class StringUtilsTests
{
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(103, "103rd")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0")]
    [InlineData(-1, "-1")]
    public void Ordinals(int i, string expected) => Assert.Equal(expected, StringUtils.ToOrdinals(i));

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(40, "XL")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    public void RomanNumerals(int number, string expected) => Assert.Equal(expected, StringUtils.ToRoman(number));

    [Theory]
    [InlineData(4000)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void RomanNumeralsOutsideTheRangeThrow(int number)
    {
        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.ToRoman(number));
        Assert.Contains("insert value betwheen 1 and 3999", error.Message);
    }

    [Theory]
    [InlineData("", "", 0)]
    [InlineData(null, null, 0)]
    [InlineData(null, "abc", 3)]
    [InlineData("abc", "", 3)]
    [InlineData("abc", null, 3)]
    [InlineData("kitten", "sitting", 3)]
    [InlineData("a", "A", 1)]
    [InlineData("flaw", "lawn", 2)]
    [InlineData("same", "same", 0)]
    public void LevenshteinDistances(string? source, string? target, int expected) =>
        Assert.Equal(expected, StringUtils.LevenshteinDistance(source, target));

    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    public void FastHashIsTheLowercaseSha256Text(string text, string expected)
    {
        Assert.Equal(expected, StringUtils.FastHash(text));
        Assert.Equal(expected, StringUtils.FastHash(new string(text)));
    }

    [Fact]
    public void FastHashHashesUtf8Bytes() =>
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData("é€"u8)), StringUtils.FastHash("é€"));

    [Fact]
    public void FastHashOfNullThrows() => Assert.Throws<ArgumentNullException>(() => StringUtils.FastHash(null!));

    [Theory]
    [InlineData(999d, "999")]
    [InlineData(1000d, "1K")]
    [InlineData(1500d, "1.5K")]
    [InlineData(1050d, "1.05K")]
    [InlineData(1234567d, "1.23M")]
    [InlineData(-2500d, "-2.5K")]
    [InlineData(999999d, "1000K")]
    [InlineData(2e9, "2B")]
    [InlineData(3.5e12, "3.5T")]
    [InlineData(1e15, "1a")]
    [InlineData(1e90, "1z")]
    [InlineData(1e93, "1aa")]
    [InlineData(0d, "0")]
    public void ShortFormatOfDoubles(double d, string expected) => Assert.Equal(expected, StringUtils.ShortFormat(d));

    [Theory]
    [InlineData("0", "0")]
    [InlineData("1000", "1K")]
    [InlineData("1050", "1.05K")]
    [InlineData("1500", "1.5K")]
    [InlineData("999999", "999.99K")]
    [InlineData("-1500", "-1.5K")]
    [InlineData("-999", "-999")]
    [InlineData("2000000", "2M")]
    [InlineData("1000000000000000", "1a")]
    [InlineData("27000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000", "27aa")]
    public void ShortFormatOfBigIntegersCutsDigits(string number, string expected) =>
        Assert.Equal(expected, StringUtils.ShortFormat(BigInteger.Parse(number)));

    [Fact]
    public void ShortFormatWithOtherDecimalsAndFormats()
    {
        Assert.Equal("2K", StringUtils.ShortFormat(1500d, 0));
        Assert.Equal("1K", StringUtils.ShortFormat(new BigInteger(1500), 0));
        Assert.Equal("1.005K", StringUtils.ShortFormat(new BigInteger(1005), 3));
        Assert.Equal("1.2 M", StringUtils.ShortFormat(1234567d, 1, "{0} {1}"));
        Assert.Equal("[1.2|M]", StringUtils.ShortFormat(new BigInteger(1234567), 1, "[{0}|{1}]"));
        Assert.Equal(double.NaN.ToString(), StringUtils.ShortFormat(double.NaN, 2, "{0}x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.ShortFormat(1d, 16));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.ShortFormat(1d, -1));
    }
}
