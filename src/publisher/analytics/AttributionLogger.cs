namespace Varsel;

/// <summary>The install-attribution sink: events with a mapped token, advertisement revenue and purchases.</summary>
public sealed class AttributionLogger : Behaviour, ILogger
{
    public const string IN_APP_PURCHASE = "in_app_purchase";

    /// <summary>Event name to the attribution service's event token; events without one are not sent.</summary>
    public Dictionary<string, string> eventToTokens = new(StringComparer.Ordinal);

    public static AttributionLogger? Instance { get; private set; }

    public void Log(string eventName, params object?[]? parameters)
    {
        if (eventName is null || !eventToTokens.TryGetValue(eventName, out string? token)) return;
        var trackedEvent = new AttributionEvent(token);
        AddCallbackParameters(trackedEvent.AddCallbackParameter, parameters);
        AttributionService.TrackEvent(trackedEvent);
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, params object?[]? others)
    {
        var record = new AttributionAdRevenue(source);
        record.SetRevenue(revenue, currencyCode);
        AddCallbackParameters(record.AddCallbackParameter, others);
        AttributionService.TrackAdRevenue(record);
    }

    /// <summary>Sent only when "in_app_purchase" has a token; the receipt is not used.</summary>
    public void LogIAP(string productId, double revenue, string currencyCode, string? receipt, params object?[]? others)
    {
        if (!eventToTokens.TryGetValue(IN_APP_PURCHASE, out string? token)) return;
        var trackedEvent = new AttributionEvent(token);
        trackedEvent.AddCallbackParameter("product_id", productId);
        AddCallbackParameters(trackedEvent.AddCallbackParameter, others);
        trackedEvent.SetRevenue(revenue, currencyCode);
        AttributionService.TrackEvent(trackedEvent);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private static void AddCallbackParameters(Action<string, string> add, object?[]? pairs)
    {
        foreach ((object? key, object? value) in Pairs.Of(pairs)) add(Pairs.Text(key), Pairs.Text(value));
    }
}
