using Velocrant.Engine.Tests.Math;

namespace Velocrant.Engine.Tests.Rendering;

public class MeshTests : EngineTest
{
    [Fact]
    public void Bounds_span_the_vertices_and_follow_changes()
    {
        var mesh = new Mesh { vertices = [new(-1f, 0f, 2f), new(3f, 4f, 2f), new(0f, -2f, 6f)], triangles = [0, 1, 2] };

        Assert.Equal(new Bounds(new Vector3(1f, 1f, 4f), new Vector3(4f, 6f, 4f)), mesh.bounds);

        mesh.vertices = [new(0f, 0f, 0f), new(1f, 1f, 1f), new(2f, 0f, 0f)];
        Assert.Equal(new Bounds(new Vector3(1f, 0.5f, 0.5f), new Vector3(2f, 1f, 1f)), mesh.bounds);

        mesh.Clear();
        Assert.Equal(default, mesh.bounds);
        Assert.Empty(mesh.vertices);
    }

    [Fact]
    public void A_renderer_box_is_the_mesh_box_carried_into_the_world()
    {
        GameObject go = Primitives.Create(PrimitiveType.Cube);
        go.transform.position = new Vector3(5f, 0f, 0f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);

        Bounds world = go.GetComponent<MeshRenderer>()!.bounds;

        MathAssert.Near(new Vector3(5f, 0f, 0f), world.center);
        MathAssert.Near(new Vector3(1f, 1f, 2f), world.size);
    }

    public static TheoryData<string, Action<Mesh>> BadChanges => new()
    {
        { "an index past the vertices", m => m.triangles = [0, 1, 7] },
        { "a count that is not a multiple of 3", m => m.SetTriangles([0, 1], 0) },
        { "too few vertices for the triangles", m => m.vertices = [Vector3.zero, Vector3.one] },
        { "normals of the wrong length", m => m.normals = [Vector3.up] },
        { "colours of the wrong length", m => m.colors = [Color.red, Color.red] },
        { "a texture channel past 7", m => m.SetUVs(8, new List<Vector2> { Vector2.zero, Vector2.zero, Vector2.zero }) },
        { "a missing submesh", m => m.SetTriangles([0, 1, 2], 3) },
    };

