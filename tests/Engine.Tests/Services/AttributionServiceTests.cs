using System.Text.Json;

namespace Velocrant.Engine.Tests.Services;

public sealed class AttributionServiceTests : ServiceTest
{
    [Fact]
    public void Start_events_and_revenue_are_recorded_with_the_token_masked()
    {
        AttributionService.Initialize("app-token-1234abcd", AttributionEnvironment.Production, AttributionLogLevel.Suppress);
        var trackedEvent = new AttributionEvent("tok1");
        trackedEvent.AddCallbackParameter("level", "3");
        trackedEvent.SetRevenue(0.99, "USD");
        AttributionService.TrackEvent(trackedEvent);
        var revenue = new AttributionAdRevenue("mediation") { AdRevenueNetwork = "net", AdRevenueUnit = "unit-1", AdRevenuePlacement = "PopupEgg" };
        revenue.SetRevenue(0.002, "USD");
        AttributionService.TrackAdRevenue(revenue);

        JsonElement[] lines = Records();
        Assert.Equal(["start", "event", "ad_revenue"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal("****abcd", lines[0].GetProperty("appToken").GetString());
        Assert.Equal("Production", lines[0].GetProperty("environment").GetString());
        Assert.Equal("Suppress", lines[0].GetProperty("logLevel").GetString());
        Assert.Equal("{\"level\":\"3\"}", lines[1].GetProperty("callbackParameters").GetRawText());
        Assert.Equal(0.99, lines[1].GetProperty("revenue").GetDouble());
        Assert.Equal(("net", "unit-1", "PopupEgg"), (lines[2].GetProperty("network").GetString(), lines[2].GetProperty("unit").GetString(),
            lines[2].GetProperty("placement").GetString()));
        Assert.DoesNotContain(Messages, m => m.StartsWith("Attribution", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_before_the_start_are_dropped_with_a_warning()
    {
        AttributionService.TrackEvent(new AttributionEvent("tok1"));

        Assert.Empty(RecordLines(AttributionService.RecordFileName));
        Assert.Single(Warnings);
    }

    [Fact]
    public void The_advertising_id_is_handed_out_on_a_worker_thread_and_recorded()
    {
        AttributionService.AdvertisingId = "ad-id-1";
        int caller = Environment.CurrentManagedThreadId;
        using var answered = new ManualResetEventSlim();
        (string Id, int Thread) got = default;

        AttributionService.GetAdvertisingId(id =>
        {
            got = (id, Environment.CurrentManagedThreadId);
            answered.Set();
        });

        Assert.True(answered.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal("ad-id-1", got.Id);
        Assert.NotEqual(caller, got.Thread);
        Assert.Equal("ad-id-1", Records().Single().GetProperty("id").GetString());
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("short", "****")]
    [InlineData("a-long-secret", "****cret")]
    public void Secrets_are_masked_to_their_last_four_characters(string? secret, string masked) => Assert.Equal(masked, SecretText.Mask(secret));

    private JsonElement[] Records() =>
        RecordLines(AttributionService.RecordFileName).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
}
