using Core.Data;

namespace Quorvanta;

/// <summary>Where the data files live: the app's persistent data folder.</summary>
public class DataSaver
{
    private const string DefaultFileName = "gameData.dat";

    public static char PathSeparator => '/';

    public static string GetDataFolder() => Application.persistentDataPath;

    /// <summary>
    /// The data folder, '/' and the file name ("gameData.dat" for a blank one). A name that is rooted, holds a NUL,
    /// or leads out of the data folder (by ".." or through a symbolic link) is refused with a logged error: the result is then null.
    /// </summary>
    public static string? GetDataPath(string? fileName)
    {
        string name = string.IsNullOrWhiteSpace(fileName) ? DefaultFileName : fileName;
        string folder = GetDataFolder();
        if (DataFiles.Inside(folder, name, out string? refusal) is null)
        {
            Debug.LogError($"[DataSaver] The file name \"{Shown(name)}\" {refusal}; it is refused.");
            return null;
        }
        return folder + PathSeparator + name;
    }

    /// <summary>A name as a log line can show it: control characters such as NUL written as escapes.</summary>
    internal static string Shown(string name) =>
        string.Concat(name.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
