/*
 * Checks LOSCaster, which spreads rays over a cone, records each as a LOSLine and bakes the lines
 * into a mesh. Cast only returns the lines, while CastAndBake also keeps them in lastCastData and
 * updates the mesh. Caster makes the component with optional settings, and Box and WallAt place
 * colliders on two separate layers for the obstruction and target masks. Unless a test changes it,
 * the cone is 30° wide and 8 units long, which gives six lines.
 */
using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Nav;

public class LOSCasterTests : DataTest
{
    private const int WallLayer = 8;
    private const int TargetLayer = 9;

    private static LOSCaster Caster(Action<LOSCaster>? set = null)
    {
        var go = new GameObject("Guard");
        // Settings are applied while the object is inactive, so the caster wakes with them in
        // place.
        go.SetActive(false);
        LOSCaster caster = go.AddComponent<LOSCaster>();
        set?.Invoke(caster);
        go.SetActive(true);
        return caster;
    }

    private static void Box(string name, int layer, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
        // Rays see a collider where physics last placed it, so the new position has to be pushed
        // through before any cast.
        Physics.SyncTransforms();
    }

    /// <summary>A wall across +z whose near face is at <paramref name="z"/>.</summary>
    private static void WallAt(float z, int layer = WallLayer) => Box("Wall", layer, new Vector3(0f, 0f, z + 0.5f), new Vector3(40f, 4f, 1f));

