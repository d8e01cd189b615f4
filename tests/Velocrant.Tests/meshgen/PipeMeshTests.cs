/*
 * Exercises a pipe mesh built from a path: Setup lays one ring of vertices round each path point
 * and joins neighbouring rings with triangles, all in the pipe's MeshWriter. What has changed
 * there but not yet reached the target mesh is kept in UnwrittenMeshProps, which a WriteMesh with
 * a target clears. Changes to path points flow through change events into the rings, and then into
 * the mesh at once or at the next WriteMesh, depending on manualRewrite. The last tests drive the
 * same chain through the TestPipeMesh component on game objects.
 */
using Quorvanta;
using Quorvanta.PipeMesh;
using Velocrant.Tests.Data;
using Pipe = Quorvanta.PipeMesh.PipeMesh;

namespace Velocrant.Tests.Meshgen;

public class PipeMeshTests : DataTest
{
    private const MeshProp RingProps = MeshProp.Verts | MeshProp.Norms | MeshProp.UV1s;

    private static PipePath Path(params Vector3[] positions)
    {
        var path = new PipePath();
        path.AppendPoints(positions.Select(p => new RawPipePoint { position = p, radius = 1f }));
        return path;
    }

    /// <summary>
    /// Manual rewriting is the default here, so a test sees the writer's state before anything
    /// reaches a mesh. With no target given, the pipe can fill its writer but has nowhere to write
    /// it.
    /// </summary>
    private static Pipe Pipe(PipePath path, int ringVerts = 8, bool manual = true, Mesh? target = null)
    {
        var pipe = new Pipe { TargetMesh = target };
        pipe.Setup(new PipeMeshConfig { ringVertsCount = ringVerts, manualRewrite = manual }, path);
        return pipe;
    }

    [Fact]
    public void One_point_gives_one_ring_and_no_triangles()
    {
        Pipe pipe = Pipe(Path(Vector3.zero));

        Assert.Single(pipe.Rings);
        Assert.Equal(8, pipe.MeshWriter.Verts.Count);
        Assert.Empty(pipe.MeshWriter.Tris);
        Assert.Equal(RingProps, pipe.UnwrittenMeshProps);
    }

    [Fact]
    public void Three_points_at_the_default_config_give_24_vertices_and_32_triangles_until_written()
    {
        var mesh = new Mesh();
        Pipe pipe = Pipe(Path(new(0, 0, 0), new(0, 0, 1), new(0, 1, 2)), target: mesh);

        // Three rings of 8 make 24 vertices. Each of the 2 gaps has 8 sides of 2 triangles, so 2 *
        // 8 * 2 = 32 triangles, or 96 indexes.
        Assert.Equal(24, pipe.VertsAppointed);
        Assert.Equal((24, 24, 24, 96), (pipe.MeshWriter.Verts.Count, pipe.MeshWriter.Norms.Count, pipe.MeshWriter.UV1s.Count, pipe.MeshWriter.Tris.Count));
        Assert.Equal((MeshProp)39, pipe.UnwrittenMeshProps);
        Assert.Equal(0, mesh.vertexCount);

        pipe.WriteMesh();

        Assert.Equal(0, (int)pipe.UnwrittenMeshProps);
        Assert.Equal((24, 96), (mesh.vertexCount, mesh.triangles.Length));
        // Vertex 23 belongs to the last ring, where the running distance used as the y coordinate
        // has reached the whole path length.
        Assert.Equal(pipe.PathLength, mesh.uv[23].y);
    }

