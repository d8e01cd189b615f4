using System.Text.Json;

namespace Velocrant.Engine.Tests.Services;

public sealed class AnalyticsServiceTests : ServiceTest
{
    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.Unavailable)]
    public async Task The_start_up_check_completes_on_a_worker_with_the_set_status_and_is_recorded(DependencyStatus status)
    {
        AnalyticsService.Status = status;
        AnalyticsService.StartDelaySeconds = 0.05f;
        int caller = Environment.CurrentManagedThreadId;

        Task<DependencyStatus> check = AnalyticsService.CheckAndFixDependenciesAsync();
        Assert.False(check.IsCompleted);
        int continuation = await check.ContinueWith(_ => Environment.CurrentManagedThreadId, TaskScheduler.Default);

        Assert.Equal(status, await check);
        Assert.NotEqual(caller, continuation);
        JsonElement line = Assert.Single(Records());
        Assert.Equal("start", line.GetProperty("kind").GetString());
        Assert.Equal(status.ToString(), line.GetProperty("status").GetString());
    }

    [Fact]
    public void Events_are_recorded_with_typed_parameters_in_order()
    {
        AnalyticsService.LogEvent(AnalyticsService.EventLogin);
        AnalyticsService.LogEvent("ad_impression", new AnalyticsParameter("value", 1.5), new AnalyticsParameter("count", 3L),
            new AnalyticsParameter("currency", "USD"));

        JsonElement[] lines = Records();
        Assert.Equal("login", lines[0].GetProperty("name").GetString());
        Assert.Empty(lines[0].GetProperty("parameters").EnumerateObject());
        Assert.Equal("{\"value\":1.5,\"count\":3,\"currency\":\"USD\"}", lines[1].GetProperty("parameters").GetRawText());
    }

    [Fact]
    public void A_world_reset_restores_the_settings()
    {
        AnalyticsService.Status = DependencyStatus.Unavailable;
        AnalyticsService.StartDelaySeconds = 3f;

        EngineLoop.Reset();

        Assert.Equal((DependencyStatus.Available, AnalyticsService.DefaultStartDelaySeconds),
            (AnalyticsService.Status, AnalyticsService.StartDelaySeconds));
    }

    private JsonElement[] Records() =>
        RecordLines(AnalyticsService.RecordFileName).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
}
