namespace Velocrant.Engine;

/// <summary>Facts about the running program and its data folder.</summary>
public static class Application
{
    private static string? _dataFolder;
    private static string? _assetsFolder;

    /// <summary>True while the game loop runs (always, outside an editor).</summary>
    public static bool isPlaying { get; internal set; } = true;

    public static bool isEditor => false;

    public static bool isMobilePlatform => false;

    public static RuntimePlatform platform { get; } =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static string version { get; set; } = "1.0";

    public static string identifier { get; set; } = "com.velocrant.game";

    public static string productName { get; set; } = "Velocrant";

    /// <summary>Frames per second the window loop aims at; -1 for the platform default.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool runInBackground { get; set; } = true;

    /// <summary>
    /// The folder for prefs, logs and data files: set by the program (--data-dir), else
    /// $VELOCRANT_DATA_DIR, else $XDG_DATA_HOME/velocrant, else ~/.local/share/velocrant.
    /// </summary>
    public static string persistentDataPath
    {
        get => _dataFolder ??= DefaultDataFolder();
        set => _dataFolder = Path.GetFullPath(value);
    }

    /// <summary>
    /// The folder of the game's own assets, ending in "/Assets" with '/' separators: "Assets" beside the
    /// program unless set. Tools convert asset paths against it.
    /// </summary>
    public static string dataPath
    {
        get => _assetsFolder ??= Path.Combine(AppContext.BaseDirectory, "Assets").Replace('\\', '/');
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                Debug.LogError("Application.dataPath needs a folder; it is left as it was.");
                return;
            }
            _assetsFolder = value.Replace('\\', '/');
        }
    }

    /// <summary>
    /// Raised once when the application quits, after every behaviour's OnApplicationQuit: at the end of the
    /// frame in which <see cref="Quit"/> was called, or when the program ends the loop itself.
    /// </summary>
    public static event Action? quitting;

    private static volatile bool _quitRequested;

    public static bool IsQuitRequested => _quitRequested;

    /// <summary>Asks the loop to quit at the end of the current frame; safe from any thread.</summary>
    public static void Quit() => _quitRequested = true;

    internal static void RaiseQuitting()
    {
        try
        {
            quitting?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal static void ResetQuit() => _quitRequested = false;

    private static string DefaultDataFolder()
    {
        string? fromEnv = Environment.GetEnvironmentVariable("VELOCRANT_DATA_DIR");
        if (!string.IsNullOrEmpty(fromEnv)) return Path.GetFullPath(fromEnv);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "velocrant");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "velocrant");
    }
}
