using Quorvanta.Pathing;
using Quorvanta.Shadows;

namespace Velocrant.Tests.Meshgen;

public class MeshDrawerTests
{
    public MeshDrawerTests() => EngineLoop.Reset();

    private static LinearPath Square(float size, float at = 0) => new()
    {
        points = [new(at, 0, at), new(at + size, 0, at), new(at + size, 0, at + size), new(at, 0, at + size)],
    };

    private static T Drawer<T>(string name, LinearPath path, params LinearPath[] holes) where T : SimpleMeshDrawer
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>();
        var drawer = go.AddComponent<T>();
        drawer.bakeOnStart = false;
        drawer.path = path;
        drawer.holes = [.. holes];
        return drawer;
    }

    [Fact]
    public void A_square_outline_gives_4_vertices_on_the_ground_with_up_normals_and_2_triangles()
    {
        SimpleMeshDrawer drawer = Drawer<SimpleMeshDrawer>("Patch", Square(1));

        drawer.Bake();

        Mesh mesh = drawer.bakedMesh!;
        Assert.StartsWith("drawn_mesh_Patch_", mesh.name);
        Assert.Same(mesh, drawer.MF!.sharedMesh);
        Assert.Equal(4, mesh.vertexCount);
        Assert.All(mesh.vertices, v => Assert.Equal(0f, v.y));
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.up, n));
        Assert.Equal(6, mesh.triangles.Length);
    }

    [Fact]
    public void Holes_are_left_open_and_reversing_flips_every_triangle()
    {
        SimpleMeshDrawer plain = Drawer<SimpleMeshDrawer>("Plain", Square(4), Square(2, 1), new LinearPath { points = [new(0, 0, 0), new(1, 0, 1)] });
        SimpleMeshDrawer reversed = Drawer<SimpleMeshDrawer>("Reversed", Square(4), Square(2, 1));
        reversed.reverseTriangles = true;

        Mesh a = plain.DoBake()!, b = reversed.DoBake()!;

        Assert.Equal(8, a.vertexCount);
        Assert.Equal(12f, Area(a), 4);
        Assert.Equal(-12f, Area(b), 4);
        Assert.Equal(0, new SimpleMeshDrawer { path = new LinearPath { points = [Vector3.zero, Vector3.one] } }.DoBake()!.vertexCount);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1065353216L)]
    [InlineData(0f, 1f, 0f, -33554432L)]
    [InlineData(-0f, 0f, 0f, 0L)]
    [InlineData(float.NaN, 0f, 0f, 2139095040L)]
    public void A_point_hashes_by_its_float_bits_with_both_zeros_alike_and_NaN_as_infinity(float x, float y, float z, long expected) =>
        Assert.Equal(expected, CachedMeshDrawer.Hash([new Vector3(x, y, z)]));

    [Fact]
    public void The_key_starts_from_the_winding_and_skips_holes_that_hash_to_zero()
    {
        CachedMeshDrawer drawer = Drawer<CachedMeshDrawer>("Keyed", Square(1));
        long plain = CachedMeshDrawer.GetDictKey(drawer);

        drawer.holes = [new LinearPath()];
        Assert.Equal(plain, CachedMeshDrawer.GetDictKey(drawer));
        drawer.reverseTriangles = true;
        Assert.Equal(plain + 31, CachedMeshDrawer.GetDictKey(drawer));
    }

    [Fact]
    public void Equal_cached_drawers_share_one_mesh_that_dies_with_its_last_user()
    {
        CachedMeshDrawer first = Drawer<CachedMeshDrawer>("First", Square(3));
        CachedMeshDrawer second = Drawer<CachedMeshDrawer>("Second", Square(3));
        long key = CachedMeshDrawer.GetDictKey(first);

        first.Bake();
        second.Bake();

        Mesh shared = first.bakedMesh!;
        Assert.Same(shared, second.bakedMesh);
        Assert.Same(shared, second.MF!.sharedMesh);
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.False(shared.IsDestroyed);
        EngineObject.DestroyImmediate(second.gameObject);
        Assert.True(shared.IsDestroyed);
        Assert.False(CachedMeshDrawer.CachedDict.ContainsKey(key));
        Assert.False(CachedMeshDrawer.UsersDict.ContainsKey(shared));
    }

    [Fact]
    public void A_sole_user_rebakes_a_fresh_mesh_and_a_mesh_destroyed_elsewhere_is_rebuilt()
    {
        CachedMeshDrawer drawer = Drawer<CachedMeshDrawer>("Alone", Square(5));
        drawer.Bake();
        Mesh first = drawer.bakedMesh!;

        drawer.Bake();
        Assert.True(first.IsDestroyed);
        Mesh second = drawer.bakedMesh!;
        Assert.False(second.IsDestroyed);

        EngineObject.DestroyImmediate(second);
        drawer.Bake();
        Assert.False(drawer.bakedMesh!.IsDestroyed);
        Assert.Same(drawer.bakedMesh, CachedMeshDrawer.CachedDict[CachedMeshDrawer.GetDictKey(drawer)]);
    }

    [Fact]
    public void An_outline_changed_after_baking_leaves_the_old_mesh_cached_under_the_old_key()
    {
        CachedMeshDrawer drawer = Drawer<CachedMeshDrawer>("Changed", Square(6));
        drawer.Bake();
        Mesh old = drawer.bakedMesh!;
        long oldKey = CachedMeshDrawer.GetDictKey(drawer);

        drawer.path = Square(7);
        drawer.ClearBaked();

        Assert.False(old.IsDestroyed);
        Assert.Same(old, CachedMeshDrawer.CachedDict[oldKey]);
    }

    /// <summary>The area seen from above, positive for the library's counter-clockwise order, which the drawer keeps.</summary>
    private static float Area(Mesh mesh)
    {
        Vector3[] v = mesh.vertices;
        int[] t = mesh.triangles;
        float area = 0;
        for (int i = 0; i < t.Length; i += 3) area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).y / 2;
        return -area;
    }
}
