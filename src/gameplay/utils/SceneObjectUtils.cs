/// <summary>The game's helpers over scene objects and transforms.</summary>
public static class SceneObjectUtils
{
    /// <summary>Destroys every direct child of <paramref name="parent"/> at the end of the frame; they stay readable until then.</summary>
    public static void ClearAllChild(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        for (int i = 0; i < parent.childCount; i++) EngineObject.Destroy(parent.GetChild(i).gameObject);
    }

    /// <summary>Turns <paramref name="transform"/> at once to face <paramref name="point"/> along the ground; straight above or below it takes the raw direction.</summary>
    public static void LookAtSmooth(Transform transform, Vector3 point)
    {
        Vector3 raw = point - transform.position;
        Vector3 flat = raw - Vector3.Project(raw, Vector3.up);
        Vector3 forward = flat == Vector3.zero ? raw : flat;
        if (forward != Vector3.zero) transform.forward = forward;
    }
}