    [Fact]
    public void The_default_cone_casts_six_lines_evenly_across_its_thirty_degrees()
    {
        // The arc is 30° × 8 units, about 4.19, rounded up to five gaps of 6° and so six lines.
        // The direction and up vector are given with lengths 3 and 2 to show that the cast
        // normalises them.
        LOSCastData cast = Caster().Cast(Vector3.zero, Vector3.forward * 3f, Vector3.up * 2f);

        Assert.Equal(new[] { -15f, -9f, -3f, 3f, 9f, 15f }, cast.lines.Select(l => MathF.Round(l.angle, 4)));
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f }, cast.lines.Select(l => MathF.Round(l.sweepRatio, 4)));
        Assert.Equal(Vector3.forward, cast.direction);
        Assert.Equal(Vector3.up, cast.up);
        // Positive angles turn to the right about up.
        Assert.True(cast.lines[^1].farEnd.x > 0f && cast.lines[0].farEnd.x < 0f);
        Assert.All(cast.lines, l => Assert.Equal(8f, Vector3.Distance(l.start, l.farEnd), 4));
    }

    [Theory]
    [InlineData(MeshType.Fan, 7, 5)]
    [InlineData(MeshType.Quads, 12, 10)]
    public void Six_lines_bake_into_a_fan_or_a_strip_of_quads(MeshType type, int vertices, int triangles)
    {
        LOSCaster caster = Caster(c => c.meshType = type);

        caster.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);

        Mesh mesh = caster.mesh!;
        Assert.Equal(vertices, mesh.vertexCount);
        Assert.Equal(triangles * 3, mesh.triangles.Length);
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.up, n));
        Assert.StartsWith("line-of-sight-generated-", mesh.name);
        caster.CastAndBake(Vector3.zero, Vector3.right, Vector3.up);
        // A second bake refills the same mesh object, so a reference taken earlier stays valid.
        Assert.Same(mesh, caster.mesh);
    }

    [Fact]
    public void The_fan_and_the_quads_lay_their_triangles_and_coordinates_along_the_sweep()
    {
        LOSCaster fan = Caster(c => c.cone = new ConeData(30f, 4f));
        LOSCaster quads = Caster(c => (c.cone, c.meshType) = (new ConeData(30f, 4f), MeshType.Quads));

        fan.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);
        quads.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);

        // 30° × 4 units is 2.09 of arc: three rays, four lines.
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 0, 3, 4 }, fan.mesh!.triangles);
        Assert.Equal(new[] { 0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4, 4, 5, 6, 5, 7, 6 }, quads.mesh!.triangles);
        // The fan's rim runs over a half ellipse from (1, 0) through (0.5, 1) to (0, 0).
        Vector2[] rim = fan.mesh.uv;
        Assert.Equal(new Vector2(0.5f, 0f), rim[0]);
        // Vertex 0 is the apex, so the rim starts at 1 with the first line and ends at 4 with the
        // last.
        Assert.Equal(1f, rim[1].x, 4);
        Assert.Equal(0f, rim[1].y, 4);
        Assert.Equal(0f, rim[4].x, 4);
        // On the odd vertices of the strip, u is the sweep ratio of the line, so four lines give
        // thirds.
        Assert.Equal(new[] { 0f, 0.3333f, 0.6667f, 1f }, quads.mesh.uv.Where((_, i) => i % 2 == 1).Select(uv => MathF.Round(uv.x, 4)));
    }

    [Fact]
    public void A_fan_rebaked_from_as_many_lines_at_other_sweep_ratios_moves_its_rim_coordinates()
    {
        LOSCaster caster = Caster();
        caster.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);
        LOSCastData cast = caster.lastCastData!;
        // The line count stays at six and only the ratios change, so coordinates kept because the
        // count matched would be stale. A ratio of 0.5 puts every rim vertex at the top of the
        // half ellipse, (0.5, 1).
        LOSLine[] centred = cast.lines.Select(l => new LOSLine { sweepRatio = 0.5f, nearEnd = l.nearEnd, nearDistance = l.nearDistance }).ToArray();

        caster.UpdateMesh(new LOSCastData { position = cast.position, up = cast.up, coneData = cast.coneData, lines = centred });

        Assert.All(caster.mesh!.uv.Skip(1), uv => Assert.Equal((0.5f, 1f), (MathF.Round(uv.x, 4), MathF.Round(uv.y, 4))));
    }

    [Theory]
    [InlineData(0.25f, 6f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, 8f)]
    public void The_distance_reduction_shortens_the_reach_but_not_the_ray_count(float reduction, float reach)
    {
        LOSCaster caster = Caster();
        caster.coneDistanceReduction = reduction;

        LOSCastData cast = caster.Cast(Vector3.zero, Vector3.forward, Vector3.up);

        Assert.Equal(6, cast.lines.Length);
        Assert.All(cast.lines, l => Assert.Equal(reach, Vector3.Distance(l.start, l.farEnd), 4));
        Assert.All(cast.lines, l => Assert.Equal(reach, l.nearDistance, 4));
    }

    [Fact]
    public void An_obstruction_three_units_along_a_ray_cuts_it_there_and_sets_its_seen_share_of_the_cone()
    {
        WallAt(3f);
        LOSCaster caster = Caster(c => c.obstructionMask = 1 << WallLayer);

        // Turned by half the cone, so that the first line looks straight at the wall.
        caster.CastAndBake(Vector3.zero, Quaternion.AngleAxis(15f, Vector3.up) * Vector3.forward, Vector3.up);

        LOSLine first = caster.lastCastData!.lines[0];
        Assert.True(first.isHitObstruct);
        Assert.Equal(3f, first.nearDistance, 3);
        Assert.Equal(3f, first.nearEnd.z, 3);
        // The second coordinate set holds the seen distance as a share of the cone's full length,
        // 3 / 8. Entry 1 belongs to the first line, as entry 0 is the apex.
        Assert.Equal(0.375f, caster.mesh!.uv2[1].y, 3);
        Assert.Equal(first.nearEnd, caster.mesh.vertices[1]);
    }

    [Fact]
    public void Without_an_obstruction_mask_every_ray_sees_its_full_reach_through_walls()
    {
        // The wall stands on a layer that no mask includes, so the rays must pass through it.
        WallAt(3f);
        LOSCastData cast = Caster().Cast(Vector3.zero, Vector3.forward, Vector3.up);

        Assert.All(cast.lines, l => Assert.False(l.isHitObstruct));
        Assert.All(cast.lines, l => Assert.Equal(l.farEnd, l.nearEnd));
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(5f, false)]
    public void A_target_is_seen_in_front_of_an_obstruction_and_not_behind_it(float targetZ, bool seen)
    {
        WallAt(4f);
        // The target is 40 wide so that all six lines cross it. At z = 5 the outermost ray needs
        // about 5.1 units, well within its 8, so only the wall at 4 can hide it.
        Box("Target", TargetLayer, new Vector3(0f, 0f, targetZ), new Vector3(40f, 1f, 0.2f));
        LOSCaster caster = Caster(c => (c.obstructionMask, c.targetMask) = (1 << WallLayer, 1 << TargetLayer));

        LOSCastData cast = caster.Cast(Vector3.zero, Vector3.forward, Vector3.up);

        Assert.All(cast.lines, l => Assert.Equal(seen, l.isHitTarget));
    }

    [Theory]
    [InlineData(0f, 30f, 8f)]
    [InlineData(-1f, 30f, 8f)]
    [InlineData(1f, 0f, 8f)]
    [InlineData(1f, 30f, 0f)]
    public void A_cone_with_no_ray_to_spread_casts_one_line_straight_ahead_and_bakes_no_triangle(float arcPerRay, float angle, float distance)
    {
        LOSCaster caster = Caster(c => (c.arcLengthPerRay, c.cone) = (arcPerRay, new ConeData(angle, distance)));

        caster.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);

        LOSLine line = Assert.Single(caster.lastCastData!.lines);
        Assert.Equal(0.5f, line.sweepRatio);
        Assert.Equal(0f, line.angle);
        Assert.Equal(new Vector3(0f, 0f, distance), line.farEnd);
        Assert.Equal(2, caster.mesh!.vertexCount);
        Assert.Empty(caster.mesh.triangles);
        // With a distance of 0 the seen share would be 0 / 0, and the coordinates must not turn
        // into NaN.
        Assert.All(caster.mesh.uv2, uv => Assert.True(float.IsFinite(uv.x) && float.IsFinite(uv.y)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_local_mesh_is_baked_in_the_caster_s_space_and_otherwise_in_world_space(bool local)
    {
        LOSCaster caster = Caster(c => c.localMesh = local);
        caster.transform.position = new Vector3(10f, 0f, 0f);

        caster.CastAndBake(new Vector3(10f, 0f, 0f), Vector3.forward, Vector3.up);

        // Vertex 0 is the cast position. The caster stands at that same point, so in its own space
        // the vertex is the origin.
        Assert.Equal(local ? Vector3.zero : new Vector3(10f, 0f, 0f), caster.mesh!.vertices[0]);
    }

    [Fact]
    public void The_editor_debug_casts_from_eye_height_along_the_object_s_forward_while_it_is_on()
    {
        LOSCaster caster = Caster();
        // A quarter turn about y points the object's forward along +x, which the direction check
        // below relies on.
        caster.transform.SetPositionAndRotation(new Vector3(1f, 0f, 2f), Quaternion.Euler(0f, 90f, 0f));
        LOSEditorDebug debug = caster.gameObject.AddComponent<LOSEditorDebug>();

        EngineLoop.RunFrames(1);
        Assert.Null(caster.lastCastData);
        // isOn alone does not cast during play; inGame has to be set as well.
        debug.isOn = true;
        EngineLoop.RunFrames(1);
        Assert.Null(caster.lastCastData);
        debug.inGame = true;
        EngineLoop.RunFrames(1);

        LOSCastData cast = caster.lastCastData!;
        Assert.Equal(new Vector3(1f, 1.35f, 2f), cast.position);
        Assert.Equal(1f, cast.direction.x, 4);
    }

    [Fact]
    public void Destroying_the_caster_destroys_its_mesh_at_once()
    {
        LOSCaster caster = Caster();
        caster.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);
        Mesh mesh = caster.mesh!;

        // No frame is run afterwards, so the mesh has to go in the same call as the caster that
        // made it.
        EngineObject.DestroyImmediate(caster.gameObject);

        Assert.True(mesh.IsDestroyed);
    }
}
