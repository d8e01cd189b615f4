using System.Collections.ObjectModel;
using System.Globalization;

namespace Quorvanta.Times;

/// <summary>
/// Lengths, names, neighbours and picker values of the <see cref="TimePeriodType"/> units. Weeks, months and
/// years have fixed lengths here (7, 30 and 365.25 days); <see cref="AddPeriod"/> adds calendar months and years.
/// A nanosecond is below the tick's resolution: it counts as 0 whole ticks, 1e-9 s, and
/// <see cref="AddPeriod"/> adds one tick per 100 of them.
/// </summary>
public static class TimePeriodUtils
{
    public const long TicksPerWeek = 7 * TimeSpan.TicksPerDay;
    public const long TicksPerMonth = 30 * TimeSpan.TicksPerDay;
    public const long TicksPerYear = 365 * TimeSpan.TicksPerDay + TimeSpan.TicksPerDay / 4;

    private const long NanosecondsPerTick = 100;

    public static readonly ReadOnlyCollection<TimePeriodType> AllTypes = Array.AsReadOnly(Enum.GetValues<TimePeriodType>());

    public static readonly ReadOnlyCollection<TimePeriodType> CommonTypes = Array.AsReadOnly(
    [
        TimePeriodType.Second, TimePeriodType.Minute, TimePeriodType.Hour,
        TimePeriodType.Day, TimePeriodType.Month, TimePeriodType.Year,
    ]);

    public static readonly ReadOnlyCollection<string> MonthNames =
        Array.AsReadOnly(["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"]);

    private static readonly Dictionary<TimePeriodType, IReadOnlyList<int>> _PickableValues = new()
    {
        [TimePeriodType.Second] = _GenerateValues(0, 59),
        [TimePeriodType.Minute] = _GenerateValues(0, 59),
        [TimePeriodType.Hour] = _GenerateValues(0, 23),
        [TimePeriodType.Day] = _GenerateValues(1, 31),
        [TimePeriodType.Week] = _GenerateValues(1, 4),
        [TimePeriodType.Month] = _GenerateValues(1, 12),
    };

    private static readonly Dictionary<TimePeriodType, IReadOnlyList<string>> _PickableLabels = new()
    {
        [TimePeriodType.Second] = _GenerateLabels(0, 59),
        [TimePeriodType.Minute] = _GenerateLabels(0, 59),
        [TimePeriodType.Hour] = _GenerateLabels(0, 23),
        [TimePeriodType.Day] = _GenerateLabels(1, 31),
        [TimePeriodType.Week] = _GenerateLabels(1, 4),
        [TimePeriodType.Month] = MonthNames,
    };

    public static long GetTicks(TimePeriodType period) => period switch
    {
        TimePeriodType.Tick => 1,
        TimePeriodType.Millisecond => TimeSpan.TicksPerMillisecond,
        TimePeriodType.Second => TimeSpan.TicksPerSecond,
        TimePeriodType.Minute => TimeSpan.TicksPerMinute,
        TimePeriodType.Hour => TimeSpan.TicksPerHour,
        TimePeriodType.Day => TimeSpan.TicksPerDay,
        TimePeriodType.Week => TicksPerWeek,
        TimePeriodType.Month => TicksPerMonth,
        TimePeriodType.Year => TicksPerYear,
        _ => 0,
    };

    public static double GetSeconds(TimePeriodType period) =>
        period == TimePeriodType.Nanosecond ? 1e-9 : GetTicks(period) / (double)TimeSpan.TicksPerSecond;

    public static TimeSpan ToTimeSpan(TimePeriodType period) => new(GetTicks(period));

    /// <summary><paramref name="amount"/> units added to <paramref name="dt"/>; months and years as calendar months and years.</summary>
    public static DateTime AddPeriod(DateTime dt, TimePeriodType period, long amount) => period switch
    {
        TimePeriodType.Tick => dt.AddTicks(amount),
        TimePeriodType.Nanosecond => dt.AddTicks(amount / NanosecondsPerTick),
        TimePeriodType.Millisecond => dt.AddMilliseconds(amount),
        TimePeriodType.Second => dt.AddSeconds(amount),
        TimePeriodType.Minute => dt.AddMinutes(amount),
        TimePeriodType.Hour => dt.AddHours(amount),
        TimePeriodType.Day => dt.AddDays(amount),
        TimePeriodType.Week => dt.AddDays(amount * 7.0),
        TimePeriodType.Month => dt.AddMonths((int)amount),
        TimePeriodType.Year => dt.AddYears((int)amount),
        _ => dt,
    };

    public static string GetShortName(TimePeriodType period) => period switch
    {
        TimePeriodType.Tick => "t",
        TimePeriodType.Nanosecond => "ns",
        TimePeriodType.Millisecond => "ms",
        TimePeriodType.Second => "s",
        TimePeriodType.Minute => "m",
        TimePeriodType.Hour => "h",
        TimePeriodType.Day => "D",
        TimePeriodType.Week => "W",
        TimePeriodType.Month => "M",
        TimePeriodType.Year => "Y",
        _ => "_",
    };

    public static TimePeriodType GetUpperPeriod(TimePeriodType type) => _GetShifted(AllTypes, type, 1);

    public static TimePeriodType GetLowerPeriod(TimePeriodType type) => _GetShifted(AllTypes, type, -1);

    public static TimePeriodType GetUpperCommonPeriod(TimePeriodType type) => _GetShifted(CommonTypes, type, 1);

    public static TimePeriodType GetLowerCommonPeriod(TimePeriodType type) => _GetShifted(CommonTypes, type, -1);

    /// <summary>The unit <paramref name="i"/> places from <paramref name="type"/> in <paramref name="arr"/>, kept inside it; type itself when arr lacks it.</summary>
    public static TimePeriodType _GetShifted(IList<TimePeriodType> arr, TimePeriodType type, int i)
    {
        int position = arr.IndexOf(type);
        return position < 0 ? type : arr.GetClamped(position + i);
    }

    /// <summary>The integers and labels a picker offers for <paramref name="period"/>; both null when it offers none.</summary>
    public static void GetPickableValues(TimePeriodType period, out IReadOnlyList<int>? values, out IReadOnlyList<string>? labels)
    {
        values = _PickableValues.GetValueOrDefault(period);
        labels = _PickableLabels.GetValueOrDefault(period);
    }

    public static IReadOnlyList<int> _GenerateValues(int min, int max) => [.. Enumerable.Range(min, max - min + 1)];

    public static IReadOnlyList<string> _GenerateLabels(int min, int max) =>
        [.. Enumerable.Range(min, max - min + 1).Select(v => v.ToString(CultureInfo.InvariantCulture))];
}
