using Core.Data;

namespace Quorvanta;

/// <summary>Where the data files live: the app's persistent data folder.</summary>
public class DataSaver
{
    private const string DefaultFileName = "gameData.dat";

    public static char PathSeparator => '/';

    public static string GetDataFolder() => Application.persistentDataPath;

    /// <summary>
    /// The data folder, '/' and the file name ("gameData.dat" for a blank one). A name that is rooted or climbs
    /// out of the data folder is refused with a logged error: the result is then null.
    /// </summary>
    public static string? GetDataPath(string? fileName)
    {
        string name = string.IsNullOrWhiteSpace(fileName) ? DefaultFileName : fileName;
        string folder = GetDataFolder();
        if (DataFiles.Inside(folder, name) is null)
        {
            Debug.LogError($"[DataSaver] The file name \"{name}\" leaves the data folder {folder}; it is refused.");
            return null;
        }
        return folder + PathSeparator + name;
    }
}
