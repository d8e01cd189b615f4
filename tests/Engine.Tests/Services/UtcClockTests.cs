namespace Velocrant.Engine.Tests.Services;

public sealed class UtcClockTests : ServiceTest
{
    [Fact]
    public void A_clock_put_in_place_is_read_as_UTC_until_removed_or_the_world_resets()
    {
        var fixedTime = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Unspecified);
        UtcClock.Use(() => fixedTime);
        Assert.Equal(fixedTime, UtcClock.Now);
        Assert.Equal(DateTimeKind.Utc, UtcClock.Now.Kind);

        UtcClock.Use(null);
        Assert.InRange(UtcClock.Now, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));

        UtcClock.Use(() => fixedTime);
        EngineLoop.Reset();
        Assert.NotEqual(fixedTime, UtcClock.Now);
    }
}
