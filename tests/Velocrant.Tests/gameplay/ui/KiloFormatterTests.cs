using System.Globalization;

namespace Velocrant.Tests.Gameplay.Ui;

public sealed class KiloFormatterTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public KiloFormatterTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Theory]
    [InlineData(999, "999")]
    [InlineData(999.999, "1000")]
    [InlineData(1000, "1K")]
    [InlineData(1250, "1.25K")]
    [InlineData(1125, "1.12K")]
    [InlineData(1135, "1.14K")]
    [InlineData(1245, "1.24K")]
    [InlineData(0.125, "0.12")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(2_500_000_000, "2.5B")]
    [InlineData(-5000, "-5000")]
    public void ThresholdsComeBeforeRoundingAndNegativesAreNeverShortened(double number, string expected) =>
        Assert.Equal(expected, KiloFormatter.ToKMB(number, "0.##"));

    [Fact]
    public void TheLimitRoundingAndPeriodFormsAndTheOlderShortForm()
    {
        Assert.Equal("5000", KiloFormatter.ToKMBLimit(5000, 10_000, "0"));
        Assert.Equal("10K", KiloFormatter.ToKMBLimit(10_000, 10_000, "0"));
        Assert.Equal([2d, 4d, -2d], new[] { 2.5, 3.5, -2.5 }.Select(KiloFormatter.ToRoundValue));
        Assert.Equal("12", KiloFormatter.ToRoundString(12.5));
        Assert.Equal("1.234.567", KiloFormatter.FormatNumberWithPeriods(1_234_567));
        Assert.Equal("999", KiloFormatter.FormatNumberWithPeriods(999));
        Assert.Equal("-5K", NumberUtils.ToShortString(-5000));
        Assert.Equal("-1.2K", NumberUtils.ToShortString(-1250));
        Assert.Equal("2.5", KiloFormatter.ToKMBLimit(2.5f, 10_000, "0.#"));
        Assert.Equal("1.12", KiloFormatter.ToKMBLimit(1.125f, 10_000, "0.##"));
    }

    [Theory]
    [InlineData(0.125, "0.#%", "12.5%")]
    [InlineData(0.00125, "0.#%", "0.1%")]
    [InlineData(2.5, "N0", "2")]
    [InlineData(2.5, "0", "2")]
    [InlineData(3.5, "'x'0", "x4")]
    public void Other_patterns_round_their_own_last_digit_half_to_even(double number, string format, string expected) =>
        Assert.Equal(expected, KiloFormatter.ToKMB(number, format));

    [Fact]
    public void The_decimal_separator_is_the_locales_own()
    {
        // The build runs without locale data, so the German separators are set by hand.
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        german.NumberFormat.NumberDecimalSeparator = ",";
        german.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = german;
        Assert.Equal("1,25K", KiloFormatter.ToKMB(1250, "0.##"));
        Assert.Equal("1,12K", KiloFormatter.ToKMB(1125, "0.##"));
        Assert.Equal("1.234.567", KiloFormatter.FormatNumberWithPeriods(1_234_567));
    }
}
