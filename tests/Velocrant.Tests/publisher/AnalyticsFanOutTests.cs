using System.Text.Json;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class AnalyticsFanOutTests : PublisherTest
{
    [Fact]
    public void The_fan_out_reaches_every_sink_on_its_object_in_component_order()
    {
        VarselLogger fanOut = MakeFanOut(out AttributionLogger attribution);
        attribution.eventToTokens["level_up"] = "tok-level";

        fanOut.Log("level_up", "level", 3, "ratio", 1.5, "name", "Ann");
        fanOut.Log("no_token", "a", 1);

        Assert.Same(fanOut, VarselLogger.Instance);
        Assert.Equal([typeof(AttributionLogger), typeof(AnalyticsLogger), typeof(Recorder)], fanOut.loggers.Select(l => l.GetType()));
        Assert.Equal(["level_up", "no_token"], fanOut.GetComponent<Recorder>()!.Names);
        JsonElement tracked = Assert.Single(Attribution("event"));
        Assert.Equal("tok-level", tracked.GetProperty("token").GetString());
        Assert.Equal("{\"level\":\"3\",\"ratio\":\"1.5\",\"name\":\"Ann\"}", tracked.GetProperty("callbackParameters").GetRawText());
        JsonElement[] events = Analytics();
        Assert.Equal("{\"level\":3,\"ratio\":1.5,\"name\":\"Ann\"}", events[0].GetProperty("parameters").GetRawText());
        Assert.Equal("no_token", events[1].GetProperty("name").GetString());
        Assert.Contains("VarselLogger: eventName=level_up, params=[\"level\",3,\"ratio\",1.5,\"name\",\"Ann\"]", Messages);
    }

    [Fact]
    public void An_odd_parameter_list_sends_bare_events()
    {
        VarselLogger fanOut = MakeFanOut(out AttributionLogger attribution);
        attribution.eventToTokens["odd"] = "tok-odd";

        fanOut.Log("odd", "a", 1, "b");

        Assert.Equal("{}", Attribution("event").Single().GetProperty("callbackParameters").GetRawText());
        Assert.Equal("{}", Analytics().Single().GetProperty("parameters").GetRawText());
    }

    [Fact]
    public void Revenue_and_purchases_reach_the_attribution_service_only()
    {
        VarselLogger fanOut = MakeFanOut(out AttributionLogger attribution);
        fanOut.LogAdRevenue("mediation", 0.002, "USD", "placement", "PopupEgg");
        fanOut.LogIAP("coins_100", 0.99, "USD", "receipt", "store", "play");
        attribution.eventToTokens[AttributionLogger.IN_APP_PURCHASE] = "tok-iap";
        fanOut.LogIAP("coins_100", 0.99, "USD", null, "store", "play");

        JsonElement revenue = Attribution("ad_revenue").Single();
        Assert.Equal(("mediation", 0.002, "USD"), (revenue.GetProperty("source").GetString(), revenue.GetProperty("revenue").GetDouble(),
            revenue.GetProperty("currency").GetString()));
        Assert.Equal("{\"placement\":\"PopupEgg\"}", revenue.GetProperty("callbackParameters").GetRawText());
        JsonElement purchase = Attribution("event").Single();
        Assert.Equal("tok-iap", purchase.GetProperty("token").GetString());
        Assert.Equal("{\"product_id\":\"coins_100\",\"store\":\"play\"}", purchase.GetProperty("callbackParameters").GetRawText());
        Assert.Equal(0.99, purchase.GetProperty("revenue").GetDouble());
        Assert.Empty(Analytics());
    }

    [Fact]
    public void A_failing_sink_ends_the_fan_out_and_reaches_the_caller()
    {
        var host = new GameObject("fan-out");
        host.SetActive(false);
        host.AddComponent<Failing>();
        host.AddComponent<Recorder>();
        VarselLogger fanOut = host.AddComponent<VarselLogger>();
        host.SetActive(true);
        AttributionService.Initialize("attribution-token", AttributionEnvironment.Production, AttributionLogLevel.Suppress);

        Assert.Throws<InvalidOperationException>(() => fanOut.Log("e"));
        Assert.Empty(host.GetComponent<Recorder>()!.Names);
    }

    [Theory]
    [InlineData("attribution-token-1", true)]
    [InlineData("", false)]
    public void The_attribution_start_up_needs_a_token_in_the_settings(string token, bool starts)
    {
        Config.attributionAppToken = token;

        AttributionManager.Init();

        Assert.Equal(starts, AttributionService.IsStarted);
        Assert.Equal(starts ? 0 : 1, Errors.Count(e => e.Contains("attributionAppToken")));
        if (!starts) return;
        JsonElement start = Attribution("start").Single();
        Assert.Equal(("Production", "Suppress", "****en-1"), (start.GetProperty("environment").GetString(), start.GetProperty("logLevel").GetString(),
            start.GetProperty("appToken").GetString()));
    }

    [Fact]
    public void Without_the_settings_asset_the_attribution_service_does_not_start()
    {
        Resources.Unregister("VarselSdk/Varsel.VarselConfig");

        AttributionManager.Init();

        Assert.False(AttributionService.IsStarted);
    }

    private static VarselLogger MakeFanOut(out AttributionLogger attribution)
    {
        var host = new GameObject("fan-out");
        host.SetActive(false);
        attribution = host.AddComponent<AttributionLogger>();
        host.AddComponent<AnalyticsLogger>();
        host.AddComponent<Recorder>();
        VarselLogger fanOut = host.AddComponent<VarselLogger>();
        host.SetActive(true);
        AttributionService.Initialize("attribution-token", AttributionEnvironment.Production, AttributionLogLevel.Suppress);
        return fanOut;
    }

    private JsonElement[] Attribution(string kind) => Lines(AttributionService.RecordFileName, kind);

    private JsonElement[] Analytics() => Lines(AnalyticsService.RecordFileName, "event");

    private JsonElement[] Lines(string file, string kind) => RecordLines(file)
        .Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.GetProperty("kind").GetString() == kind)
        .ToArray();

    private sealed class Recorder : Behaviour, ILogger
    {
        public List<string> Names { get; } = new();

        public void Log(string eventName, params object?[]? parameters) => Names.Add(eventName);

        public void LogAdRevenue(string source, double revenue, string currencyCode, params object?[]? others)
        {
        }

        public void LogIAP(string productId, double revenue, string currencyCode, string? receipt, params object?[]? others)
        {
        }
    }

    private sealed class Failing : Behaviour, ILogger
    {
        public void Log(string eventName, params object?[]? parameters) => throw new InvalidOperationException("sink failed");

        public void LogAdRevenue(string source, double revenue, string currencyCode, params object?[]? others)
        {
        }

        public void LogIAP(string productId, double revenue, string currencyCode, string? receipt, params object?[]? others)
        {
        }
    }
}
