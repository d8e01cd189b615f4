using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// Start-up shared by the program and by tests that play the game: the data folder, the log file,
/// the random seed, the prefs store saved on pause and quit, and the application's start-up hooks.
/// </summary>
public static class EngineHost
{
    public const string LogFileName = "velocrant.log";

    private static bool _savesWired;

    /// <summary>
    /// Prepares the engine for <paramref name="application"/>: its [RunAtStartup] methods (and those of the
    /// assemblies it references) run now for <see cref="StartupMoment.BeforeFirstScene"/>, and once the next
    /// scene has loaded for <see cref="StartupMoment.AfterFirstScene"/>.
    /// </summary>
    public static void Boot(Assembly application, string? dataFolder = null, int? seed = null)
    {
        if (dataFolder is not null) Application.persistentDataPath = dataFolder;
        Directory.CreateDirectory(Application.persistentDataPath);
        Debug.OpenLogFile(Path.Combine(Application.persistentDataPath, LogFileName));
        if (seed is int value) Random.InitState(value);
        Prefs.Load(Application.persistentDataPath);
        WirePrefsSaves();
        IReadOnlyList<Assembly> assemblies = StartupHooks.AssembliesOf(application);
        StartupHooks.Run(StartupMoment.BeforeFirstScene, assemblies);
        void AfterFirstScene(Scene _)
        {
            Scenes.sceneLoaded -= AfterFirstScene;
            StartupHooks.Run(StartupMoment.AfterFirstScene, assemblies);
        }
        Scenes.sceneLoaded += AfterFirstScene;
    }

    /// <summary>
    /// Makes sure the data folder (<paramref name="dataFolder"/>, else the default one) exists and is a folder; false,
    /// with one line saying why, when it names a file or cannot be made.
    /// </summary>
    public static bool TryPrepareDataFolder(string? dataFolder, out string? problem)
    {
        problem = null;
        string shown = dataFolder ?? "the default data folder";
        try
        {
            string folder = dataFolder is null ? Application.persistentDataPath : Path.GetFullPath(dataFolder);
            shown = folder;
            if (File.Exists(folder)) problem = $"The data folder {folder} is a file, not a folder.";
            else Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The data folder {shown} cannot be made: {e.Message}";
        }
        return problem is null;
    }

    private static void WirePrefsSaves()
    {
        if (_savesWired) return;
        _savesWired = true;
        EngineLoop.PauseChanged += paused =>
        {
            if (paused) Prefs.Save();
        };
        Application.quitting += Prefs.Save;
    }
}
