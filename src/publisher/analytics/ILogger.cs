namespace Varsel;

/// <summary>An analytics sink: named events with pairs (key, value, key, value ...), advertisement revenue and purchases.</summary>
public interface ILogger
{
    void Log(string eventName, params object?[]? parameters);

    void LogAdRevenue(string source, double revenue, string currencyCode, params object?[]? others);

    void LogIAP(string productId, double revenue, string currencyCode, string? receipt, params object?[]? others);
}
