namespace Velocrant.Engine;

/// <summary>
/// The device's date and time, read from the system's UTC clock. Tests may put another source in place;
/// a world reset restores the system clock.
/// </summary>
public static class WallClock
{
    private static readonly Func<DateTime> SystemUtc = static () => DateTime.UtcNow;
    private static Func<DateTime> _utcSource = SystemUtc;

    static WallClock() => EngineLoop.WorldReset += () => _utcSource = SystemUtc;

    public static DateTime UtcNow => DateTime.SpecifyKind(_utcSource(), DateTimeKind.Utc);

    /// <summary>The same moment in the device's time zone.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Reads UTC time from <paramref name="utcSource"/>; null returns to the system clock.</summary>
    public static void SetSource(Func<DateTime>? utcSource) => _utcSource = utcSource ?? SystemUtc;
}