    [Theory]
    [MemberData(nameof(BadChanges))]
    public void A_bad_change_is_refused_with_an_error_and_keeps_the_mesh(string what, Action<Mesh> change)
    {
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.up, Vector3.right], triangles = [0, 1, 2] };
        mesh.normals = [Vector3.back, Vector3.back, Vector3.back];

        change(mesh);

        Assert.True(Errors.Count == 1, what);
        Assert.Equal([0, 1, 2], mesh.triangles);
        Assert.Equal(3, mesh.vertexCount);
        Assert.Equal(3, mesh.normals.Length);
    }

    [Fact]
    public void Changing_the_vertex_count_resizes_the_other_attributes()
    {
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.up, Vector3.right] };
        mesh.uv = [Vector2.zero, Vector2.up, Vector2.right];
        mesh.colors = [Color.red, Color.green, Color.blue];

        mesh.vertices = [Vector3.zero, Vector3.up, Vector3.right, Vector3.one];

        Assert.Equal([Vector2.zero, Vector2.up, Vector2.right, Vector2.zero], mesh.uv);
        Assert.Equal(4, mesh.colors.Length);
        Assert.Empty(mesh.normals);
    }

    [Fact]
    public void Submeshes_keep_their_own_triangles()
    {
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.up, Vector3.right, Vector3.one], subMeshCount = 2 };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles(new List<int> { 1, 3, 2 }, 1);

        Assert.Equal([1, 3, 2], mesh.GetTriangles(1));
        Assert.Equal([0, 1, 2, 1, 3, 2], mesh.triangles);
        Assert.Equal(3u, mesh.GetIndexCount(1));
    }

    [Fact]
    public void Getters_hand_out_copies_and_an_instantiated_mesh_owns_its_data()
    {
        var mesh = new Mesh { name = "strip", vertices = [Vector3.zero, Vector3.up, Vector3.right], triangles = [0, 1, 2] };
        mesh.SetUVs(3, new List<Vector4> { Vector4.one, Vector4.one, Vector4.one });

        Vector3[] read = mesh.vertices;
        read[0] = new Vector3(9f, 9f, 9f);
        Mesh copy = EngineObject.Instantiate(mesh);
        copy.vertices = [Vector3.one, Vector3.up, Vector3.right];
        copy.SetUVs(3, new List<Vector2> { Vector2.zero, Vector2.zero, Vector2.zero });

        Assert.Equal(Vector3.zero, mesh.vertices[0]);
        Assert.Equal(4, mesh.GetUVDimension(3));
        Assert.Equal(2, copy.GetUVDimension(3));
        Assert.Equal([0, 1, 2], copy.triangles);
        Assert.Equal("strip(Clone)", copy.name);
    }

    [Fact]
    public void Lists_given_to_the_setters_can_be_refilled_without_changing_the_mesh()
    {
        var mesh = new Mesh();
        List<Vector3> points = [Vector3.zero, Vector3.up, Vector3.right];
        List<Vector2> uvs = [Vector2.zero, Vector2.up, Vector2.right];
        List<int> tris = [0, 1, 2];
        mesh.SetVertices(points);
        mesh.SetNormals(points);
        mesh.SetUVs(1, uvs);
        mesh.SetTriangles(tris, 0);

        points[0] = new Vector3(9f, 9f, 9f);
        uvs[0] = Vector2.one;
        tris[0] = 2;

        Assert.Equal(Vector3.zero, mesh.vertices[0]);
        Assert.Equal(Vector3.zero, mesh.normals[0]);
        Assert.Equal(Vector2.zero, mesh.uv2[0]);
        Assert.Equal([0, 1, 2], mesh.triangles);
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(1f, 1f, 0f)), mesh.bounds);
    }

    [Fact]
    public void A_cleared_mesh_refilled_at_the_same_size_keeps_every_attribute_apart()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new List<Vector3> { Vector3.zero, Vector3.up, Vector3.right });
        mesh.SetNormals(new List<Vector3> { Vector3.back, Vector3.back, Vector3.back });
        mesh.SetUVs(0, new List<Vector2> { Vector2.zero, Vector2.zero, Vector2.zero });
        mesh.SetUVs(1, new List<Vector2> { Vector2.one, Vector2.one, Vector2.one });
        mesh.SetTriangles(new List<int> { 0, 1, 2 }, 0);

        mesh.Clear();
        mesh.SetTriangles(new List<int> { 0, 1, 2 }, 0);
        Assert.Single(Errors);
        mesh.SetVertices(new List<Vector3> { Vector3.one, Vector3.one, Vector3.one });
        mesh.SetNormals(new List<Vector3> { Vector3.up, Vector3.up, Vector3.up });
        mesh.SetUVs(1, new List<Vector2> { Vector2.up, Vector2.up, Vector2.up });
        mesh.SetUVs(0, new List<Vector2> { Vector2.right, Vector2.right, Vector2.right });
        mesh.SetTriangles(new List<int> { 2, 1, 0 }, 0);

        Assert.Equal([Vector3.one, Vector3.one, Vector3.one], mesh.vertices);
        Assert.Equal([Vector3.up, Vector3.up, Vector3.up], mesh.normals);
        Assert.Equal([Vector2.right, Vector2.right, Vector2.right], mesh.uv);
        Assert.Equal([Vector2.up, Vector2.up, Vector2.up], mesh.uv2);
        Assert.Equal([2, 1, 0], mesh.triangles);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_mesh_uploaded_as_no_longer_readable_refuses_reads()
    {
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.up, Vector3.right], triangles = [0, 1, 2] };

        mesh.UploadMeshData(markNoLongerReadable: true);

        Assert.False(mesh.isReadable);
        Assert.Empty(mesh.vertices);
        Assert.Single(Errors);
        Assert.Equal(3, mesh.vertexCount);
    }

    [Fact]
    public void Recalculated_normals_face_the_side_the_triangles_wind_clockwise_from()
    {
        // Seen from -z (x right, y up) the corners go up, then right: clockwise.
        var mesh = new Mesh { vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f)], triangles = [0, 1, 2] };

        mesh.RecalculateNormals();

        Assert.All(mesh.normals, n => MathAssert.Near(Vector3.back, n));
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Primitives_have_their_sizes_and_every_face_winds_clockwise_seen_along_its_normals(PrimitiveType type, float x, float y, float z)
    {
        Mesh mesh = Primitives.GetMesh(type);

        MathAssert.Near(Vector3.zero, mesh.bounds.center, 1e-3f);
        MathAssert.Near(new Vector3(x, y, z), mesh.bounds.size, 1e-3f);
        Vector3[] v = mesh.vertices, n = mesh.normals;
        int[] t = mesh.triangles;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
        Assert.Same(mesh, Primitives.GetMesh(type));
    }
}
