namespace Kelvaris.Core.Runtime.Utils;

/// <summary>Data assets from the engine's resource registry.</summary>
public static class RuntimeAssetUtils
{
    public static EngineObject[] GetDataAssetsFromResources(string path) => Resources.LoadAll<EngineObject>(path);

    public static T? GetDataAssetFromResources<T>(string path) where T : EngineObject => Resources.Load<T>(path);

    /// <summary>The objects as a new array of <typeparamref name="T"/>; null for none; an object that is not a T throws <see cref="InvalidCastException"/>.</summary>
    public static T?[]? GetDataAssetArray<T>(EngineObject?[]? objects) where T : EngineObject
    {
        if (objects is null || objects.Length == 0) return null;
        var result = new T?[objects.Length];
        for (int i = 0; i < objects.Length; i++) result[i] = (T?)objects[i];
        return result;
    }
}
