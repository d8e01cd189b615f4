namespace Varsel;

/// <summary>
/// Starts the analytics service, sends its login event, fetches the remote configuration once and applies it on
/// the main thread. The start-up steps run as continuations on worker threads and only set the ready flag and
/// start the next step.
/// </summary>
public static class AnalyticsManager
{
    public const int FetchTimeoutMilliseconds = 10_000;
    public const int MinimumFetchIntervalMilliseconds = 1_000;

    private static volatile bool _analyticsInitialized;

    // Counts world resets: steps still running on workers for a world that is gone stop quietly.
    private static int _world;

    /// <summary>A fallback of <see cref="GetStringValueConfig"/> when the service cannot answer.</summary>
    public static Dictionary<string, object> defaultConfig = new(StringComparer.Ordinal);

    /// <summary>Raised on the main thread after remote values were applied.</summary>
    public static event Action? eventRemoteConfigLoaded;

    /// <summary>Set once the service's dependencies are available.</summary>
    public static bool analyticsInitialized
    {
        get => _analyticsInitialized;
        set => _analyticsInitialized = value;
    }

    static AnalyticsManager() => EngineLoop.WorldReset += () => Interlocked.Increment(ref _world);

    public static void Init()
    {
        Debug.Log("AnalyticsManager: starting the analytics service");
        try
        {
            int world = Volatile.Read(ref _world);
            AnalyticsService.CheckAndFixDependenciesAsync().ContinueWith(check => OnDependenciesChecked(check, world), TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    public static void EventLogin() => AnalyticsService.LogEvent(AnalyticsService.EventLogin);

    /// <summary>Sends the event with "success" = 1 once the service is ready; nothing before.</summary>
    public static void Log(string key)
    {
        if (!analyticsInitialized) return;
        AnalyticsService.LogEvent(key, new AnalyticsParameter("success", 1L));
    }

    public static void InitRemoteConfig()
    {
        Debug.Log("InitRemoteConfig");
        _ = FetchDataAsync();
    }

    /// <summary>Sets the fetch settings and empty defaults, fetches and activates, then applies the values on the main thread.</summary>
    public static async Task FetchDataAsync()
    {
        Debug.Log("AnalyticsManager: fetching the remote configuration");
        int world = Volatile.Read(ref _world);
        try
        {
            await RemoteSettingsService.SetConfigSettingsAsync(new RemoteSettingsOptions
            {
                FetchTimeoutInMilliseconds = FetchTimeoutMilliseconds,
                MinimumFetchIntervalInMilliseconds = MinimumFetchIntervalMilliseconds,
            }).ConfigureAwait(false);
            await RemoteSettingsService.SetDefaultsAsync(new Dictionary<string, object>()).ConfigureAwait(false);
            await RemoteSettingsService.FetchAndActivateAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            if (world == Volatile.Read(ref _world)) Debug.LogException(e);
        }
        if (world == Volatile.Read(ref _world)) MainThreadQueue.Post(LoadRemoteConfig);
    }

    /// <summary>Replaces <see cref="RemoteConfig.CONFIG"/> with the activated values and decodes them (main thread).</summary>
    public static void LoadRemoteConfig()
    {
        Debug.Log("LoadRemoteConfig");
        var values = new List<KeyValuePair<string, string>>();
        try
        {
            IEnumerable<string>? keys = RemoteSettingsService.Keys;
            if (keys is not null)
            {
                foreach (string key in keys) values.Add(new(key, RemoteSettingsService.GetValue(key).StringValue));
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return;
        }
        RemoteConfig config = RemoteConfig.FromRemoteValues(values);
        RemoteConfig.CONFIG = config;
        config.DecodeData();
        Debug.Log("LoadRemoteConfig Complete: " + JsonReflection.ToJson(config));
        eventRemoteConfigLoaded?.Invoke();
    }

    public static string GetStringValueConfig(string key, string def)
    {
        try
        {
            string value = RemoteSettingsService.GetValue(key).StringValue;
            return string.IsNullOrEmpty(value) ? def : value;
        }
        catch (Exception)
        {
            return defaultConfig.TryGetValue(key, out object? fallback) ? fallback?.ToString() ?? def : def;
        }
    }

    public static int GetIntValueConfig(string key, int def) => Read(key, def, v => (int)v.LongValue);

    public static bool GetBoolValueConfig(string key, bool def) => Read(key, def, v => v.BooleanValue);

    public static float GetFloatValueConfig(string key, float def) => Read(key, def, v => (float)v.DoubleValue);

    private static T Read<T>(string key, T def, Func<RemoteValue, T> convert)
    {
        try
        {
            return convert(RemoteSettingsService.GetValue(key));
        }
        catch (Exception)
        {
            return def;
        }
    }

    private static void OnDependenciesChecked(Task<DependencyStatus> check, int world)
    {
        if (world != Volatile.Read(ref _world)) return;
        if (check.Exception is { } failure)
        {
            Debug.LogException(failure.GetBaseException());
            return;
        }
        DependencyStatus status = check.Result;
        Debug.Log($"AnalyticsManager: dependency status {status}");
        if (status != DependencyStatus.Available)
        {
            analyticsInitialized = false;
            Debug.Log($"AnalyticsManager: could not resolve all dependencies: {status}");
            return;
        }
        analyticsInitialized = true;
        EventLogin();
        InitRemoteConfig();
    }
}
