namespace Velocrant.Engine;

/// <summary>Instantiate: copies a scene object's hierarchy (or an asset), places the copy and wakes it.</summary>
internal static class Cloner
{
    public static EngineObject Instantiate(EngineObject? original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement)
    {
        if (original is null || original.IsDestroyed)
        {
            Debug.LogError("The object to instantiate is null or destroyed.");
            return null!;
        }
        if (parent is not null && parent.IsDestroyed)
        {
            Debug.LogError($"Cannot instantiate {original.name} under a destroyed parent.", original);
            return null!;
        }
        switch (original)
        {
            case GameObject go:
                return CloneHierarchy(go, parent, worldPositionStays, placement);
            case Component component:
                int index = component.gameObject.Components.IndexOf(component);
                return CloneHierarchy(component.gameObject, parent, worldPositionStays, placement).Components[index];
            default:
                return CloneAsset(original);
        }
    }

    private static GameObject CloneHierarchy(GameObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement)
    {
        var context = new CloneContext();
        GameObject copy = CopyTree(original, context);
        copy.name = original.name + "(Clone)";
        context.CopyComponents();

        Transform source = original.transform;
        if (placement is var (position, rotation)) copy.transform.PlaceCopy(parent, position, rotation, null);
        else if (parent is null) copy.transform.PlaceCopy(null, source.position, source.rotation, null);
        else if (worldPositionStays) copy.transform.PlaceCopy(parent, source.position, source.rotation, source.lossyScale);
        else copy.transform.PlaceCopy(parent, null, null, null);
        return copy;
    }

    /// <summary>Builds the copy outside every scene, so nothing wakes before it is placed.</summary>
    private static GameObject CopyTree(GameObject original, CloneContext context)
    {
        var copy = new GameObject(original.name, (SceneData?)null, original.transform.GetType());
        copy.CopyFlagsFrom(original);
        context.Map(original, copy);
        context.AddComponent(original.transform, copy.transform);
        for (int i = 1; i < original.Components.Count; i++)
        {
            Component source = original.Components[i];
            var component = (Component)ObjectType.Of(source.GetType()).CreateInstance()!;
            copy.AddClonedComponent(component);
            context.AddComponent(source, component);
        }
        foreach (Transform child in original.transform.Children)
        {
            copy.transform.AppendChild(CopyTree(child.gameObject, context).transform);
        }
        return copy;
    }

    private static EngineObject CloneAsset(EngineObject original)
    {
        EngineObject? copy = ObjectType.Of(original.GetType()).CreateInstance();
        if (copy is null) return null!;
        copy.name = original.name + "(Clone)";
        copy.hideFlags = original.hideFlags;
        var context = new CloneContext();
        context.Map(original, copy);
        FieldCopier.Copy(original, copy, context);
        if (copy is DataAsset asset) asset.Created();
        return copy;
    }
}
