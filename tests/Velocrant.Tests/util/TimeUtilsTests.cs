using Quorvanta;

namespace Velocrant.Tests.Util;

public class TimeUtilsTests
{
    private const long Second = TimeInterval.tps;

    [Theory]
    [InlineData(0L, 2, "")]
    [InlineData(90 * Second, 2, "1m 30s")]
    [InlineData((86_400 + 7_200 + 180) * Second, 2, "1d 2h")]
    [InlineData((86_400 + 7_200 + 180) * Second, 3, "1d 2h 3m")]
    [InlineData((3_600 + 5) * Second, 2, "1h 5s")]
    [InlineData(-90 * Second, 2, "-1m -30s")]
    [InlineData(90 * Second + 9_999_999, 5, "1m 30s")]
    [InlineData(90 * Second, 0, "")]
    public void UnitsString(long ticks, int maxUnits, string expected) => Assert.Equal(expected, TimeUtils.UnitsString(ticks, maxUnits));

    [Theory]
    [InlineData(3661d, "01:01:01")]
    [InlineData(0d, "00:00:00")]
    [InlineData(360000d, "100:00:00")]
    [InlineData(119.6d, "00:01:60")]
    public void HoursDisplayTime(double seconds, string expected) => Assert.Equal(expected, TimeUtils.HoursDisplayTime(seconds));

    [Fact]
    public void TickConversionsTruncate()
    {
        Assert.Equal(1d, TimeUtils.TickToMillisec(19_999));
        Assert.Equal(2d, TimeUtils.TickToSecond(29_999_999));
        Assert.Equal(-1d, TimeUtils.TickToSecond(-19_999_999));
        Assert.Equal(54_000_000_000L, TimeUtils.HourToTick(1.5));
        Assert.Equal(-600_000_000L, TimeUtils.MinuteToTick(-1));
        Assert.Equal(1L, TimeUtils.SecondToTick(0.00000019));
        Assert.Equal(0d, TimeUtils.CurrentSeconds % 1d);
        Assert.InRange(TimeUtils.CurrentTicks, DateTime.UtcNow.AddSeconds(-5).Ticks, DateTime.UtcNow.Ticks);
        Assert.Equal(DateTimeKind.Utc, TimeUtils.CurrentTime.Kind);
    }

    [Fact]
    public void TrimCutsDownToTheStepAndKeepsTheKind()
    {
        DateTime date = new DateTime(2024, 5, 6, 10, 17, 45, DateTimeKind.Local).AddMilliseconds(500);
        DateTime trimmed = TimeUtils.Trim(date, TimeInterval.Min.ticks);
        Assert.Equal(new DateTime(2024, 5, 6, 10, 17, 0), trimmed);
        Assert.Equal(DateTimeKind.Local, trimmed.Kind);
        using LogCapture errors = new();
        Assert.Equal(date, TimeUtils.Trim(date, 0));
        Assert.Single(errors.Errors);
    }

    [Fact]
    public void EpochsDifferOnlyInKind()
    {
        Assert.Equal(TimeUtils.EpochUtc.Ticks, TimeUtils.Epoch.Ticks);
        Assert.Equal((DateTimeKind.Local, DateTimeKind.Utc), (TimeUtils.Epoch.Kind, TimeUtils.EpochUtc.Kind));
        Assert.Equal(DateTime.UnixEpoch, TimeUtils.EpochUtc);
    }

    [Fact]
    public void TimeUnitsHaveTheirLengthsInTicks()
    {
        Assert.Equal(
            [1L, 10_000L, 10_000_000L, 600_000_000L, 36_000_000_000L, 864_000_000_000L, 25_920_000_000_000L, 315_576_000_000_000L],
            new[] { TimeInterval.Tick, TimeInterval.Ms, TimeInterval.Sec, TimeInterval.Min, TimeInterval.Hour, TimeInterval.Day, TimeInterval.Month, TimeInterval.Year }.Select(unit => unit.ticks));
        Assert.Equal(("day", "D"), (TimeInterval.Day.name, TimeInterval.Day.abbr));
        Assert.Equal(("month", "M"), (TimeInterval.Month.name, TimeInterval.Month.abbr));
    }

    [Fact]
    public void StopwatchRunsFromItsCreation()
    {
        TimeUtils.QuickStopwatch stopwatch = TimeUtils.BeginStopwatch("load");
        Assert.True(stopwatch.sw.IsRunning);
        Thread.Sleep(20);
        long milliseconds = stopwatch.Stop(print: false);
        Assert.InRange(milliseconds, 15L, 10_000L);
        Assert.False(stopwatch.sw.IsRunning);
        Assert.Equal("load", stopwatch.label);
    }

    [Fact]
    public void StoppingLogsTheTimeInGreyUnlessAskedNotTo()
    {
        using LogCapture logged = new();
        long milliseconds = TimeUtils.BeginStopwatch("bake").Stop();
        TimeUtils.BeginStopwatch("quiet").Stop(print: false);
        Assert.Equal([($"<color=#808080FF>Stopwatch: </color>bake took {milliseconds} ms", LogType.Log)], logged.Lines);
    }
}
