using Quorvanta.Times;

namespace Velocrant.Tests.Util.Times;

public class TimePickerTests
{
    private static (int, int, int, int, int, int) Fields(TimePicker p) => (p.Year, p.Month, p.Day, p.Hour, p.Minute, p.Second);

    private static TimePicker P(int y, int mo, int d, int h = 0, int mi = 0, int s = 0) => new(y, mo, d, h, mi, s);

    [Fact]
    public void Constructors_start_from_the_defaults()
    {
        Assert.Equal((2000, 1, 1, 0, 0, 0), Fields(new TimePicker()));
        Assert.Equal((2024, 5, 6, 0, 0, 0), Fields(new TimePicker(2024, 5, 6)));
        Assert.Equal((2024, 5, 6, 7, 8, 9), Fields(new TimePicker(new DateTime(2024, 5, 6, 7, 8, 9, 750))));
    }

    [Fact]
    public void Read_as_a_UTC_date_time_or_reported_invalid()
    {
        DateTime dt = P(2024, 2, 29, 23, 59, 58).GetDateTime();
        Assert.Equal((DateTimeKind.Utc, "2024-02-29T23:59:58"), (dt.Kind, dt.ToString("s")));

        foreach (TimePicker invalid in new[] { P(2000, 0, 1), P(2000, 4, 31), P(2000, 1, 1, 24), P(2001, 2, 29) })
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => invalid.GetDateTime());
            Assert.False(invalid.TryGetDateTime(out DateTime zero));
            Assert.Equal(0L, zero.Ticks);
        }
    }

    [Theory]
    [InlineData(86_400.0, false)]
    [InlineData(86_400.0, true)]
    [InlineData(86_400.9, true)]
    public void Seconds_since_the_epoch_both_ways(double seconds, bool utc)
    {
        TimePicker p = TimePicker.FromSecondsSinceEpoch(seconds, utc);
        Assert.Equal((1970, 1, 2, 0, 0, 0), Fields(p));
        Assert.Equal(86_400.0, p.GetTimeAsSecondFromEpoch());
        Assert.Equal(-1.0, P(1969, 12, 31, 23, 59, 59).GetTimeAsSecondFromEpoch());
    }

    [Theory]
    [InlineData("2000-01-31", 0, 1, 0, "2000-02-29")]
    [InlineData("2000-01-31", 0, 1, 1, "2000-03-01")]
    [InlineData("2000-02-29", 1, 0, 0, "2001-02-28")]
    [InlineData("2000-02-29", 4, 0, 0, "2004-02-29")]
    [InlineData("2000-12-31", 0, 2, 0, "2001-02-28")]
    [InlineData("2000-03-31", 0, -1, 0, "2000-02-29")]
    public void Added_as_an_amount_months_before_days_keeping_the_day_where_it_fits(string from, int years, int months, int days, string expected)
    {
        DateTime start = DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, (start + P(years, months, days)).ToString("yyyy-MM-dd"));
    }

    [Fact]
    public void Subtracting_a_picker_adds_its_negation()
    {
        Assert.Equal(new DateTime(2000, 2, 29), new DateTime(2000, 3, 31) - P(0, 1, 0));
        Assert.Equal(new DateTime(2000, 1, 30, 22, 59, 0), new DateTime(2000, 1, 31) - P(0, 0, 0, 1, 1, 0));
    }

    [Theory]
    [InlineData(0, 1, 0, 28, 31)]
    [InlineData(1, 0, 0, 365, 366)]
    [InlineData(1, 2, 3, 424, 431)]
    public void Read_as_a_duration_months_and_years_have_bounds(int years, int months, int days, int shortestDays, int longestDays)
    {
        P(years, months, days, 1, 2, 3).GetTimeSpans(out TimeSpan shortest, out TimeSpan longest);
        var clock = new TimeSpan(1, 2, 3);
        Assert.Equal((TimeSpan.FromDays(shortestDays) + clock, TimeSpan.FromDays(longestDays) + clock), (shortest, longest));
    }

    [Fact]
    public void Arithmetic_works_field_by_field_and_division_by_zero_gives_zero()
    {
        Assert.Equal((2001, 3, 4, 4, 5, 6), Fields(P(2000, 1, 1) + P(1, 2, 3, 4, 5, 6)));
        Assert.Equal((1999, -1, -2, -4, -5, -6), Fields(P(2000, 1, 1) - P(1, 2, 3, 4, 5, 6)));
        Assert.Equal((2, 4, 6, 0, 0, 12), Fields(P(1, 2, 3, 0, 7, 4) * P(2, 2, 2, 2, 0, 3)));
        Assert.Equal((3, 3, 3, 3, 3, 3), Fields(P(10, 10, 10, 10, 10, 10) / 3));
        Assert.Equal((-3, 0, 0, 0, 0, 0), Fields(P(-7, 0, 0) / 2));
        Assert.Equal((0, 0, 0, 0, 0, 0), Fields(P(7, 1, 1, 1, 1, 1) / 0));
        Assert.Equal((5, 0, 2, 0, 0, 0), Fields(P(10, 1, 9) / P(2, 0, 4, 0, 0, 0)));
        Assert.Equal((-10, -1, -9, 0, 0, 0), Fields(P(10, 1, 9) * -1));
    }

    [Theory]
    [InlineData(1.5, 15_000_000L)]
    [InlineData(-0.00000005, 0L)]
    [InlineData(-2.00000019, -20_000_001L)]
    public void TimeSpanPicker_truncates_to_whole_ticks(double seconds, long ticks) =>
        Assert.Equal(ticks, new TimeSpanPicker { Seconds = seconds }.TimeSpan.Ticks);
}
