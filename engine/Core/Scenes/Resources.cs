namespace Velocrant.Engine;

/// <summary>
/// Assets reachable by path, such as "VarselSdk/Varsel.VarselConfig": content registers each once; code loads
/// them by path or by folder. Paths use '/', compare without regard to case and ignore leading and trailing slashes.
/// </summary>
public static class Resources
{
    private static readonly List<(string Path, EngineObject Asset)> Entries = new();

    /// <summary>Registers <paramref name="asset"/> under <paramref name="path"/>; a path already taken keeps its asset and logs an error.</summary>
    public static void Register(string path, EngineObject asset)
    {
        string key = Normalize(path);
        if (key.Length == 0 || asset is null)
        {
            Debug.LogError($"Cannot register \"{path}\": a resource needs a path and an asset.");
            return;
        }
        if (IndexOf(key) >= 0)
        {
            Debug.LogError($"A resource is already registered at \"{key}\"; {asset} is ignored.");
            return;
        }
        Entries.Add((key, asset));
    }

    public static void Unregister(string path)
    {
        int index = IndexOf(Normalize(path));
        if (index >= 0) Entries.RemoveAt(index);
    }

    public static void Clear() => Entries.Clear();

    /// <summary>The live asset at <paramref name="path"/>, or null.</summary>
    public static EngineObject? Load(string path)
    {
        int index = IndexOf(Normalize(path));
        return index >= 0 && Entries[index].Asset ? Entries[index].Asset : null;
    }

    /// <summary>The live asset at <paramref name="path"/> when it is a <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : EngineObject => Load(path) as T;

    /// <summary>Every live <typeparamref name="T"/> registered under <paramref name="folderPath"/> (all of them for ""), in registration order.</summary>
    public static T[] LoadAll<T>(string folderPath) where T : EngineObject
    {
        string folder = Normalize(folderPath);
        var found = new List<T>();
        foreach ((string path, EngineObject asset) in Entries)
        {
            bool inside = folder.Length == 0 ||
                (path.Length > folder.Length && path[folder.Length] == '/' && path.StartsWith(folder, StringComparison.OrdinalIgnoreCase));
            if (inside && asset && asset is T match) found.Add(match);
        }
        return found.ToArray();
    }

    private static int IndexOf(string key) => Entries.FindIndex(e => string.Equals(e.Path, key, StringComparison.OrdinalIgnoreCase));

    private static string Normalize(string? path) => (path ?? "").Replace('\\', '/').Trim('/');
}
