/*
 * Checks how a grid of slot heights becomes a terraced mesh, from the height data through regions
 * and edges to the final vertices. The builder tests call GMGMeshBuilder's static steps on a Data
 * object and need no scene. The last two use components: a GMGBuilder without a hub, then a GMGHub
 * that shows the built meshes and disposes of replaced ones. Where a mesh has faces,
 * AssertFacesFollowNormals can confirm that they are wound to match their normals.
 */
using Quorvanta.GridMeshGround;
using Velocrant.Tests.Math;

namespace Velocrant.Tests.Meshgen;

public class TerracedGroundTests
{
    public TerracedGroundTests() => EngineLoop.Reset();

    [Fact]
    public void A_flat_default_grid_is_one_top_and_four_outer_walls()
    {
        Mesh mesh = GMGMeshBuilder.Build(new GMGBuilder.Data());

        // Five quads with 4 vertices and 2 triangles each; corners are not shared between faces.
        Assert.Equal(20, mesh.vertexCount);
        Assert.Equal(10, mesh.triangles.Length / 3);
        // The u coordinate picks the shade by height: the tests here expect 0.1 for height 0, 0.5
        // for 1 and 0.9 for 2.
        Assert.Equal(new Vector2(0.5f, 0.8f), mesh.uv[0]);
        // The grid is centred on the origin, so the corner of slot (0, 0) lies at -5 on both axes,
        // at the default height of 1.
        Near.Equal(new Vector3(-5, 1, -5), mesh.vertices[0]);
        AssertFacesFollowNormals(mesh);
    }

    [Fact]
    public void A_raised_corner_slot_is_its_own_region_walled_towards_each_lower_neighbour()
    {
        var data = new GMGBuilder.Data();
        data.SetHeight(0, 0, 2);

        List<GMGMeshBuilder.Region> regions = GMGMeshBuilder.GetRegions(data);
        List<GMGMeshBuilder.Edge> inner = GMGMeshBuilder.GetRegionEdges(regions);
        List<GMGMeshBuilder.Edge> outer = GMGMeshBuilder.GetOuterEdges(data);
        Mesh mesh = GMGMeshBuilder.Build(data);

        // Slot ranges include both ends. The height 1 slots around the corner are not a rectangle,
        // so they are split in two: the full-width rows z 1 to 9, and the rest of row 0.
        Assert.Equal([(0, 0, 0, 0, 2), (0, 9, 1, 9, 1), (1, 9, 0, 0, 1)], regions.Select(r => (r.minSlot.x, r.maxSlot.x, r.minSlot.z, r.maxSlot.z, r.height)));
        // Edges are given in grid corners, not slots, and run from the lower height to the higher.
        // The normal points to the lower region; the two regions of height 1 get no wall between
        // them.
        Assert.Equal([(new Vector3Int(0, 1, 1), new Vector3Int(1, 2, 1), Vector3.forward), (new Vector3Int(1, 1, 0), new Vector3Int(1, 2, 1), Vector3.right)],
            inner.Select(e => (e.edgeMin, e.edgeMax, e.normal)));
        // The sides at z 0 and x 0 are each split in two where the height changes, and the other
        // two sides are one wall each.
        Assert.Equal(6, outer.Count);
        Assert.Equal([(new Vector3Int(0, 0, 0), new Vector3Int(1, 2, 0)), (new Vector3Int(1, 0, 0), new Vector3Int(10, 1, 0))],
            outer.Take(2).Select(e => (e.edgeMin, e.edgeMax)));
        // 3 tops, 2 inner walls and 6 outer walls make 11 quads, so 44 vertices and 22 triangles.
        Assert.Equal(44, mesh.vertexCount);
        Assert.Equal(22, mesh.triangles.Length / 3);
        Near.Equal(new Vector2(0.9f, 0.8f), mesh.uv[0]);
        AssertFacesFollowNormals(mesh);
    }

