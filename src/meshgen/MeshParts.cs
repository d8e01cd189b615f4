namespace Quorvanta;

/// <summary>What a component that shows a mesh it makes needs on its object.</summary>
internal static class MeshParts
{
    /// <summary>Adds a mesh renderer and a mesh filter where the object lacks them.</summary>
    public static void Ensure(GameObject go)
    {
        go.GetOrAddComponent<MeshRenderer>();
        go.GetOrAddComponent<MeshFilter>();
    }
}
