namespace Quorvanta;

public static class StorageUtils
{
    /// <summary>
    /// Deletes every folder, then every file, directly inside the app's persistent data folder, logging each one;
    /// the folder itself stays. Refuses, with an error, a data folder that is empty, a root, the home folder or a
    /// folder holding it.
    /// </summary>
    public static void ClearPersistentDataPath() => Clear(Application.persistentDataPath);

    internal static void Clear(string path)
    {
        if (!IsSafeToClear(path))
        {
            Debug.LogError($"Clear persistent refused: \"{path}\" is not an app data folder.");
            return;
        }
        if (!Directory.Exists(path)) return;
        foreach (string folder in Directory.GetDirectories(path))
        {
            Directory.Delete(folder, recursive: true);
            Debug.Log("Clear persistent: " + folder);
        }
        foreach (string file in Directory.GetFiles(path))
        {
            File.Delete(file);
            Debug.Log("Clear persistent: " + file);
        }
    }

    private static bool IsSafeToClear(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        string full = Trimmed(Path.GetFullPath(path));
        if (full == Trimmed(Path.GetPathRoot(full) ?? "")) return false;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return true;
        string homeFull = Trimmed(Path.GetFullPath(home));
        return !(homeFull == full || homeFull.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal));
    }

    private static string Trimmed(string path) => path.Length > 1 ? path.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar) : path;
}
