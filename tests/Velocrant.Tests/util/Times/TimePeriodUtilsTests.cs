using Quorvanta.Times;

namespace Velocrant.Tests.Util.Times;

public class TimePeriodUtilsTests
{
    [Theory]
    [InlineData(TimePeriodType.Tick, 1L, "t")]
    [InlineData(TimePeriodType.Millisecond, 10_000L, "ms")]
    [InlineData(TimePeriodType.Second, 10_000_000L, "s")]
    [InlineData(TimePeriodType.Minute, 600_000_000L, "m")]
    [InlineData(TimePeriodType.Hour, 36_000_000_000L, "h")]
    [InlineData(TimePeriodType.Day, 864_000_000_000L, "D")]
    [InlineData(TimePeriodType.Week, 6_048_000_000_000L, "W")]
    [InlineData(TimePeriodType.Month, 25_920_000_000_000L, "M")]
    [InlineData(TimePeriodType.Year, 315_576_000_000_000L, "Y")]
    [InlineData(TimePeriodType.Nanosecond, 0L, "ns")]
    [InlineData((TimePeriodType)3, 0L, "_")]
    public void Each_unit_has_its_length_and_short_name(TimePeriodType period, long ticks, string name)
    {
        Assert.Equal(ticks, TimePeriodUtils.GetTicks(period));
        Assert.Equal(ticks, TimePeriodUtils.ToTimeSpan(period).Ticks);
        Assert.Equal(name, TimePeriodUtils.GetShortName(period));
    }

    [Theory]
    [InlineData(TimePeriodType.Tick, 1e-7)]
    [InlineData(TimePeriodType.Nanosecond, 1e-9)]
    [InlineData(TimePeriodType.Year, 31_557_600.0)]
    public void GetSeconds_is_the_length_in_seconds(TimePeriodType period, double seconds) =>
        Assert.Equal(seconds, TimePeriodUtils.GetSeconds(period), 15);

    [Theory]
    [InlineData(TimePeriodType.Tick, 5, "2000-01-31T00:00:00.0000005")]
    [InlineData(TimePeriodType.Nanosecond, 250, "2000-01-31T00:00:00.0000002")]
    [InlineData(TimePeriodType.Millisecond, -1, "2000-01-30T23:59:59.9990000")]
    [InlineData(TimePeriodType.Hour, 25, "2000-02-01T01:00:00.0000000")]
    [InlineData(TimePeriodType.Week, 2, "2000-02-14T00:00:00.0000000")]
    [InlineData(TimePeriodType.Month, 1, "2000-02-29T00:00:00.0000000")]
    [InlineData(TimePeriodType.Month, 13, "2001-02-28T00:00:00.0000000")]
    [InlineData(TimePeriodType.Year, 4, "2004-01-31T00:00:00.0000000")]
    [InlineData((TimePeriodType)3, 9, "2000-01-31T00:00:00.0000000")]
    public void AddPeriod_adds_units_and_calendar_months(TimePeriodType period, long amount, string expected) =>
        Assert.Equal(expected, TimePeriodUtils.AddPeriod(new DateTime(2000, 1, 31), period, amount).ToString("O"));

    [Theory]
    [InlineData(TimePeriodType.Year, TimePeriodType.Year, TimePeriodType.Month)]
    [InlineData(TimePeriodType.Tick, TimePeriodType.Nanosecond, TimePeriodType.Tick)]
    [InlineData(TimePeriodType.Day, TimePeriodType.Week, TimePeriodType.Hour)]
    public void Neighbouring_units(TimePeriodType type, TimePeriodType upper, TimePeriodType lower) =>
        Assert.Equal((upper, lower), (TimePeriodUtils.GetUpperPeriod(type), TimePeriodUtils.GetLowerPeriod(type)));

    [Theory]
    [InlineData(TimePeriodType.Day, TimePeriodType.Month, TimePeriodType.Hour)]
    [InlineData(TimePeriodType.Second, TimePeriodType.Minute, TimePeriodType.Second)]
    [InlineData(TimePeriodType.Year, TimePeriodType.Year, TimePeriodType.Month)]
    [InlineData(TimePeriodType.Week, TimePeriodType.Week, TimePeriodType.Week)]
    public void Neighbouring_common_units_skip_the_week(TimePeriodType type, TimePeriodType upper, TimePeriodType lower) =>
        Assert.Equal((upper, lower), (TimePeriodUtils.GetUpperCommonPeriod(type), TimePeriodUtils.GetLowerCommonPeriod(type)));

    [Fact]
    public void Pickable_values_and_labels()
    {
        TimePeriodUtils.GetPickableValues(TimePeriodType.Year, out var none, out var noLabels);
        Assert.Null(none);
        Assert.Null(noLabels);

        TimePeriodUtils.GetPickableValues(TimePeriodType.Month, out var months, out var monthLabels);
        Assert.Equal(Enumerable.Range(1, 12), months!);
        Assert.Equal(["Jan", "Dec"], new[] { monthLabels![0], monthLabels[11] });

        TimePeriodUtils.GetPickableValues(TimePeriodType.Hour, out var hours, out var hourLabels);
        Assert.Equal((24, 0, 23, "23"), (hours!.Count, hours[0], hours[^1], hourLabels![23]));
    }
}
