/// <summary>The game's helpers over scene objects and transforms.</summary>
public static class SceneObjectUtils
{
    /// <summary>Destroys every direct child of <paramref name="parent"/> at the end of the frame; they stay readable until then.</summary>
    public static void ClearAllChild(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        for (int i = 0; i < parent.childCount; i++) EngineObject.Destroy(parent.GetChild(i).gameObject);
    }
}
