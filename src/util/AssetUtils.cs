namespace Quorvanta;

/// <summary>Asset paths against the project folder, and every loaded object or component of a type.</summary>
public static class AssetUtils
{
    private const string AssetFolder = "Assets";

    /// <summary>A project-relative path (such as "Assets/x.png") made absolute; a rooted path stays as it is.</summary>
    public static string ConvertPathToAbsolute(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        string path = relativePath.Replace('\\', '/');
        string dataPath = Application.dataPath;
        int cut = dataPath.IndexOf("/" + AssetFolder, StringComparison.Ordinal);
        if (cut < 0) throw new ArgumentException($"The asset folder path \"{dataPath}\" holds no \"/{AssetFolder}\".", nameof(relativePath));
        return Path.Combine(dataPath[..cut], path);
    }

    /// <summary>An absolute path as a project-relative one beginning with "Assets".</summary>
    public static string ConvertPathToRelative(string absolutePath)
    {
        ArgumentNullException.ThrowIfNull(absolutePath);
        string path = absolutePath.Replace('\\', '/');
        string dataPath = Application.dataPath;
        if (path.StartsWith(dataPath, StringComparison.Ordinal)) return AssetFolder + path[dataPath.Length..];
        int cut = path.LastIndexOf(AssetFolder + "/", StringComparison.Ordinal);
        if (cut < 0) throw new ArgumentException($"\"{absolutePath}\" lies neither in \"{dataPath}\" nor in any \"{AssetFolder}/\" folder.", nameof(absolutePath));
        return path[cut..];
    }

    /// <summary>Every loaded object of <paramref name="t"/>: data assets, scene objects and templates, inactive ones included.</summary>
    public static List<EngineObject> FindAllAssets(Type t) => [.. EngineObject.FindAllLoaded(t)];

    public static List<T> FindAllAssets<T>() where T : EngineObject => [.. EngineObject.FindAllLoaded<T>()];

    /// <summary>The live components of <paramref name="t"/> on every loaded scene object, object by object.</summary>
    public static List<Component> FindAllAssetComponents(Type t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return [.. FindAllAssets<GameObject>().SelectMany(go => go.GetComponents(t)).Where(c => c)];
    }

    public static List<T> FindAllAssetComponents<T>() where T : Component => [.. FindAllAssetComponents(typeof(T)).Cast<T>()];

    /// <summary>Marks an object's stored settings as changed; nothing keeps such marks here, so it does nothing.</summary>
    public static void SetDirty(EngineObject obj)
    {
    }
}
