using Quorvanta.Times;
using static Quorvanta.Times.TimeIntervalPicker;

namespace Velocrant.Tests.Util.Times;

public class TimeIntervalPickerTests
{
    private static TimePicker Days(int days, int seconds = 0) => new(0, 0, days, 0, 0, seconds);

    private static TimePicker Seconds(int seconds) => new(0, 0, 0, 0, 0, seconds);

    private static TimeIntervalPicker Schedule(IntervalModes mode, TimePicker interval, TimePicker duration, TimePicker? startFrom = null) =>
        new() { Mode = mode, Interval = interval, Duration = duration, StartFrom = startFrom ?? new TimePicker(2000, 1, 1) };

    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture,
        System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void Without_a_gap_between_starts_every_question_is_false(int mode)
    {
        var picker = new TimeIntervalPicker { Mode = (IntervalModes)mode };
        Assert.False(picker.IsInAnyInterval(At("2000-01-01"), out IntervalValue iv));
        Assert.Equal(default, iv);

        picker = Schedule((IntervalModes)mode, Days(7), Days(2));
        Assert.Equal(mode <= 3, picker.IsInAnyInterval(At("2000-01-02"), out _));
    }

    [Theory]
    [InlineData("2000-01-08 12:00", true, 1)]
    [InlineData("2000-01-10 00:00:00", true, 1)]
    [InlineData("2000-01-10 00:00:01", false, 2)] // the last window looked at starts after it
    [InlineData("2000-01-01 00:00:00", true, 0)]
    [InlineData("1999-12-31", false, 0)]
    public void A_weekly_two_day_window_includes_both_ends(string moment, bool inside, int window)
    {
        TimeIntervalPicker picker = Schedule(IntervalModes.StartToStart, Days(7), Days(2));
        Assert.Equal(inside, picker.IsInAnyInterval(At(moment), out IntervalValue iv));
        Assert.Equal(window, iv.index);
    }

    [Theory]
    [InlineData(IntervalModes.EndToStart, 5, 7)]
    [InlineData(IntervalModes.StartToEnd, 7, 5)]
    [InlineData(IntervalModes.EndToEnd, 7, 7)]
    [InlineData(IntervalModes.StartToStart, 7, 7)]
    public void Each_mode_measures_the_interval_its_own_way(IntervalModes mode, int intervalDays, int everyDays)
    {
        TimeIntervalPicker picker = Schedule(mode, Days(intervalDays), Days(2));
        for (int k = 0; k < 4; k++)
        {
            IntervalValue window = picker.GetInterval(k);
            Assert.Equal((k, At("2000-01-01").AddDays(k * everyDays)), (window.index, window.start));
            Assert.Equal(window.start.AddDays(2), window.end);
        }
    }

    [Fact]
    public void Monthly_windows_follow_the_calendar_from_the_previous_start()
    {
        TimeIntervalPicker picker = Schedule(IntervalModes.StartToStart, new TimePicker(0, 1, 0, 0, 0, 0), Days(1), new TimePicker(2000, 1, 31));

        Assert.Equal([At("2000-01-31"), At("2000-02-29"), At("2000-03-29")], Enumerable.Range(0, 3).Select(k => picker.GetInterval(k).start));
        Assert.True(picker.IsInAnyInterval(At("2000-03-30 00:00"), out IntervalValue iv));
        Assert.Equal(2, iv.index);
        Assert.False(picker.IsInAnyInterval(At("2000-03-30 00:00:01"), out _));
    }

    [Fact]
    public void A_zero_duration_window_holds_only_its_start()
    {
        TimeIntervalPicker picker = Schedule(IntervalModes.StartToStart, Days(1), Seconds(0));
        Assert.True(picker.IsInAnyInterval(At("2000-01-03 00:00:00"), out _));
        Assert.False(picker.IsInAnyInterval(At("2000-01-03 00:00:01"), out _));
    }

    [Fact]
    public void Worked_out_windows_keep_their_schedule_until_refreshed()
    {
        TimeIntervalPicker picker = Schedule(IntervalModes.StartToStart, Days(7), Days(2));
        Assert.Equal(At("2000-01-08"), picker.GetInterval(1).start);

        picker.Mode = IntervalModes.EndToStart;
        Assert.Equal(At("2000-01-08"), picker.GetInterval(1).start);
        picker.RefreshCalculated();
        Assert.Equal(At("2000-01-10"), picker.GetInterval(1).start);
    }

