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
    }
}
