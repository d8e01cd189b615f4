/// <summary>The game's helpers over scene objects and transforms.</summary>
public static class SceneObjectUtils
{
    private static readonly System.Random rng = new();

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

    public static T CreateChild<T>(Transform parent, T template) where T : EngineObject => EngineObject.Instantiate(template, parent);

    /// <summary>Every element equal to <paramref name="value"/> goes behind the others, in the reverse of their order.</summary>
    public static void MoveHexTypeToEnd<T>(List<T> list, T value)
    {
        EqualityComparer<T> equal = EqualityComparer<T>.Default;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!equal.Equals(list[i], value)) continue;
            T item = list[i];
            list.RemoveAt(i);
            list.Add(item);
        }
    }

    /// <summary>Fisher-Yates with the class's own generator, not the engine's seedable one.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