    [Theory]
    [InlineData(IntervalModes.StartToStart, 60)]
    [InlineData(IntervalModes.EndToStart, 50)]
    [InlineData(IntervalModes.StartToEnd, 70)]
    [InlineData(IntervalModes.EndToEnd, 60)]
    public void Minute_windows_are_found_directly_25_years_on(IntervalModes mode, int intervalSeconds)
    {
        TimeIntervalPicker picker = Schedule(mode, Seconds(intervalSeconds), Seconds(10));
        const int minutes = 9132 * 24 * 60; // 2000-01-01 to 2025-01-01

        Assert.True(picker.IsInAnyInterval(At("2025-01-01 00:00:10"), out IntervalValue iv));
        Assert.Equal((minutes, At("2025-01-01 00:00:00")), (iv.index, iv.start));
        Assert.False(picker.IsInAnyInterval(At("2025-01-01 00:00:11"), out _));
        Assert.True(picker.IsInAnyInterval(At("2024-12-31 23:59:05"), out iv));
        Assert.Equal(minutes - 1, iv.index);
        Assert.True(picker._Intervals.Count <= 1);
    }

    [Fact]
    public void Calendar_windows_far_from_the_start_keep_the_cache_small()
    {
        TimeIntervalPicker picker = Schedule(IntervalModes.StartToStart, new TimePicker(0, 1, 0, 0, 0, 0), Days(1), new TimePicker(2000, 1, 31));

        // From 2001-02-28 on, every window starts on the 28th.
        Assert.True(picker.IsInAnyInterval(At("2500-06-28 12:00"), out IntervalValue iv));
        Assert.Equal((6005, At("2500-06-28")), (iv.index, iv.start));
        Assert.False(picker.IsInAnyInterval(At("2500-06-29 00:00:01"), out _));
        Assert.True(picker.IsInAnyInterval(At("2100-03-29 00:00"), out iv));
        Assert.Equal(1202, iv.index);
        Assert.InRange(picker._Intervals.Count, 1, 64);
        Assert.Equal(0, picker._Intervals[0].index);
    }

    public static TheoryData<IntervalModes, TimePicker, TimePicker> Schedules => new()
    {
        { IntervalModes.StartToStart, new TimePicker(0, 1, 2, 3, 0, 0), Days(1) },
        { IntervalModes.EndToStart, new TimePicker(0, 0, 1, 0, 0, 0), new TimePicker(0, 1, 0, 0, 0, 0) },
        { IntervalModes.StartToEnd, new TimePicker(1, 0, 3, 0, 0, 0), new TimePicker(0, 2, 0, 0, 0, 0) },
        { IntervalModes.EndToEnd, new TimePicker(0, 1, 0, 0, 0, 0), new TimePicker(0, 0, 3, 0, 0, 5) },
        { IntervalModes.StartToEnd, Days(3, 7), Days(1) },
        { (IntervalModes)9, Days(3), new TimePicker(0, 1, 1, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Windows_asked_in_any_order_match_the_step_by_step_walk(IntervalModes mode, TimePicker interval, TimePicker duration)
    {
        TimeIntervalPicker picker = Schedule(mode, interval, duration, new TimePicker(2000, 1, 31, 6, 0, 0));
        var walked = new List<IntervalValue> { picker.CalculateFirstInterval() };
        IntervalValue step = walked[0];
        while (walked.Count < 400) walked.Add(picker.CalculateNextInterval(ref step));

        foreach (int k in new[] { 399, 0, 7, 398, 64, 65, 130, 1, 250, 399, 200 })
            Assert.Equal(walked[k], picker.GetInterval(k));
        Assert.True(picker._Intervals.Count <= 64);
    }

    [Fact]
    public void An_invalid_start_is_an_out_of_range_error()
    {
        TimeIntervalPicker picker = Schedule(IntervalModes.StartToStart, Days(1), Days(1), new TimePicker(2000, 2, 30));
        Assert.Throws<ArgumentOutOfRangeException>(() => picker.IsInAnyInterval(At("2000-03-01"), out _));
    }

    [Fact]
    public void The_asset_answers_for_a_moment_or_for_seconds_since_1970()
    {
        EngineLoop.Reset();
        var asset = DataAsset.CreateInstance<TimeIntervalScriptable>();
        Assert.False(asset.IsInAnyInterval(At("2000-01-01"), out _));

        asset.Picker = Schedule(IntervalModes.StartToStart, Days(7), Days(2), new TimePicker(1970, 1, 1));
        Assert.True(asset.IsInAnyIntervalSinceEpoch(7 * 86_400 + 0.5, utc: false, out IntervalValue iv));
        Assert.Equal(1, iv.index);
        Assert.False(asset.IsInAnyIntervalSinceEpoch(3 * 86_400 + 1, utc: true, out _));

        asset.Picker = null;
        Assert.False(asset.IsInAnyInterval(At("1970-01-01"), out iv));
        Assert.Equal(default, iv);
    }
}
