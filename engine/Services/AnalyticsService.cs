namespace Velocrant.Engine;

/// <summary>
/// Stand-in of the mobile analytics service: its start-up check completes on a worker thread after
/// <see cref="StartDelaySeconds"/> with <see cref="Status"/>, and every start-up and event is recorded as a JSON
/// line in <see cref="RecordFileName"/> in the data folder. A world reset restores the settings.
/// </summary>
public static class AnalyticsService
{
    public const string RecordFileName = "analytics.jsonl";

    /// <summary>The service's standard login event.</summary>
    public const string EventLogin = "login";

    public const float DefaultStartDelaySeconds = 0.1f;

    static AnalyticsService() => EngineLoop.WorldReset += RestoreSettings;

    /// <summary>What the start-up check reports.</summary>
    public static DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public static float StartDelaySeconds { get; set; } = DefaultStartDelaySeconds;

    /// <summary>Completes on a worker thread with <see cref="Status"/>.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyStatus status = Status;
        TimeSpan delay = TimeSpan.FromSeconds(Math.Max(0f, StartDelaySeconds));
        return Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            ServiceRecords.Append(RecordFileName, ("kind", "start"), ("status", status.ToString()));
            return status;
        });
    }

    public static void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    /// <summary>Records the event with its parameters in their order; a repeated name keeps its last value.</summary>
    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (AnalyticsParameter p in parameters ?? []) values[p.Name ?? ""] = p.Value;
        ServiceRecords.Append(RecordFileName, ("kind", "event"), ("name", name ?? ""), ("parameters", values));
    }

    private static void RestoreSettings()
    {
        Status = DependencyStatus.Available;
        StartDelaySeconds = DefaultStartDelaySeconds;
    }
}
