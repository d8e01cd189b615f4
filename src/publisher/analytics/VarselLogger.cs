namespace Varsel;

/// <summary>Forwards analytics calls to every sink on its scene object, in the engine's component order.</summary>
public sealed class VarselLogger : Behaviour
{
    public List<ILogger> loggers = new();

    public static VarselLogger? Instance { get; private set; }

    public void AddLogger(ILogger logger) => loggers.Add(logger);

    /// <summary>An error raised by a sink ends the fan-out and reaches the caller.</summary>
    public void Log(string eventName, params object?[]? parameters)
    {
        Debug.Log("VarselLogger: eventName=" + eventName + ", params=" + JsonReflection.ToJson(parameters));
        foreach (ILogger logger in loggers) logger.Log(eventName, parameters);
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, params object?[]? others)
    {
        foreach (ILogger logger in loggers) logger.LogAdRevenue(source, revenue, currencyCode, others);
    }

    public void LogIAP(string productId, double revenue, string currencyCode, string? receipt, params object?[]? others)
    {
        foreach (ILogger logger in loggers) logger.LogIAP(productId, revenue, currencyCode, receipt, others);
    }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        loggers = GetComponents<ILogger>().ToList();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
