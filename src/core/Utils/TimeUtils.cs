using System.Globalization;
using System.Text;

namespace Kelvaris.Core.Runtime.Utils;

/// <summary>
/// Whole seconds since 1 January 2015 (local time), an offset to a server clock, midnights and weekdays, and short
/// duration texts. Weekdays are numbered Sunday 0 to Saturday 6. "Now" is the engine's wall clock in local time.
/// </summary>
public static class TimeUtils
{
    public static readonly DateTime Jan1st2015 = new(2015, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public const string dateFormat = "dd/MMM/yyyy";
    public const string timeFormat = "HH:mm:ss";
    public const int secondsPerDay = 86400;
    public const int secondsPerMinute = 60;
    public const int secondsPerHour = 3600;
    public const int secondPerWeek = 604800;

    private static readonly StringBuilder strBuilder = new();

    private static readonly string[] DayNames = ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    /// <summary>Server time minus device time, in seconds.</summary>
    public static int deltaSecondsWithServer { get; set; }

    /// <summary>Takes the offset to a server clock given in seconds since the same epoch.</summary>
    public static void Setup(int currentTimeServer) =>
        deltaSecondsWithServer = unchecked(currentTimeServer - (int)ConvertToTimeInSecondLong(WallClock.Now));

    /// <summary>Whole seconds from the epoch, truncated toward zero; a time before the epoch wraps around.</summary>
    public static ulong ConvertToTimeInSecond(DateTime time) => unchecked((ulong)ConvertToTimeInSecondLong(time));

    public static long ConvertToTimeInSecondLong(DateTime time) => (time - Jan1st2015).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ConvertToDateTime(int timeSecond) => Jan1st2015.AddSeconds(timeSecond);

    public static DateTime ConvertToDateTimeLong(long timeSecond) => Jan1st2015.AddSeconds(timeSecond);

    public static int GetCurrentTimeInSecond() => unchecked((int)(ConvertToTimeInSecondLong(WallClock.Now) + deltaSecondsWithServer));

    /// <summary>Milliseconds since the epoch on the server's clock; the offset is widened before scaling so it cannot overflow.</summary>
    public static long GetCurrentTimeInMilisecond() =>
        (WallClock.Now - Jan1st2015).Ticks / TimeSpan.TicksPerMillisecond + deltaSecondsWithServer * 1000L;

    public static DateTime GetCurrentDateTime() => WallClock.Now.AddSeconds(deltaSecondsWithServer);

    public static ulong GetTodayMidnightTimeInSecond() => ConvertToTimeInSecond(GetCurrentDateTime().Date);

    public static ulong GetMidnightTimeOfDate(DateTime date) => ConvertToTimeInSecond(date.Date);

    public static string GetDateTimeFormat() => dateFormat + " " + timeFormat;

    /// <summary>The next date strictly after <paramref name="from"/> on <paramref name="dayOfWeek"/>, same time of day.</summary>
    public static DateTime NextDayOfWeek(DateTime from, DayOfWeek dayOfWeek)
    {
        int days = ((int)dayOfWeek - (int)from.DayOfWeek + 7) % 7;
        return from.AddDays(days == 0 ? 7 : days);
    }

    public static string GetDayOfWeekName(int day) => day is >= 0 and <= 6 ? DayNames[day] : "";

    /// <summary>The day of <paramref name="currentDate"/>'s Monday-based week numbered <paramref name="dow"/> (Sunday 0 falls before Monday).</summary>
    public static DateTime GetThisWeekDay(DateTime currentDate, DayOfWeek dow) => currentDate.AddDays(DaysToWeekDay(currentDate, dow));

    public static DateTime GetNextWeekDay(DateTime currentDate, DayOfWeek dow) => currentDate.AddDays(DaysToWeekDay(currentDate, dow) + 7);

    public static DateTime GetPreviousWeekDay(DateTime currentDate, DayOfWeek dow) => currentDate.AddDays(DaysToWeekDay(currentDate, dow) - 7);

    /// <summary>Midnight of the latest day on or before <paramref name="dt"/> that falls on <paramref name="startOfWeek"/>.</summary>
    public static DateTime StartOfWeek(DateTime dt, DayOfWeek startOfWeek)
    {
        int diff = ((int)dt.DayOfWeek - (int)startOfWeek + 7) % 7;
        return dt.AddDays(-diff).Date;
    }

    /// <summary>At most two units, such as "1d:2h", "1h:5s", "2m 5s" or "45s"; "0s" for no time.</summary>
    public static string FormatTime(long timeInSeconds)
    {
        strBuilder.Clear();
        if (timeInSeconds <= 0) return "0s";
        long d = timeInSeconds / secondsPerDay;
        long h = timeInSeconds % secondsPerDay / secondsPerHour;
        long m = timeInSeconds % secondsPerHour / secondsPerMinute;
        long s = timeInSeconds % secondsPerMinute;
        CultureInfo inv = CultureInfo.InvariantCulture;
        if (d > 0) strBuilder.AppendFormat(inv, "{0:0}d:", d);
        if (h > 0)
        {
            strBuilder.AppendFormat(inv, "{0:0}h", h);
            if (d > 0) return strBuilder.ToString();
            strBuilder.Append(':');
        }
        if (m > 0)
        {
            strBuilder.AppendFormat(inv, "{0:0}m", m);
            if (d > 0 || h > 0) return strBuilder.ToString();
            strBuilder.Append(' ');
        }
        if (s > 0) strBuilder.AppendFormat(inv, "{0}s", s);
        return strBuilder.ToString();
    }

    private static int DaysToWeekDay(DateTime currentDate, DayOfWeek dow)
    {
        int a = currentDate.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)currentDate.DayOfWeek;
        return (int)dow - a;
    }
}
