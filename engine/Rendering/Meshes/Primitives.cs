namespace Velocrant.Engine;

/// <summary>The primitive shapes content builds characters, pets and props from.</summary>
public static class Primitives
{
    private static readonly Dictionary<PrimitiveType, Mesh> Meshes = [];

    /// <summary>The shared mesh of <paramref name="type"/> (see <see cref="PrimitiveType"/> for the sizes); do not change it.</summary>
    public static Mesh GetMesh(PrimitiveType type)
    {
        if (!Enum.IsDefined(type))
        {
            Debug.LogError($"There is no primitive {type}; a cube is used.");
            type = PrimitiveType.Cube;
        }
        if (!Meshes.TryGetValue(type, out Mesh? mesh) || mesh.IsDestroyed)
        {
            mesh = PrimitiveMeshes.Build(type);
            Meshes[type] = mesh;
        }
        return mesh;
    }

    /// <summary>A new object in the active scene that draws the primitive with the default lit material.</summary>
    public static GameObject Create(PrimitiveType type, string? name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = GetMesh(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = BuiltinMaterials.Lit;
        return go;
    }
}
