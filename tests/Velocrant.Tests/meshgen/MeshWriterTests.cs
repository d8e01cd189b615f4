/*
 * Checks which parts of a mesh a MeshWriter overwrites for a given MeshProp mask, and whether the
 * write reaches the graphics device. The tests start from the four-vertex mesh of Quad and a
 * writer filled by Writer with clearly different values, so a channel read back after Write shows
 * whose data it holds. The UploadCounter lives as long as the test instance and lists the meshes
 * uploaded in that time, which lets a test tell a skipped write from one that stored equal values.
 */
using Quorvanta;
using Quorvanta.Meshes;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Meshgen;

public class MeshWriterTests : DataTest, IDisposable
{
    private readonly UploadCounter _device = new();

    /// <summary>
    /// An explicit interface member can't be called by its simple name, so Dispose() in the body is
    /// the inherited method and does not recurse. The counter is released before the base fixture.
    /// </summary>
    void IDisposable.Dispose()
    {
        _device.Dispose();
        Dispose();
    }

    /// <summary>A quad with colours, tangents, a second channel and two sub-meshes.</summary>
    private static Mesh Quad()
    {
        var mesh = new Mesh { name = "quad" };
        mesh.SetVertices([Vector3.zero, Vector3.up, Vector3.one, Vector3.right]);
        mesh.SetColors(Enumerable.Repeat(Color.red, 4).ToList());
        mesh.SetTangents(Enumerable.Repeat(new Vector4(1f, 0f, 0f, 1f), 4).ToList());
        mesh.SetUVs(1, Enumerable.Repeat(Vector2.one, 4).ToList());
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 2, 3], 1);
        return mesh;
    }

    /// <summary>
    /// Vertex i lies at (i, 0, 0) with the same numbers as its texture coordinate, so an assertion
    /// can tell which entry landed where. The one triangle uses index 3, so fewer than four
    /// vertices would leave it pointing past the list.
    /// </summary>
    private static MeshWriter Writer(int vertices = 4)
    {
        var writer = new MeshWriter();
        for (int i = 0; i < vertices; i++)
        {
            writer.Verts.Add(new Vector3(i, 0f, 0f));
            writer.Norms.Add(Vector3.back);
            writer.UV1s.Add(new Vector2(i, 0f));
            writer.Tangents.Add(new Vector4(0f, 1f, 0f, -1f));
        }
        writer.Tris.AddRange([3, 2, 1]);
        return writer;
    }

    [Fact]
    public void An_empty_override_mask_leaves_the_mesh_untouched_and_uploads_nothing()
    {
        Mesh mesh = Quad();
        // Read only after Quad has made its own edits, so an equal number later means Write made
        // none.
        int version = mesh.Version;

        Writer().Write(mesh, 0);

        Assert.Equal(version, mesh.Version);
        Assert.Empty(_device.Uploads);
    }

    [Fact]
    public void The_default_mask_writes_vertices_normals_triangles_and_the_first_channel_only()
    {
        Mesh mesh = Quad();

        Writer().Write(mesh);

        Assert.Equal(new Vector3(3f, 0f, 0f), mesh.vertices[3]);
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.back, n));
        Assert.Equal(new[] { 3, 2, 1 }, mesh.GetTriangles(0));
        Assert.Equal(new Vector2(2f, 0f), mesh.uv[2]);
        Assert.All(mesh.colors, c => Assert.Equal(Color.red, c));
        // The writer does hold tangents of its own, so the old value surviving here is the work of
        // the mask and not of an empty list.
        Assert.All(mesh.tangents, t => Assert.Equal(new Vector4(1f, 0f, 0f, 1f), t));
        Assert.All(mesh.uv2, uv => Assert.Equal(Vector2.one, uv));
        Assert.Equal([mesh], _device.Uploads);
        Assert.True(mesh.isReadable);
    }

    [Fact]
    public void A_mask_of_tangents_alone_writes_them_and_uploads()
    {
        Mesh mesh = Quad();

        Writer().Write(mesh, MeshProp.Tangents);

        Assert.All(mesh.tangents, t => Assert.Equal(new Vector4(0f, 1f, 0f, -1f), t));
        Assert.Equal(Vector3.up, mesh.vertices[1]);
        Assert.Single(_device.Uploads);
    }

    [Fact]
    public void The_triangles_replace_those_of_the_chosen_sub_mesh_only()
    {
        Mesh mesh = Quad();
        MeshWriter writer = Writer();
        writer.SubmeshIndex = 1;

        writer.Write(mesh, MeshProp.Tris);

        Assert.Equal(new[] { 0, 1, 2 }, mesh.GetTriangles(0));
        Assert.Equal(new[] { 3, 2, 1 }, mesh.GetTriangles(1));
    }

    [Fact]
    public void A_write_that_grows_the_vertices_may_add_triangles_over_the_new_ones()
    {
        Mesh mesh = Quad();
        // Indexes 4 and 5 do not exist in the four-vertex quad. The write succeeds only if the six
        // vertices are stored before the triangles that use them; the empty error list at the end
        // guards that order.
        MeshWriter writer = Writer(6);
        writer.Tris.AddRange([5, 4, 3]);
        writer.PostOptimize = true;

        writer.Write(mesh);

        Assert.Equal(6, mesh.vertexCount);
        Assert.Equal(new[] { 3, 2, 1, 5, 4, 3 }, mesh.GetTriangles(0));
        Assert.Empty(Errors);
    }
}
