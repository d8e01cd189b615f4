namespace Velocrant.Engine;

/// <summary>A paid advertisement impression for the attribution service: the reporting source, the revenue and where it was shown.</summary>
public sealed class AttributionAdRevenue(string source)
{
    private readonly List<KeyValuePair<string, string>> _callbackParameters = new();

    public string Source { get; } = source ?? "";

    public double Revenue { get; private set; }

    public string Currency { get; private set; } = "";

    public string? AdRevenueNetwork { get; set; }

    public string? AdRevenueUnit { get; set; }

    public string? AdRevenuePlacement { get; set; }

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _callbackParameters;

    public void SetRevenue(double revenue, string currency)
    {
        Revenue = revenue;
        Currency = currency ?? "";
    }

    public void AddCallbackParameter(string key, string value) => _callbackParameters.Add(new(key ?? "", value ?? ""));
}
