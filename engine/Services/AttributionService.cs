namespace Velocrant.Engine;

/// <summary>
/// Stand-in of the install-attribution service: start-up, events and advertisement revenue are recorded as JSON
/// lines in <see cref="RecordFileName"/> in the data folder (the application token masked); events before the
/// start are dropped with a warning. The advertising id is handed out on a worker thread. A world reset stops it.
/// </summary>
public static class AttributionService
{
    public const string RecordFileName = "attribution.jsonl";

    /// <summary>The source the service names the ad-mediation service by in advertisement revenue.</summary>
    public const string AdRevenueSourceMediation = "velocrant_mediation";

    private static volatile bool _started;

    static AttributionService() => EngineLoop.WorldReset += () => _started = false;

    public static bool IsStarted => _started;

    /// <summary>The device's advertising id: a new random id for each run of the program unless set.</summary>
    public static string AdvertisingId { get; set; } = Guid.NewGuid().ToString();

    public static void Initialize(string appToken, AttributionEnvironment environment, AttributionLogLevel logLevel)
    {
        _started = true;
        ServiceRecords.Append(RecordFileName, ("kind", "start"), ("appToken", SecretText.Mask(appToken)),
            ("environment", environment.ToString()), ("logLevel", logLevel.ToString()));
        if (logLevel != AttributionLogLevel.Suppress) Debug.Log($"Attribution started ({environment}).");
    }

    public static void TrackEvent(AttributionEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        if (!IsReady("event " + trackedEvent.EventToken)) return;
        ServiceRecords.Append(RecordFileName, ("kind", "event"), ("token", trackedEvent.EventToken),
            ("callbackParameters", ToObject(trackedEvent.CallbackParameters)), ("revenue", trackedEvent.Revenue), ("currency", trackedEvent.Currency));
    }

    public static void TrackAdRevenue(AttributionAdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        if (!IsReady("ad revenue of " + revenue.Source)) return;
        ServiceRecords.Append(RecordFileName, ("kind", "ad_revenue"), ("source", revenue.Source), ("revenue", revenue.Revenue),
            ("currency", revenue.Currency), ("network", revenue.AdRevenueNetwork), ("unit", revenue.AdRevenueUnit),
            ("placement", revenue.AdRevenuePlacement), ("callbackParameters", ToObject(revenue.CallbackParameters)));
    }

    /// <summary>Calls <paramref name="done"/> with <see cref="AdvertisingId"/> on a worker thread.</summary>
    public static void GetAdvertisingId(Action<string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        string id = AdvertisingId;
        _ = Task.Run(() =>
        {
            ServiceRecords.Append(RecordFileName, ("kind", "advertising_id"), ("id", id));
            try
            {
                done(id);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        });
    }

    private static bool IsReady(string what)
    {
        if (_started) return true;
        Debug.LogWarning($"Attribution is not started; the {what} is dropped.");
        return false;
    }

    private static Dictionary<string, string> ToObject(IReadOnlyList<KeyValuePair<string, string>> pairs)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string key, string value) in pairs) result[key] = value;
        return result;
    }
}
