namespace Quorvanta.Times;

/// <summary>
/// A date and clock time as six editable integers. Read as a point in time it is a UTC date-time; read as
/// an amount it is added field by field, years first, with calendar months and years.
/// </summary>
[Serializable]
public class TimePicker
{
    [EditorField] private int year = 2000;
    [EditorField] private int month = 1;
    [EditorField] private int day = 1;
    [EditorField] private int hour;
    [EditorField] private int minute;
    [EditorField] private int second;

    public TimePicker() { }

    public TimePicker(int year, int month, int day) : this(year, month, day, 0, 0, 0) { }

    public TimePicker(int year, int month, int day, int hour, int minute, int second)
    {
        this.year = year;
        this.month = month;
        this.day = day;
        this.hour = hour;
        this.minute = minute;
        this.second = second;
    }

    /// <summary>The date-time's fields down to whole seconds.</summary>
    public TimePicker(DateTime dt) : this(dt.Year, dt.Month, dt.Day, dt.Hour, dt.Minute, dt.Second) { }

    public int Year { get => year; set => year = value; }
    public int Month { get => month; set => month = value; }
    public int Day { get => day; set => day = value; }
    public int Hour { get => hour; set => hour = value; }
    public int Minute { get => minute; set => minute = value; }
    public int Second { get => second; set => second = value; }

    /// <summary>The fields as a UTC date-time; an out-of-range error when they are not a valid date and time.</summary>
    public DateTime GetDateTime() => new(year, month, day, hour, minute, second, DateTimeKind.Utc);

    /// <summary>False with the zero date-time when the fields are not a valid date and time.</summary>
    public bool TryGetDateTime(out DateTime dt)
    {
        try
        {
            dt = GetDateTime();
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            dt = default;
            return false;
        }
    }

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to <see cref="GetDateTime"/>.</summary>
    public double GetTimeAsSecondFromEpoch() => (GetDateTime().Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>
    /// The picker of the moment <paramref name="second"/> seconds after 1970-01-01 00:00:00; the UTC and
    /// local epochs differ only in kind, which a picker does not keep.
    /// </summary>
    public static TimePicker FromSecondsSinceEpoch(double second, bool utc) =>
        new((utc ? TimeUtils.EpochUtc : TimeUtils.Epoch).AddSeconds(second));

    /// <summary><paramref name="dt"/> plus this picker read as an amount: years, months, days, hours, minutes, seconds, in that order.</summary>
    public DateTime AddToDateTime(DateTime dt)
    {
        if (year != 0) dt = dt.AddYears(year);
        if (month != 0) dt = dt.AddMonths(month);
        if (day != 0) dt = dt.AddDays(day);
        if (hour != 0) dt = dt.AddHours(hour);
        if (minute != 0) dt = dt.AddMinutes(minute);
        if (second != 0) dt = dt.AddSeconds(second);
        return dt;
    }

    /// <summary>The bounds of this picker read as a duration: months of 28 to 31 days, years of 365 to 366.</summary>
    public void GetTimeSpans(out TimeSpan shortest, out TimeSpan longest)
    {
        shortest = DurationWith(365, 28);
        longest = DurationWith(366, 31);
    }

    /// <summary>True when the picker holds no months or years, so as an amount it is a fixed number of ticks.</summary>
    internal bool HasFixedLength => year == 0 && month == 0;

    internal TimePicker Copy() => new(year, month, day, hour, minute, second);

    private TimeSpan DurationWith(long daysPerYear, long daysPerMonth) => new(checked(
        (year * daysPerYear + month * daysPerMonth + day) * TimeSpan.TicksPerDay
        + hour * TimeSpan.TicksPerHour + minute * TimeSpan.TicksPerMinute + second * TimeSpan.TicksPerSecond));

    public static TimePicker operator +(TimePicker a, TimePicker b) => Combine(a, b, static (x, y) => x + y);

    public static TimePicker operator -(TimePicker a, TimePicker b) => Combine(a, b, static (x, y) => x - y);

    public static TimePicker operator *(TimePicker a, TimePicker b) => Combine(a, b, static (x, y) => x * y);

    /// <summary>Field by field, truncating; a field divided by 0 becomes 0.</summary>
    public static TimePicker operator /(TimePicker a, TimePicker b) => Combine(a, b, Divide);

    public static TimePicker operator *(TimePicker a, int b) => Combine(a, b, static (x, y) => x * y);

    public static TimePicker operator /(TimePicker a, int b) => Combine(a, b, Divide);

    public static DateTime operator +(DateTime dt, TimePicker p) => p.AddToDateTime(dt);

    public static DateTime operator -(DateTime dt, TimePicker p) => (p * -1).AddToDateTime(dt);

    private static int Divide(int x, int y) => y == 0 ? 0 : x / y;

    private static TimePicker Combine(TimePicker a, int b, Func<int, int, int> op) =>
        new(op(a.year, b), op(a.month, b), op(a.day, b), op(a.hour, b), op(a.minute, b), op(a.second, b));

    private static TimePicker Combine(TimePicker a, TimePicker b, Func<int, int, int> op) =>
        new(op(a.year, b.year), op(a.month, b.month), op(a.day, b.day),
            op(a.hour, b.hour), op(a.minute, b.minute), op(a.second, b.second));

    /// <summary>Tells the inspector to draw a picker field without pop-up lists.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class NoPopupAttribute : Attribute;

    /// <summary>Tells the inspector to draw a picker field inside a box.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class BoxedAttribute : Attribute;
}
