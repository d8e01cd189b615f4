/*
 * Bakes shadow meshes in a small scene and checks their shape, their lifetime and what happens to
 * the renderers involved. xUnit makes a new instance of the class for each test, so the
 * constructor's maker and cube start afresh each time. A test usually changes the cube, the
 * targets or the resolution, calls Bake and then reads BakedMesh. The projection maths and the
 * component that turns shadow casting off are tested directly, without a bake by the maker.
 */
using Quorvanta.Shadows;
using Velocrant.Tests.Math;

namespace Velocrant.Tests.Meshgen;

public class ShadowMeshMakerTests
{
    private readonly ShadowMeshMaker _maker;
    private readonly GameObject _cube;

    /// <summary>A maker at height 3 and a unit cube centred 2 above it, at x 1.</summary>
    public ShadowMeshMakerTests()
    {
        EngineLoop.Reset();
        var go = new GameObject("Maker");
        go.transform.position = new Vector3(0, 3, 0);
        _maker = go.AddComponent<ShadowMeshMaker>();
        go.AddComponent<MeshFilter>();
        _cube = Primitives.Create(PrimitiveType.Cube, "Cube");
        _cube.transform.position = new Vector3(1, 5, 0);
        _maker.targets = [_cube];
    }

    [Fact]
    public void A_cube_lit_from_above_casts_a_unit_square_under_it_lifted_by_the_offset()
    {
        _maker.Bake(Vector3.down);

        Mesh mesh = _maker.BakedMesh!;
        // The name holds the current frame count, so no frame may run between the bake and this
        // check.
        Assert.Equal($"baked_shadow_mesh_Maker_{Time.frameCount}", mesh.name);
        Assert.Same(mesh, _maker.MF!.sharedMesh);
        Bounds box = mesh.bounds;
        // The bounds are in the maker's local space: the maker stands at height 3, so y 0.05 here
        // is 3.05 in the world. The cube's x of 1 carries over because the maker is at x 0.
        Near.Equal(new Vector3(1, 0.05f, 0), box.center);
        Near.Equal(new Vector3(1, 0, 1), box.size);
        Assert.Equal(1f, Area(mesh), 4);
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.up, n));
        Assert.Equal(ShadowCastingMode.Off, _cube.GetComponent<MeshRenderer>()!.shadowCastingMode);
    }

    /// <summary>
    /// The shadow must come out as a single rectangle of 4 vertices. A missed row or column of
    /// cells would split it into more pieces or lower its area, which should be 1.44, 0.49 and 1.69
    /// for the three sizes.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 64)]
    [InlineData(0.7f, 100)]
    [InlineData(1.3f, 37)]
    public void Samples_on_cell_edges_leave_no_crack_in_the_shadow(float size, int resolution)
    {
        _cube.transform.localScale = Vector3.one * size;
        _maker.resolution = resolution;

        _maker.Bake(Vector3.down);

        Assert.Equal(4, _maker.BakedMesh!.vertexCount);
        Assert.Equal(size * size, Area(_maker.BakedMesh), 4);
    }

    [Fact]
    public void Baking_again_destroys_the_first_mesh()
    {
        _maker.Bake(Vector3.down);
        // The reference is taken now because the second bake puts another mesh in BakedMesh.
        Mesh first = _maker.BakedMesh!;

        _maker.Bake(Vector3.down);

        Assert.True(first.IsDestroyed);
        Assert.False(_maker.BakedMesh!.IsDestroyed);
    }

    [Fact]
    public void A_slanted_light_moves_the_shadow_along_it_and_geometry_below_the_plane_comes_back_up()
    {
        var ground = new Plane(Vector3.up, new Vector3(0, 3, 0));

        // The point is 2 above the plane, so it travels 2 down and, with this light, 2 towards
        // negative x.
        Near.Equal(new Vector3(-2, 3, 0), ShadowMeshMakerUtils.Project(new Vector3(0, 5, 0), new Vector3(-1, -1, 0), ground));
        // This point is 1 below the plane, so it goes back against the light: 1 up and 1 towards
        // positive x.
        Near.Equal(new Vector3(1, 3, 0), ShadowMeshMakerUtils.Project(new Vector3(0, 2, 0), new Vector3(-1, -1, 0), ground));
        // Light parallel to the plane never meets it, and the point is returned unchanged.
        Near.Equal(new Vector3(0, 5, 0), ShadowMeshMakerUtils.Project(new Vector3(0, 5, 0), Vector3.right, ground));
    }

    [Fact]
    public void Disabled_renderers_and_the_maker_s_own_hierarchy_cast_nothing()
    {
        _cube.GetComponent<MeshRenderer>()!.enabled = false;
        GameObject own = Primitives.Create(PrimitiveType.Cube, "Own");
        own.transform.SetParent(_maker.transform, false);
        // The maker lists itself as a target, so its child cube is reached and has to be skipped
        // for lying in the maker's own hierarchy.
        _maker.targets = [_cube, _maker.gameObject];

        _maker.Bake(Vector3.down);

        Assert.Equal(0, _maker.BakedMesh!.vertexCount);
        // A renderer that is left out also keeps its own shadow casting, unlike a baked target.
        Assert.Equal(ShadowCastingMode.On, own.GetComponent<MeshRenderer>()!.shadowCastingMode);
    }

    [Fact]
    public void A_shadow_flattened_onto_a_line_bakes_an_empty_mesh_with_a_warning()
    {
        using var log = new LogCapture();
        // With no depth in z, light from above projects the cube onto a line along x.
        _cube.transform.localScale = new Vector3(1, 1, 0);

        _maker.Bake(Vector3.down);

        Assert.Equal(0, _maker.BakedMesh!.vertexCount);
        Assert.Contains(log.Warnings, w => w.Contains("no area"));
    }

    [Fact]
    public void A_resolution_below_1_is_an_error_and_the_last_shadow_stays()
    {
        // A good bake comes first so that there is a mesh to keep. The log is captured after it
        // and the resolution spoilt last.
        _maker.Bake(Vector3.down);
        Mesh kept = _maker.BakedMesh!;
        using var log = new LogCapture();
        _maker.resolution = 0;

        _maker.Bake(Vector3.down);

        Assert.Same(kept, _maker.BakedMesh);
        Assert.False(kept.IsDestroyed);
        Assert.Contains(log.Errors, e => e.Contains("resolution of 0"));
        Assert.Null(ShadowMeshMakerUtils.Bake(_maker, -1, Vector3.down, new Plane(Vector3.up, 0f), []));
    }

    [Fact]
    public void Disabling_shadow_casting_switches_a_hierarchy_off_when_it_is_created()
    {
        var root = new GameObject("Root");
        // The root stays inactive while the child and the flag are put in place, so the component
        // finds both when activation wakes it.
        root.SetActive(false);
        Primitives.Create(PrimitiveType.Sphere).transform.SetParent(root.transform, false);
        root.AddComponent<DisableShadowCasting>().disableShadowReceiving = true;

        root.SetActive(true);

        MeshRenderer r = root.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal(ShadowCastingMode.Off, r.shadowCastingMode);
        Assert.False(r.receiveShadows);
    }

    /// <summary>
    /// Adds up signed areas as seen from above: half the y of each triangle's cross product.
    /// Corners (0,0,0), (0,0,1), (1,0,0) give 0.5, while the reverse order gives -0.5, so a
    /// triangle facing down lowers the sum.
    /// </summary>
    private static float Area(Mesh mesh)
    {
        Vector3[] v = mesh.vertices;
        int[] t = mesh.triangles;
        float area = 0;
        for (int i = 0; i < t.Length; i += 3) area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).y / 2;
        return area;
    }
}