    [Fact]
    public void Slot_heights_are_held_to_the_grid_and_a_negative_one_returns_to_the_default()
    {
        var data = new GMGBuilder.Data();
        data.SetHeight(3, 4, 5);
        // The requested 5 is cut to 2 for a single slot, whereas the default height set to 7
        // further down is read back as 7.
        Assert.Equal(2, data.GetHeight(3, 4));
        Assert.Equal(2, data.GetMaxHeight());
        // In this overload y is the height, and -1 removes the slot's entry instead of storing it.
        data.SetHeight(new Vector3Int(3, -1, 4));
        Assert.Empty(data.heights);

        data.defaultHeight = -3;
        Assert.Equal(0, data.GetHeight(new Vector2Int(1, 1)));
        data.defaultHeight = 7;
        Assert.Equal(7, data.GetHeight(1, 1));
        // The flag lets the far border count as inside: 10 is a valid grid corner, but the last
        // slot is 9.
        Assert.True(data.IsInGrid(new Vector3Int(10, 0, 10), true));
        Assert.False(data.IsInGrid(new Vector3Int(10, 0, 10), false));

        GMGBuilder.Data copy = data.Clone();
        // Writing to the clone must leave the source's heights empty, so the two may not share a
        // collection.
        copy.SetHeight(0, 0, 1);
        Assert.Empty(data.heights);
    }

    [Fact]
    public void A_region_of_height_0_takes_the_palette_s_first_shade()
    {
        Mesh mesh = GMGMeshBuilder.Build(new GMGBuilder.Data { defaultHeight = 0 });

        Near.Equal(new Vector2(0.1f, 0.8f), mesh.uv[0]);
    }

    [Theory]
    [InlineData(-1, 10)]
    [InlineData(10, -2)]
    public void A_negative_grid_size_is_an_error_and_builds_an_empty_mesh(int x, int z)
    {
        using var log = new LogCapture();

        Mesh mesh = GMGMeshBuilder.Build(new GMGBuilder.Data { gridSize = new Vector3Int(x, 2, z) });

        Assert.Equal(0, mesh.vertexCount);
        Assert.Single(log.Errors);
        // A size of 0 also gives an empty mesh. It is built after the error count is checked, so
        // that count covers the negative size alone.
        Assert.Equal(0, GMGMeshBuilder.Build(new GMGBuilder.Data { gridSize = new Vector3Int(0, 2, 10) }).vertexCount);
    }

    [Fact]
    public void Without_a_hub_nothing_is_built_and_the_builder_says_so()
    {
        using var log = new LogCapture();

        Assert.Null(new GameObject("Ground").AddComponent<GMGBuilder>().Build());
        Assert.Contains("No GMGHub", log.Messages);
    }

    [Fact]
    public void The_hub_shows_and_collides_with_each_build_and_destroys_the_one_before()
    {
        var go = new GameObject("Ground");
        GMGHub hub = go.AddComponent<GMGHub>();
        // Setup has to run before the hub's builder, filter and collider are used.
        hub.Setup();
        Mesh first = hub.builder!.Build()!;

        Mesh second = hub.builder.Build()!;

        Assert.Equal("ground", hub.mf!.gameObject.name);
        Assert.Equal("root", hub.mf.transform.parent!.name);
        Assert.StartsWith("gmg-temp-", second.name);
        Assert.True(first.IsDestroyed);
        Assert.Same(second, hub.mf.sharedMesh);
        Assert.Same(second, hub.mc!.sharedMesh);
        // A mesh that did not come from a build must survive being replaced, since other objects
        // may still use it.
        var imported = new Mesh { name = "imported" };
        hub.mf.sharedMesh = imported;
        hub.SetMesh(second);
        Assert.False(imported.IsDestroyed);
    }

    /// <summary>Every triangle winds clockwise seen from the side its vertex normal points to.</summary>
    private static void AssertFacesFollowNormals(Mesh mesh)
    {
        Vector3[] v = mesh.vertices, n = mesh.normals;
        int[] t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The test is strict, so a triangle with no area fails as well as one that faces the
            // wrong way.
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0, $"triangle {i / 3} faces away from its normal {n[t[i]]}");
        }
    }
}