    [Fact]
    public void A_four_vertex_ring_turns_clockwise_round_the_direction_and_its_sides_face_outward()
    {
        Pipe pipe = Pipe(Path(new(0, 0, 0), new(0, 0, 2)), ringVerts: 4);

        Vector3[] ring = pipe.Rings[0].Verts!;
        Assert.Equal(new Vector3[] { new(0, 1, 0), new(1, 0, 0), new(0, -1, 0), new(-1, 0, 0) }, ring.Select(Rounded));
        // Side i joins vertices i and i + 1 of the first ring to i + 4 and i + 5 of the second, as
        // (i, i+4, i+1) and (i+1, i+4, i+5). The last side wraps: after 3 comes 0 again, and after
        // 7 comes 4, giving 3, 7, 0 and 0, 7, 4.
        Assert.Equal(new[] { 0, 4, 1, 1, 4, 5, 1, 5, 2, 2, 5, 6, 2, 6, 3, 3, 6, 7, 3, 7, 0, 0, 7, 4 }, pipe.MeshWriter.Tris);
        List<Vector3> verts = pipe.MeshWriter.Verts;
        List<int> tris = pipe.MeshWriter.Tris;
        for (int t = 0; t < tris.Count; t += 3)
        {
            Vector3 a = verts[tris[t]], b = verts[tris[t + 1]], c = verts[tris[t + 2]];
            // Front faces wind clockwise, so this normal points to the side they are seen from.
            Vector3 normal = Vector3.Cross(b - a, c - a);
            // The pipe's axis runs along z through the origin, so the centre of a side triangle,
            // seen across the axis, points away from the pipe.
            Vector3 outward = ((a + b + c) / 3f).Flat();
            Assert.True(Vector3.Dot(normal.Flat(), outward) > 0f, $"triangle {t / 3} faces inward");
        }
        // The x coordinate is i / 4 and the ring has no extra seam vertex, so it stops at 0.75 and
        // the closing side runs back to 0. The y coordinate is the distance along the path, here
        // 2.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, pipe.Rings[1].UV1s!.Select(uv => uv.x));
        Assert.All(pipe.Rings[1].UV1s!, uv => Assert.Equal(2f, uv.y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moved_point_reaches_the_mesh_at_the_next_write_or_at_once_when_not_manual(bool manual)
    {
        var mesh = new Mesh();
        PipePath path = Path(new(0, 0, 0), new(0, 0, 1));
        Pipe pipe = Pipe(path, manual: manual, target: mesh);
        // Setup leaves the mesh empty in both modes; only a later change triggers the automatic
        // write.
        Assert.Equal(0, mesh.vertexCount);

        path.GetPoint(1).Radius = 2f;

        // Index 8 is the first vertex of the second ring. It sits straight above the point, so its
        // height equals the radius.
        Assert.Equal(2f, pipe.MeshWriter.Verts[8].y, 4);
        Assert.Equal(manual ? 0 : 16, mesh.vertexCount);
        pipe.WriteMesh();
        Assert.Equal(2f, mesh.vertices[8].y, 4);
    }

    [Fact]
    public void Without_manual_rewrite_an_appended_ring_alone_does_not_write_the_mesh()
    {
        var mesh = new Mesh();
        PipePath path = Path(Vector3.zero);
        Pipe pipe = Pipe(path, manual: false, target: mesh);
        // This change makes the automatic write happen once, so the mesh starts the append with
        // the 8 vertices of the first ring.
        path.GetPoint(0).Radius = 2f;
        Assert.Equal(8, mesh.vertexCount);

        path.AppendPoint(new RawPipePoint { position = new Vector3(0, 0, 3), radius = 1f });

        // The first ring's point turns towards the new one, which writes the mesh before the new ring exists.
        Assert.Equal(8, mesh.vertexCount);
        // The triangles that join the new ring are still waiting, so a caller who needs them must
        // write the mesh or change a point afterwards.
        Assert.True(pipe.UnwrittenMeshProps.Contains(MeshProp.Tris));
    }

    [Fact]
    public void Without_a_target_mesh_a_write_keeps_what_is_unwritten()
    {
        Pipe pipe = Pipe(Path(new(0, 0, 0), new(0, 0, 1)));

        // With nowhere to write, the call must not clear the mask, or the data would be lost to a
        // target assigned later.
        pipe.WriteMesh();

        Assert.Equal((MeshProp)39, pipe.UnwrittenMeshProps);
    }

    [Fact]
    public void A_change_of_link_alone_writes_nothing_to_the_writer()
    {
        Pipe pipe = Pipe(Path(Vector3.zero), manual: false, target: new Mesh());
        pipe.WriteMesh();

        // Calls the ring's handler directly with only the link flag. The write before it emptied
        // the mask, so any bit set afterwards would come from this call.
        pipe.Rings[0].OnPointChanged(pipe.Rings[0].Point!, PipePoint.ChangeFlags.Next);

        Assert.Equal(0, (int)pipe.UnwrittenMeshProps);
    }

    [Fact]
    public void A_ring_with_too_few_indexes_writes_what_it_has_and_logs_each_missing_one()
    {
        Pipe pipe = Pipe(Path(Vector3.zero), ringVerts: 4);
        PipeMeshRing ring = pipe.Rings[0];
        // Emptied so that the final count shows how far writing to an index extends the list.
        pipe.MeshWriter.Verts.Clear();

        // Ring vertex 0 goes to slot 2 and vertex 1 to slot 0, while vertices 2 and 3 have no
        // index and log one error each. The second list then skips vertex 0 for its negative index
        // and sends 1, 2 and 3 to slots 1, 0 and 3. Slot 2 therefore still holds vertex 0 from the
        // first write.
        ring.AssignIndexes([2, 0]);
        pipe.WriteRing(ring, MeshProp.Verts);
        ring.AssignIndexes([-1, 1, 0, 3]);
        pipe.WriteRing(ring, MeshProp.Verts);

        Assert.Equal(
        [
            "Ring.Indexes doesnt have enough assigned. Can not write vert #2",
            "Ring.Indexes doesnt have enough assigned. Can not write vert #3",
            "ApplierIndex < 0",
        ], Errors);
        Assert.Equal(4, pipe.MeshWriter.Verts.Count);
        Assert.Equal(ring.Verts![0], pipe.MeshWriter.Verts[2]);
        Assert.Equal(ring.Verts[1], pipe.MeshWriter.Verts[1]);
    }

    [Fact]
    public void A_ring_without_indexes_logs_and_writes_nothing()
    {
        Pipe pipe = Pipe(Path(Vector3.zero));
        PipeMeshRing ring = pipe.Rings[0];
        ring.Indexes = null;

        pipe.WriteRing(ring);

        // Distinct lets the same message be logged more than once during a single write.
        Assert.Equal(["Ring.Indexes not assigned. Can not write."], Errors.Distinct());
    }

    [Fact]
    public void A_second_set_up_starts_its_vertices_and_triangles_afresh()
    {
        PipePath path = Path(new(0, 0, 0), new(0, 0, 1), new(0, 0, 2));
        Pipe pipe = Pipe(path);

        pipe.Setup(new PipeMeshConfig(), path);

        Assert.Equal((24, 96, 24), (pipe.MeshWriter.Verts.Count, pipe.MeshWriter.Tris.Count, pipe.VertsAppointed));
        // The highest index used is the last vertex, so no triangle refers past the list and no
        // vertices from the first set-up trail behind it.
        Assert.Equal(pipe.MeshWriter.Tris.Max() + 1, pipe.MeshWriter.Verts.Count);
        // The same path was given to Setup twice, yet one appended point must add one ring, not
        // two.
        path.AppendPoint(new RawPipePoint { position = new Vector3(0, 0, 3) });
        Assert.Equal(4, pipe.Rings.Count);
    }

    [Fact]
    public void The_test_component_builds_the_pipe_carries_raw_moves_into_it_and_grows_it()
    {
        var go = new GameObject("Pipe");
        // Kept inactive while it is put together, so the component starts up with its points and
        // the child's filter already in place.
        go.SetActive(false);
        var child = new GameObject("Shape");
        child.transform.SetParent(go.transform, false);
        // The child stays inactive even after its parent is switched on, so the component has to
        // find a filter on an inactive child.
        child.SetActive(false);
        MeshFilter filter = child.AddComponent<MeshFilter>();
        TestPipeMesh test = go.AddComponent<TestPipeMesh>();
        test.rawPath.points.AddRange([new() { position = new(0, 0, 0), radius = 0.2f }, new() { position = new(0, 0, 1), radius = 0.2f }]);
        test.autoRefresh = true;
        go.SetActive(true);
        Mesh mesh = filter.sharedMesh!;
        Assert.Equal("TestPipeMesh", mesh.name);

        test.rawPath.points[1].position = new Vector3(0, 1, 1);
        test.AddPoint();
        EngineLoop.RunFrames(1);

        Assert.Equal(3, test.Path!.PointsCount);
        Assert.Equal(new Vector3(0, 1, 1), test.Path.GetPoint(1).Pos);
        // The last segment runs from (0, 0, 0) to (0, 1, 1), so its unit direction has z = 1 / √2.
        // The added point continues that line by 1.5 units from z = 1.
        Assert.Equal(1f + 1.5f / MathF.Sqrt(2f), test.rawPath.points[2].position.z, 4);
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(MathF.Sqrt(2f), test.Path.GetPoint(1).TotalDist, 4);
        go.SetActive(false);
        Assert.True(mesh.IsDestroyed);
    }

    [Fact]
    public void Randomising_nudges_raw_points_without_reordering_them()
    {
        // A fixed seed makes the random nudges the same on each run.
        Random.InitState(7);
        var go = new GameObject("Pipe");
        go.SetActive(false);
        TestPipeMesh test = go.AddComponent<TestPipeMesh>();
        test.rawPath.points.AddRange(Enumerable.Range(0, 6).Select(i => new RawPipePoint { position = new Vector3(0, 0, i), radius = 0.2f }));
        go.SetActive(true);
        RawPipePoint[] order = [.. test.rawPath.points];

        for (int i = 0; i < 20; i++) test.Randomize();

        Assert.Equal(order, test.rawPath.points);
        // The points start with x and y at zero and radius 0.2, so any other value proves that a
        // nudge took place.
        Assert.Contains(test.rawPath.points, p => p.position != new Vector3(0, 0, p.position.z) || p.radius != 0.2f);
        Assert.All(test.rawPath.points, p => Assert.True(p.radius >= 0.05f));
    }

    /// <summary>
    /// Rounding a tiny negative number gives negative zero; adding 0 turns it into plain zero.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.x, 4) + 0f, MathF.Round(v.y, 4) + 0f, MathF.Round(v.z, 4) + 0f);
}
