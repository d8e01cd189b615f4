namespace Velocrant.Engine;

/// <summary>
/// The key-value preference store: int, float and string values by name, kept in memory and in
/// <c>prefs.json</c> in <see cref="Application.persistentDataPath"/>. The file is loaded on first use
/// and written atomically on <see cref="Save"/> and at most one second after any change, on a worker
/// thread, so a crash loses at most that second and the frame never waits on the disk.
/// Safe to use from any thread.
/// </summary>
public static class Prefs
{
    public const string FileName = PrefsFile.FileName;

    private static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(1);
    private static readonly LogThrottle SaveFailures = LogThrottle.OnWallClock(60);

    // Gate guards the values and flags; WriteGate lets one save run at a time. Take WriteGate first.
    private static readonly object Gate = new();
    private static readonly object WriteGate = new();
    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    private static string? _folder;
    private static bool _loaded;
    private static bool _dirty;
    private static bool _keepFile;
    // Keys whose kind mismatch or refused value was logged: once per key, as the game may ask every frame.
    private static readonly HashSet<string> KindReported = new(StringComparer.Ordinal);
    private static readonly HashSet<string> RefusalReported = new(StringComparer.Ordinal);
    private static bool _saveScheduled;
    private static Timer? _timer;
    private static int _timerGeneration;

    /// <summary>Called between writing the temporary file and renaming it; tests use it to interrupt a save.</summary>
    internal static Action? AfterTempFileWritten { get; set; }

    /// <summary>The folder whose <c>prefs.json</c> is in use.</summary>
    public static string Folder
    {
        get
        {
            lock (Gate) return _folder ??= Application.persistentDataPath;
        }
    }

    public static int GetInt(string key) => GetInt(key, 0);

