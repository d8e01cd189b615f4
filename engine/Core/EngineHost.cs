namespace Velocrant.Engine;

/// <summary>
/// Start-up shared by the program and by tests that play the game: the data folder, the log file,
/// the random seed, and the prefs store saved on pause and quit.
/// </summary>
public static class EngineHost
{
    public const string LogFileName = "velocrant.log";

    private static bool _savesWired;

    public static void Boot(string? dataFolder = null, int? seed = null)
    {
        if (dataFolder is not null) Application.persistentDataPath = dataFolder;
        Directory.CreateDirectory(Application.persistentDataPath);
        Debug.OpenLogFile(Path.Combine(Application.persistentDataPath, LogFileName));
        if (seed is int value) Random.InitState(value);
        Prefs.Load(Application.persistentDataPath);
        WirePrefsSaves();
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
