namespace Quorvanta;

/// <summary>A named time unit and its length in ticks of 100 ns.</summary>
public struct TimeInterval
{
    /// <summary>Ticks per second.</summary>
    public const long tps = 10_000_000;

    public static readonly TimeInterval Tick = new(1, "tick", "tk");
    public static readonly TimeInterval Ms = new(10_000, "millisecond", "ms");
    public static readonly TimeInterval Sec = new(tps, "second", "s");
    public static readonly TimeInterval Min = new(60 * tps, "minute", "m");
    public static readonly TimeInterval Hour = new(3_600 * tps, "hour", "h");
    public static readonly TimeInterval Day = new(86_400 * tps, "day", "D");
    /// <summary>30 days.</summary>
    public static readonly TimeInterval Month = new(30 * 86_400 * tps, "month", "M");
    /// <summary>365.25 days.</summary>
    public static readonly TimeInterval Year = new(31_557_600 * tps, "year", "Y");

    public long ticks;
    public string name;
    public string abbr;

    public TimeInterval(long t, string n, string a)
    {
        ticks = t;
        name = n;
        abbr = a;
    }
}