    /// <summary>The int stored under <paramref name="key"/>; the default when absent or stored as another kind.</summary>
    public static int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, value);

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    /// <summary>Stores <paramref name="value"/>; NaN and the infinities are refused with a logged error.</summary>
    public static void SetFloat(string key, float value) => Set(key, value);

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue) => Get(key, defaultValue);

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty text, and a text too long for the file is refused with a logged error.</summary>
    public static void SetString(string key, string value) => Set(key, value ?? "");

    public static bool HasKey(string key)
    {
        if (!IsValidKey(key)) return false;
        EnsureLoaded();
        lock (Gate) return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        if (!IsValidKey(key)) return;
        EnsureLoaded();
        lock (Gate)
        {
            if (Values.Remove(key)) MarkChanged();
        }
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        lock (Gate)
        {
            if (Values.Count == 0) return;
            Values.Clear();
            MarkChanged();
        }
    }

    /// <summary>Writes every unsaved change now, on the calling thread. The frame loop calls it on pause and quit.</summary>
    public static void Save()
    {
        lock (WriteGate)
        {
            Dictionary<string, object> snapshot;
            string folder;
            lock (Gate)
            {
                if (!_loaded || !_dirty || _keepFile) return;
                snapshot = new Dictionary<string, object>(Values, StringComparer.Ordinal);
                folder = _folder!;
                _dirty = false;
            }
            try
            {
                PrefsFile.Write(folder, snapshot, AfterTempFileWritten);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or OutOfMemoryException)
            {
                lock (Gate)
                {
                    _dirty = true;
                    ArmSaveTimer();
                }
                SaveFailures.Error($"Preferences could not be saved in {folder} ({e.Message}); the file there stays as it was, the values stay in memory, and the save is tried again.");
            }
        }
    }

    /// <summary>
    /// Loads the store from <paramref name="folder"/> in place of whatever was loaded; unsaved changes
    /// are dropped. Without a call, the first use loads from <see cref="Application.persistentDataPath"/>.
    /// </summary>
    public static void Load(string folder)
    {
        var problems = new List<string>();
        lock (WriteGate)
        {
            lock (Gate)
            {
                CancelScheduledSave();
                _folder = Path.GetFullPath(folder);
                LoadLocked(problems);
            }
        }
        foreach (string problem in problems) Debug.LogError(problem);
    }

    /// <summary>Forgets the loaded values and folder without saving; the next use loads again. For tests.</summary>
    public static void Reset()
    {
        lock (WriteGate)
        {
            lock (Gate)
            {
                CancelScheduledSave();
                Values.Clear();
                _folder = null;
                _loaded = false;
                _dirty = false;
                _keepFile = false;
                KindReported.Clear();
                RefusalReported.Clear();
                AfterTempFileWritten = null;
            }
        }
    }

    /// <summary>
    /// The value under <paramref name="key"/>; a number stored as the other kind of number is converted when it fits
    /// exactly, else the default comes back, the stored value stays, and an error says so (once per key).
    /// </summary>
    private static T Get<T>(string key, T defaultValue)
    {
        if (!IsValidKey(key)) return defaultValue;
        EnsureLoaded();
        object? stored;
        lock (Gate)
        {
            if (!Values.TryGetValue(key, out stored)) return defaultValue;
            if (stored is T value) return value;
            if (TryConvertExactly(stored, out T converted)) return converted;
            if (!KindReported.Add(key)) return defaultValue;
        }
        Debug.LogError($"Preference \"{key}\" holds {Describe(stored)}, which is no {KindName(typeof(T))}; the default is used and the stored value is left as it is.");
        return defaultValue;
    }

    private static bool TryConvertExactly<T>(object stored, out T converted)
    {
        object? exact = (stored, typeof(T)) switch
        {
            (float f, var t) when t == typeof(int) && f == MathF.Floor(f) && f >= int.MinValue && f < 2147483648f => (int)f,
            (int i, var t) when t == typeof(float) && (long)(float)i == i => (float)i,
            _ => null,
        };
        converted = exact is T value ? value : default!;
        return exact is not null;
    }

    private static string Describe(object stored) => stored switch
    {
        string s => $"a text of {s.Length} characters",
        float f => $"the float {f.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"the int {stored}",
    };

    private static string KindName(Type type) => type == typeof(int) ? "int" : type == typeof(float) ? "float" : "text";

    private static void Set(string key, object value)
    {
        if (!IsValidKey(key)) return;
        if ((key.Length > PrefsFile.MaxTextLength ? "the key is too long for the file" : PrefsFile.Refusal(value)) is { } refusal)
        {
            bool first;
            lock (Gate) first = RefusalReported.Add(key);
            if (first) Debug.LogError($"Preference \"{Debug.Shorten(key)}\" is not set: {refusal}; it keeps its stored value (reported once per key).");
            return;
        }
        EnsureLoaded();
        lock (Gate)
        {
            if (Values.TryGetValue(key, out object? stored) && SameValue(stored, value)) return;
            Values[key] = value;
            MarkChanged();
        }
    }

    private static bool SameValue(object stored, object value) => (stored, value) switch
    {
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        _ => stored.GetType() == value.GetType() && stored.Equals(value),
    };

    private static bool IsValidKey(string key)
    {
        if (key is not null) return true;
        Debug.LogError("A preference key is null; the call is ignored.");
        return false;
    }

    private static void EnsureLoaded()
    {
        if (Volatile.Read(ref _loaded)) return;
        var problems = new List<string>();
        lock (WriteGate)
        {
            lock (Gate)
            {
                if (!_loaded)
                {
                    _folder ??= Application.persistentDataPath;
                    LoadLocked(problems);
                }
            }
        }
        foreach (string problem in problems) Debug.LogError(problem);
    }

    private static void LoadLocked(List<string> problems)
    {
        Dictionary<string, object> read = PrefsFile.Read(_folder!, problems, out _keepFile);
        Values.Clear();
        foreach (KeyValuePair<string, object> pair in read) Values.Add(pair.Key, pair.Value);
        KindReported.Clear();
        RefusalReported.Clear();
        _dirty = false;
        Volatile.Write(ref _loaded, true);
    }

    /// <summary>Marks unsaved changes and arms the save timer unless it is already running. Call under Gate.</summary>
    private static void MarkChanged()
    {
        _dirty = true;
        ArmSaveTimer();
    }

    private static void ArmSaveTimer()
    {
        if (_saveScheduled || _keepFile) return;
        _saveScheduled = true;
        _timer ??= new Timer(OnSaveTimer, ++_timerGeneration, Timeout.Infinite, Timeout.Infinite);
        _timer.Change(SaveDelay, Timeout.InfiniteTimeSpan);
    }

    private static void CancelScheduledSave()
    {
        _timer?.Dispose();
        _timer = null;
        _saveScheduled = false;
    }

    private static void OnSaveTimer(object? generation)
    {
        lock (Gate)
        {
            if ((int)generation! != _timerGeneration) return;
            _saveScheduled = false;
        }
        try
        {
            Save();
        }
        catch (Exception e)
        {
            // An exception escaping a timer callback would end the process.
            Debug.LogException(e);
        }
    }
}
