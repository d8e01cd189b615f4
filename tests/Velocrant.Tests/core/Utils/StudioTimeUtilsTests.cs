using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public class StudioTimeUtilsTests : IDisposable
{
    public StudioTimeUtilsTests() => EngineLoop.Reset();

    public void Dispose()
    {
        TimeUtils.deltaSecondsWithServer = 0;
        WallClock.SetSource(null);
    }

    [Theory]
    [InlineData(0, "0s")]
    [InlineData(-5, "0s")]
    [InlineData(45, "45s")]
    [InlineData(125, "2m 5s")]
    [InlineData(120, "2m ")]
    [InlineData(3600, "1h:")]
    [InlineData(3725, "1h:2m")]
    [InlineData(3605, "1h:5s")]
    [InlineData(86400, "1d:")]
    [InlineData(90000, "1d:1h")]
    [InlineData(86460, "1d:1m")]
    [InlineData(93784, "1d:2h")]
    public void FormatTimeNamesAtMostTwoUnits(long seconds, string expected) => Assert.Equal(expected, TimeUtils.FormatTime(seconds));

    [Fact]
    public void SecondsCountFromTheLocal2015Epoch()
    {
        Assert.Equal(0ul, TimeUtils.ConvertToTimeInSecond(TimeUtils.Jan1st2015));
        Assert.Equal(86400ul, TimeUtils.ConvertToTimeInSecond(new DateTime(2015, 1, 2, 0, 0, 0, DateTimeKind.Local)));
        Assert.Equal(1L, TimeUtils.ConvertToTimeInSecondLong(new DateTime(2015, 1, 1, 0, 0, 1, 999, DateTimeKind.Local)));
        Assert.Equal(ulong.MaxValue, TimeUtils.ConvertToTimeInSecond(new DateTime(2014, 12, 31, 23, 59, 59, DateTimeKind.Local)));
        Assert.Equal(new DateTime(2015, 1, 2, 0, 0, 0), TimeUtils.ConvertToDateTime(86400));
        Assert.Equal(new DateTime(2083, 1, 1, 0, 0, 0), TimeUtils.ConvertToDateTimeLong(TimeUtils.ConvertToTimeInSecondLong(new DateTime(2083, 1, 1))));
    }

    [Fact]
    public void AServerOffsetMovesTheCurrentCountsInSecondsAndMilliseconds()
    {
        var now = new DateTime(2024, 5, 10, 8, 30, 15, DateTimeKind.Local);
        WallClock.SetSource(() => now.ToUniversalTime());
        int device = TimeUtils.GetCurrentTimeInSecond();
        long deviceMs = TimeUtils.GetCurrentTimeInMilisecond();
        Assert.Equal((int)TimeUtils.ConvertToTimeInSecondLong(now), device);

        TimeUtils.Setup(device + 100);
        Assert.Equal(100, TimeUtils.deltaSecondsWithServer);
        Assert.Equal(device + 100, TimeUtils.GetCurrentTimeInSecond());
        Assert.Equal(deviceMs + 100_000, TimeUtils.GetCurrentTimeInMilisecond());
        Assert.Equal(now.AddSeconds(100), TimeUtils.GetCurrentDateTime());

        // Thirty days ahead: the offset in milliseconds no longer fits 32 bits.
        TimeUtils.deltaSecondsWithServer = 30 * 86400;
        Assert.Equal(deviceMs + 30L * 86400 * 1000, TimeUtils.GetCurrentTimeInMilisecond());
        Assert.Equal(TimeUtils.ConvertToTimeInSecond(new DateTime(2024, 6, 9)), TimeUtils.GetTodayMidnightTimeInSecond());
    }

    [Fact]
    public void WeekdaysAndMidnights()
    {
        var sunday = new DateTime(2024, 1, 7, 9, 0, 0);
        var wednesday = new DateTime(2024, 1, 10, 15, 0, 0);
        var monday = new DateTime(2024, 1, 8, 15, 0, 0);

        Assert.Equal(new DateTime(2024, 1, 1, 9, 0, 0), TimeUtils.GetThisWeekDay(sunday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2023, 12, 31, 9, 0, 0), TimeUtils.GetThisWeekDay(sunday, DayOfWeek.Sunday));
        Assert.Equal(new DateTime(2024, 1, 15, 15, 0, 0), TimeUtils.GetNextWeekDay(wednesday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2024, 1, 5, 15, 0, 0), TimeUtils.GetPreviousWeekDay(wednesday, DayOfWeek.Friday));
        Assert.Equal(wednesday.AddDays(7), TimeUtils.NextDayOfWeek(wednesday, DayOfWeek.Wednesday));
        Assert.Equal(wednesday.AddDays(1), TimeUtils.NextDayOfWeek(wednesday, DayOfWeek.Thursday));
        Assert.Equal(new DateTime(2024, 1, 8), TimeUtils.StartOfWeek(monday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2024, 1, 7), TimeUtils.StartOfWeek(wednesday, DayOfWeek.Sunday));
        Assert.Equal(TimeUtils.ConvertToTimeInSecond(new DateTime(2024, 1, 10)), TimeUtils.GetMidnightTimeOfDate(wednesday));
    }

    [Theory]
    [InlineData(0, "Sunday")]
    [InlineData(6, "Saturday")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void DayNames(int day, string expected) => Assert.Equal(expected, TimeUtils.GetDayOfWeekName(day));

    [Fact]
    public void TheDateTimeFormatJoinsDateAndTime() => Assert.Equal("dd/MMM/yyyy HH:mm:ss", TimeUtils.GetDateTimeFormat());
}
