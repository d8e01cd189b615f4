using System.Text.Json;

namespace Velocrant.Engine;

/// <summary>
/// Stand-in of the remote settings service. A fetch reads the optional JSON object in <see cref="FilePath"/> on a
/// worker thread after <see cref="FetchDelaySeconds"/> and activates its members over the defaults: strings as they
/// are, other values as their JSON text. Without the file the defaults stay; a file that is not a JSON object is a
/// logged error and the defaults stay. A world reset forgets the values and restores the settings.
/// </summary>
public static class RemoteSettingsService
{
    public const string DefaultFileName = "remote_config.json";

    public const float DefaultFetchDelaySeconds = 0.3f;

    private static volatile Values _defaults = Values.Empty;
    private static volatile Values _active = Values.Empty;
    private static volatile RemoteSettingsOptions _options = new();

    static RemoteSettingsService() => EngineLoop.WorldReset += Forget;

    /// <summary>The file a fetch reads; null for <see cref="DefaultFileName"/> in the data folder.</summary>
    public static string? FilePath { get; set; }

    public static float FetchDelaySeconds { get; set; } = DefaultFetchDelaySeconds;

    /// <summary>The options last given to <see cref="SetConfigSettingsAsync"/>.</summary>
    public static RemoteSettingsOptions Options => _options;

    /// <summary>The active keys: the fetched ones in the file's order, then the defaults not fetched.</summary>
    public static IEnumerable<string> Keys => _active.Keys;

    public static Task SetConfigSettingsAsync(RemoteSettingsOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return Task.Run(() => _options = options);
    }

    /// <summary>Sets the values that hold until a fetch brings others; they are active at once.</summary>
    public static Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var values = new Values(defaults.Select(p => new KeyValuePair<string, string>(p.Key, Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture) ?? "")));
        return Task.Run(() =>
        {
            _defaults = values;
            _active = values;
        });
    }

    /// <summary>Completes on a worker thread: true when the file's values were activated.</summary>
    public static Task<bool> FetchAndActivateAsync()
    {
        string path = FilePath ?? ServiceRecords.PathOf(DefaultFileName);
        TimeSpan delay = TimeSpan.FromSeconds(Math.Max(0f, FetchDelaySeconds));
        return Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            List<KeyValuePair<string, string>>? fetched = ReadFile(path);
            Values defaults = _defaults;
            _active = fetched is null ? defaults : new Values(fetched.Concat(defaults.Pairs.Where(p => fetched.All(f => f.Key != p.Key))));
            ServiceRecords.Append(AnalyticsService.RecordFileName, ("kind", "fetch"), ("keys", _active.Keys.ToArray()));
            return fetched is not null;
        });
    }

    public static RemoteValue GetValue(string key) => new(_active.Get(key));

    private static List<KeyValuePair<string, string>>? ReadFile(string path)
    {
        string json;
        try
        {
            if (!File.Exists(path)) return null;
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The remote configuration file {path} could not be read ({e.Message}); the defaults stay.");
            return null;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            return document.RootElement.EnumerateObject()
                .Select(m => new KeyValuePair<string, string>(m.Name, m.Value.ValueKind == JsonValueKind.String ? m.Value.GetString()! : m.Value.GetRawText()))
                .ToList();
        }
        catch (JsonException e)
        {
            Debug.LogError($"The remote configuration file {path} is not a JSON object ({e.Message}); the defaults stay.");
            return null;
        }
    }

    private static void Forget()
    {
        _defaults = Values.Empty;
        _active = Values.Empty;
        _options = new RemoteSettingsOptions();
        FilePath = null;
        FetchDelaySeconds = DefaultFetchDelaySeconds;
    }

    /// <summary>An immutable set of values in key order; a repeated key keeps its first place and its last value.</summary>
    private sealed class Values
    {
        public static readonly Values Empty = new([]);

        private readonly Dictionary<string, string> _byKey = new(StringComparer.Ordinal);
        private readonly List<string> _keys = new();

        public Values(IEnumerable<KeyValuePair<string, string>> pairs)
        {
            foreach ((string key, string value) in pairs)
            {
                if (!_byKey.ContainsKey(key)) _keys.Add(key);
                _byKey[key] = value;
            }
        }

        public IReadOnlyList<string> Keys => _keys;

        public IEnumerable<KeyValuePair<string, string>> Pairs => _keys.Select(k => new KeyValuePair<string, string>(k, _byKey[k]));

        public string? Get(string key) => key is not null && _byKey.TryGetValue(key, out string? value) ? value : null;
    }
}
