namespace Velocrant.Engine.Tests.Core;

public sealed class LogThrottleTests : IDisposable
{
    private readonly LogCapture _errors = new();

    public void Dispose() => _errors.Dispose();

    [Fact]
    public void A_repeated_message_is_written_once_per_interval_with_the_count_held_back()
    {
        double now = 0;
        var throttle = new LogThrottle(10, () => now);

        for (int i = 0; i < 60; i++, now += 0.5) throttle.Error("queue full");

        Assert.Equal(["queue full", "queue full (and 19 times more since the last report)", "queue full (and 19 times more since the last report)"], _errors.Errors);
    }
}
