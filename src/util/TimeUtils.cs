using System.Diagnostics;

namespace Quorvanta;

/// <summary>The current time, tick conversions, duration texts, trimming of date-times and quick stopwatches.</summary>
public static class TimeUtils
{
    private const long TicksPerSecond = TimeInterval.tps;
    private const long TicksPerMillisecond = 10_000;

    /// <summary>1970-01-01 00:00:00 of local kind (not converted).</summary>
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static readonly DateTime EpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime CurrentTime => DateTime.UtcNow;

    public static long CurrentTicks => CurrentTime.Ticks;

    /// <summary>Whole seconds since 0001-01-01.</summary>
    public static double CurrentSeconds => CurrentTicks / TicksPerSecond;

    /// <summary>Whole seconds.</summary>
    public static double TickToSecond(long ticks) => ticks / TicksPerSecond;

    /// <summary>Whole milliseconds.</summary>
    public static double TickToMillisec(long ticks) => ticks / TicksPerMillisecond;

    public static long HourToTick(double hour) => (long)(hour * TimeInterval.Hour.ticks);

    public static long MinuteToTick(double min) => (long)(min * TimeInterval.Min.ticks);

    public static long SecondToTick(double sec) => (long)(sec * TicksPerSecond);

    /// <summary>The first maxUnits non-zero parts of days, hours, minutes and seconds, such as "1d 2h" or "-1m -30s".</summary>
    public static string UnitsString(long ticks, int maxUnits = 2)
    {
        TimeSpan span = new(ticks);
        (string Letter, int Value)[] parts = [("d", span.Days), ("h", span.Hours), ("m", span.Minutes), ("s", span.Seconds)];
        return string.Join(" ", parts.Where(part => part.Value != 0).Take(Math.Max(maxUnits, 0)).Select(part => part.Value + part.Letter));
    }

    /// <summary>The date-time cut down to a whole multiple of the step, of the same kind; a step of 0 leaves it as it is.</summary>
    public static DateTime Trim(DateTime date, long roundTicks)
    {
        if (roundTicks == 0)
        {
            Debug.LogError("TimeUtils.Trim: a step of 0 ticks cannot trim a date-time; the date-time is returned unchanged.");
            return date;
        }
        return new DateTime(date.Ticks - date.Ticks % roundTicks, date.Kind);
    }

    /// <summary>Hours, minutes and seconds as "hh:mm:ss"; the hours take more digits when needed.</summary>
    public static string HoursDisplayTime(double seconds)
    {
        double h = Math.Floor(seconds / 3600d);
        double rest = seconds - h * 3600d;
        double m = Math.Floor(rest / 60d);
        double s = rest - m * 60d;
        return string.Format("{0:00}:{1:00}:{2:00}", h, m, s);
    }

    public static QuickStopwatch BeginStopwatch(string label) => new(label);

    /// <summary>A labelled stopwatch that runs from the moment it is made.</summary>
    public class QuickStopwatch
    {
        private static readonly Color StopwatchColor = new(0.5f, 0.5f, 0.5f, 1f);

        public string label;
        public Stopwatch sw = Stopwatch.StartNew();

        public QuickStopwatch(string label) => this.label = label;

        /// <summary>Stops and returns the elapsed whole milliseconds, logged unless print is off.</summary>
        public long Stop(bool print = true)
        {
            sw.Stop();
            long milliseconds = sw.ElapsedMilliseconds;
            if (print) SuperLog.Log(string.Format("{0} took {1} ms", label, milliseconds), null, "Stopwatch", StopwatchColor);
            return milliseconds;
        }
    }
}
