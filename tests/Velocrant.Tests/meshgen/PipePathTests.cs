/*
 * Covers the bookkeeping of a path of linked points: segment lengths, running distances,
 * directions, and the change reports that other code listens to. Appending a point or moving one
 * also refreshes its neighbour, so several tests record the flags reported by more than one point.
 * Reports come out one by one, gathered into a batch, or not at all while a point is mass
 * modifying, in which case the derived values stay stale until ManualRecalculateAll is called.
 */
using Quorvanta.PipeMesh;
using static Quorvanta.PipeMesh.PipePoint;

namespace Velocrant.Tests.Meshgen;

public class PipePathTests
{
    private static PipePath Path(params Vector3[] positions)
    {
        var path = new PipePath();
        path.AppendPoints(positions.Select(p => new RawPipePoint { position = p, radius = 0.5f }));
        return path;
    }

    /// <summary>
    /// The list fills from the moment of this call, so the changes made while the path was being
    /// built are not in it.
    /// </summary>
    private static List<ChangeFlags> Reports(PipePoint point)
    {
        var reports = new List<ChangeFlags>();
        point.OnChanged += (_, flags) => reports.Add(flags);
        return reports;
    }

    [Fact]
    public void Appended_points_keep_their_segment_lengths_and_running_distances()
    {
        PipePath path = Path(new(0, 0, 0), new(0, 0, 3), new(0, 4, 3));

        Assert.Equal((0f, 0f), (path.GetPoint(0).DeltaDist, path.GetPoint(0).TotalDist));
        Assert.Equal((3f, 3f), (path.GetPoint(1).DeltaDist, path.GetPoint(1).TotalDist));
        Assert.Equal((4f, 7f), (path.lastPoint!.DeltaDist, path.lastPoint.TotalDist));
        Assert.Equal(7f, path.Length);
        // A middle point's direction is the plain average of its two segment directions: (0, 0, 1)
        // and (0, 1, 0) give (0, 0.5, 0.5). It is not normalised, hence the length of 0.7071 at a
        // right-angled bend.
        Assert.Equal(0.7071f, path.GetPoint(1).Dir.magnitude, 4);
        Assert.Equal(new Vector3(0f, 0.5f, 0.5f), path.GetPoint(1).Dir);
        Assert.Same(path.GetPoint(1), path.GetPoint(2).Prev);
        Assert.Same(path.GetPoint(2), path.GetPoint(1).ANext);
        Assert.Equal(0f, new PipePath().Length);
    }

    [Fact]
    public void A_straight_path_along_z_points_forward_with_up_straight_up_everywhere()
    {
        PipePath path = Path(new(1, 1, 0), new(1, 1, 2), new(1, 1, 5));

        Assert.All(path, p => Assert.Equal(Vector3.forward, p.Dir));
        Assert.All(path, p => Assert.Equal(Vector3.up, p.Up));
    }

    [Fact]
    public void A_lone_point_at_the_origin_has_no_direction_until_it_gets_a_neighbour()
    {
        PipePath path = Path(Vector3.zero);
        PipePoint first = path.GetPoint(0);
        Assert.Equal((Vector3.zero, Vector3.zero), (first.Dir, first.Up));

        // With no neighbour to aim at, an explicit recalculation falls back to forward and up.
        // Appending alone leaves both vectors at zero, so code that reads a one-point path must
        // allow for that.
        first.RecalculateDirs();
        Assert.Equal((Vector3.forward, Vector3.up), (first.Dir, first.Up));

        path.AppendPoint(new RawPipePoint { position = new Vector3(2, 0, 0) });
        Assert.Equal(Vector3.right, first.Dir);
        Assert.Equal(Vector3.up, first.Up);
    }

    [Fact]
    public void Appending_reports_to_the_previous_point_and_then_announces_the_linked_point()
    {
        PipePath path = Path(new(0, 0, 0), new(0, 0, 1));
        List<ChangeFlags> reports = Reports(path.GetPoint(1));
        PipePoint? announced = null;
        // Keeps the point only if its Prev is already set, so the test fails if the event is
        // raised before linking.
        path.OnPointAppended += p => announced = p.Prev is null ? null : p;

        path.AppendPoint(new RawPipePoint { position = new Vector3(0, 1, 1) });

        Assert.Same(path.lastPoint, announced);
        ChangeFlags last = reports[^1];
        Assert.True(last.Contains(ChangeFlags.Next) && last.Contains(ChangeFlags.Dir) && last.Contains(ChangeFlags.Up), last.ToString());
    }

