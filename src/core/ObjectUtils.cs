namespace Quorvanta;

/// <summary>Scene-wide searches for components.</summary>
public static partial class ObjectUtils
{
    /// <summary>The first T under the active scene's roots, root by root, inactive objects included; null when none.</summary>
    public static T? GetSceneObjectOfType<T>()
    {
        foreach (GameObject root in Scenes.activeScene.GetRootGameObjects())
        {
            T? found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found is not null) return found;
        }
        return default;
    }
}
