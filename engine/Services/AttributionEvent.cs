namespace Velocrant.Engine;

/// <summary>An event for the attribution service: its token, callback parameters in order, and an optional revenue.</summary>
public sealed class AttributionEvent(string eventToken)
{
    private readonly List<KeyValuePair<string, string>> _callbackParameters = new();

    public string EventToken { get; } = eventToken ?? "";

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _callbackParameters;

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public void AddCallbackParameter(string key, string value) => _callbackParameters.Add(new(key ?? "", value ?? ""));

    public void SetRevenue(double revenue, string currency)
    {
        Revenue = revenue;
        Currency = currency;
    }
}