    [Fact]
    public void A_move_closer_than_the_threshold_reports_and_refreshes_nothing()
    {
        PipePath path = Path(new(0, 0, 0), new(0, 0, 1));
        PipePoint point = path.GetPoint(1);
        List<ChangeFlags> reports = Reports(point);

        // 5e-6 is below the smallest move the setter accepts, and the new value is dropped rather
        // than stored silently.
        point.Pos += new Vector3(0f, 5e-6f, 0f);

        Assert.Empty(reports);
        Assert.Equal(new Vector3(0, 0, 1), point.Pos);
    }

    [Fact]
    public void Moving_a_point_reports_once_with_its_recomputed_values_and_turns_its_predecessor()
    {
        PipePath path = Path(new(0, 0, 0), new(0, 0, 1), new(0, 0, 2));
        PipePoint first = path.GetPoint(0), last = path.GetPoint(2);
        // The predecessor is watched as well because its direction depends on the segment that
        // leads to the moved point.
        List<ChangeFlags> reports = Reports(last), before = Reports(path.GetPoint(1));

        last.Pos = new Vector3(0, 1, 2);

        ChangeFlags all = ChangeFlags.Pos | ChangeFlags.Distances | ChangeFlags.Dir | ChangeFlags.Up;
        Assert.Equal([all], reports);
        // The moved point gathers its flags into one report, while its predecessor sends direction
        // and up separately. A listener must therefore cope with both forms.
        Assert.Equal([ChangeFlags.Dir, ChangeFlags.Up], before);
        Assert.Equal(MathF.Sqrt(2f), last.DeltaDist, 5);
        // The first point touches only the unchanged segment, so the effect of a move stops at the
        // direct neighbour.
        Assert.Equal(Vector3.forward, first.Dir);
    }

    [Fact]
    public void Nested_batches_report_once_at_the_outermost_end()
    {
        PipePoint point = Path(Vector3.zero).GetPoint(0);
        List<ChangeFlags> reports = Reports(point);

        // The setters below would each report by themselves; inside this outer batch their flags
        // are collected until the matching EndChanges.
        point.BeginChanges();
        point.Pos = new Vector3(1, 0, 0);
        point.Radius = 2f;
        Assert.Empty(reports);
        point.EndChanges();

        ChangeFlags flags = Assert.Single(reports);
        Assert.True(flags.Contains(ChangeFlags.Pos) && flags.Contains(ChangeFlags.Radius));
        // One matching flag is enough for ContainsAny: Prev is absent, but Radius is there.
        Assert.True(flags.ContainsAny(ChangeFlags.Prev, ChangeFlags.Radius));
        Assert.False(flags.ContainsAny(ChangeFlags.Prev, ChangeFlags.Next));
    }

    [Fact]
    public void While_mass_modifying_setters_store_silently()
    {
        PipePath path = Path(new(0, 0, 0), new(0, 0, 1));
        PipePoint point = path.GetPoint(1);
        List<ChangeFlags> reports = Reports(point);

        point.IsMassModifying = true;
        point.BeginChanges();
        point.Pos = new Vector3(0, 0, 4);
        point.Radius = 3f;
        point.EndChanges();
        point.IsMassModifying = false;

        Assert.Empty(reports);
        // The point now lies 4 from its predecessor, yet DeltaDist is still the old 1, because the
        // position was stored without recalculating.
        Assert.Equal((1f, 3f), (point.DeltaDist, point.Radius));
        point.ManualRecalculateAll();
        // The move was along the path's own line, so direction and up come out the same and only
        // the distances are reported.
        Assert.Equal([ChangeFlags.Distances, ChangeFlags.Distances], reports);
        Assert.Equal(4f, point.TotalDist);
    }
}
