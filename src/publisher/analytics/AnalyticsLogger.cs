namespace Varsel;

/// <summary>The analytics sink: events with typed parameters; revenue and purchases are not sent.</summary>
public sealed class AnalyticsLogger : Behaviour, ILogger
{
    /// <summary>Integers become integer parameters, floats and doubles floating-point ones, anything else text; a list that is not whole sends the event bare.</summary>
    public void Log(string eventName, params object?[]? parameters)
    {
        AnalyticsParameter[] typed = Pairs.Of(parameters).Select(p => Typed(Pairs.Text(p.Key), p.Value)).ToArray();
        AnalyticsService.LogEvent(eventName, typed);
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, params object?[]? others)
    {
    }

    public void LogIAP(string productId, double revenue, string currencyCode, string? receipt, params object?[]? others)
    {
    }

    private static AnalyticsParameter Typed(string name, object? value) => value switch
    {
        int v => new AnalyticsParameter(name, v),
        long v => new AnalyticsParameter(name, v),
        float v => new AnalyticsParameter(name, v),
        double v => new AnalyticsParameter(name, v),
        _ => new AnalyticsParameter(name, Pairs.Text(value)),
    };
}
