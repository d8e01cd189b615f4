/// <summary>The game's extensions of scene objects.</summary>
public static class SceneObjectExtension
{
    /// <summary>At once, not at the end of the frame, so the child count reads 0 right after.</summary>
    public static void DestroyAllChildren(this GameObject gameObject)
    {
        Transform transform = gameObject.transform;
        for (int i = transform.childCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(transform.GetChild(i).gameObject);
    }
}
