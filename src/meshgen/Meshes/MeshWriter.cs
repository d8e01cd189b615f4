namespace Quorvanta.Meshes;

/// <summary>
/// Staging lists for every attribute of a mesh, written into it selectively: a write pushes only the attributes its
/// mask names. The owner keeps the lists consistent; the writer neither checks nor clears them.
/// </summary>
public class MeshWriter
{
    public MeshProp WriteProps { get; set; } = MeshProp.Verts | MeshProp.Norms | MeshProp.Tris | MeshProp.UV1s;

    /// <summary>The sub-mesh whose triangles <see cref="Tris"/> replaces.</summary>
    public int SubmeshIndex { get; set; }

    public bool PostOptimize { get; set; }

    public List<Vector3> Verts { get; set; } = [];

    public List<Vector3> Norms { get; set; } = [];

    public List<int> Tris { get; set; } = [];

    public List<Vector2> UV1s { get; set; } = [];

    public List<Vector2> UV2s { get; set; } = [];

    public List<Vector2> UV3s { get; set; } = [];

    public List<Vector2> UV4s { get; set; } = [];

    public List<Vector2> UV5s { get; set; } = [];

    public List<Vector2> UV6s { get; set; } = [];

    public List<Vector2> UV7s { get; set; } = [];

    public List<Vector2> UV8s { get; set; } = [];

    public List<Color> Colors { get; set; } = [];

    public List<Vector4> Tangents { get; set; } = [];

    /// <summary>
    /// Pushes the lists named by <paramref name="overrideProps"/> (or <see cref="WriteProps"/>) into the mesh and uploads
    /// it; vertices go first, so new triangles may use new vertices. A mask naming nothing leaves the mesh alone.
    /// </summary>
    public void Write(Mesh mesh, MeshProp? overrideProps = null)
    {
        MeshProp props = overrideProps ?? WriteProps;
        bool written = false;
        if (Take(MeshProp.Verts)) mesh.SetVertices(Verts);
        if (Take(MeshProp.Norms)) mesh.SetNormals(Norms);
        if (Take(MeshProp.Tris)) mesh.SetTriangles(Tris, SubmeshIndex);
        for (int channel = 0; channel < Mesh.UvChannelCount; channel++)
        {
            if (Take((MeshProp)((int)MeshProp.UV1s << channel))) mesh.SetUVs(channel, UVChannel(channel));
        }
        if (Take(MeshProp.Colors)) mesh.SetColors(Colors);
        if (Take(MeshProp.Tangents)) mesh.SetTangents(Tangents);
        if (!written) return;
        if (PostOptimize) mesh.Optimize();
        mesh.UploadMeshData(false);

        bool Take(MeshProp flag)
        {
            if (!props.Contains(flag)) return false;
            written = true;
            return true;
        }
    }

    private List<Vector2> UVChannel(int channel) => channel switch
    {
        0 => UV1s,
        1 => UV2s,
        2 => UV3s,
        3 => UV4s,
        4 => UV5s,
        5 => UV6s,
        6 => UV7s,
        _ => UV8s,
    };
}
