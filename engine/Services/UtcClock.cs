namespace Velocrant.Engine;

/// <summary>
/// The wall clock in UTC that the game reads for dates and ages. Tests put a clock of their own in its place;
/// a world reset puts the system clock back.
/// </summary>
public static class UtcClock
{
    private static Func<DateTime>? _source;

    static UtcClock() => EngineLoop.WorldReset += () => _source = null;

    public static DateTime Now => _source is { } source ? DateTime.SpecifyKind(source(), DateTimeKind.Utc) : DateTime.UtcNow;

    /// <summary>Reads the time from <paramref name="source"/> from now on; null goes back to the system clock.</summary>
    public static void Use(Func<DateTime>? source) => _source = source;
}
