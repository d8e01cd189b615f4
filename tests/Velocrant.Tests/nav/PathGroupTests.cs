/*
 * Checks how a group of paths becomes one chain of points, and how flat and fractional indexes
 * find points in the group itself. Group and TwoSteps build the input; the tests then query it
 * through ProcessedPathGroup, which works on distances, or through PathGroup directly, which
 * counts points. No state is shared, so each test builds what it needs.
 */
using Quorvanta.Pathing;

namespace Velocrant.Tests.Nav;

public class PathGroupTests
{
    private static PathGroup Group(params Vector3[][] paths) =>
        new() { paths = paths.Select(p => new PathGroup.Path { points = p.ToList() }).ToList() };

    /// <summary>
    /// The first path ends one unit from where the second starts, so the gap counts like a segment
    /// in the expected total distances.
    /// </summary>
    private static PathGroup TwoSteps() =>
        Group([Vector3.zero, Vector3.right], [new Vector3(1, 1, 0), new Vector3(2, 1, 0)]);

    [Fact]
    public void A_processed_group_is_one_chain_with_distances_overall_and_within_each_path()
    {
        var processed = new ProcessedPathGroup(TwoSteps());
        Assert.Equal([0f, 1f, 2f, 3f], processed.points.Select(p => p.totalDist));
        // pathDist leaves out the jump between paths: the third point keeps the 1 of the second,
        // while its totalDist goes on to 2.
        Assert.Equal([0f, 1f, 1f, 2f], processed.points.Select(p => p.pathDist));
        Assert.Equal([1, 2, 3, 4], processed.points.Select(p => p.index));
        Assert.Equal([0, 0, 1, 1], processed.points.Select(p => p.pathIndex));
        Assert.Equal((3f, 2), (processed.length, processed.pathCount));
        Assert.Same(processed.points[2], processed.points[1].next);
        Assert.Null(processed.points[0].prev);
        Assert.Equal(new Vector3(1, 0.5f, 0), processed.Interpolate(1.5f, false)!.position);
        Assert.Equal(new Vector3(2, 1, 0), processed.InterpolateNormalized(2f, true)!.position);
        Assert.Null(processed.Interpolate(-1f, false));
        // Point 9 is past the end and clamps to the last one at distance 3; half a unit back is
        // 2.5, the middle of the second path.
        Assert.Equal(new Vector3(1.5f, 1, 0), processed.InterpolateFromPoint(9, -0.5f, true)!.position);
    }

    [Fact]
    public void Points_given_flat_make_a_group_of_one_path()
    {
        var flat = new ProcessedPathGroup([Vector2.zero, new Vector2(0, 2)]);
        Assert.Equal(1, flat.pathCount);
        Assert.Equal(2f, flat.length);
        Assert.Equal(new Vector3(0, 1, 0), flat.Explode(3)[1]);
        Assert.Empty(ProcessedPathGroup.Process(null));
    }

    /// <summary>
    /// The group holds 2 + 3 points, so valid indexes run from -5 to 4. Index -1 becomes 4, and 4 -
    /// 2 is point 2 of path 1; -6 is not wrapped a second time and gives null.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 2)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(-5, 0, 0)]
    public void A_flat_index_names_the_path_and_the_point_and_counts_once_from_the_end(int index, int pathIndex, int pointIndex)
    {
        PathGroup group = Group([Vector3.zero, Vector3.right], [Vector3.up, Vector3.one, Vector3.forward]);
        PathGroup.PointDetail detail = group.GetDetail(index)!;
        Assert.Equal((pathIndex, pointIndex), (detail.pathIndex, detail.pointIndex));
        Assert.Null(group.GetDetail(5));
        Assert.Null(group.GetDetail(-6));
        Assert.Equal(2, group.GetPointsUntilPath(1));
    }

    [Fact]
    public void A_fractional_index_blends_neighbouring_points_clamped_to_the_ends_and_an_empty_group_gives_zero()
    {
        PathGroup group = TwoSteps();
        Assert.Equal(new Vector3(1, 0.5f, 0), group.GetPosition(1.5f));
        Assert.Equal(Vector3.zero, group.GetPosition(-2f));
        Assert.Equal(new Vector3(2, 1, 0), group.GetPosition(7f));
        Assert.Equal(Vector3.zero, new PathGroup().GetPosition(0.5f));
        PathGroup one = Group([Vector3.one]);
        Assert.Equal(Vector3.one, one.GetPosition(0f));
        Assert.Equal(Vector3.one, one.GetPosition(-1f));
    }

    [Fact]
    public void Exploding_into_a_given_list_appends_after_what_it_holds()
    {
        var list = new List<PathGroup.PointDetail> { new(Vector3.one, 9, 9) };
        Assert.Same(list, TwoSteps().ExplodeGroup(list));
        Assert.Equal([9, 0, 0, 1, 1], list.Select(d => d.pathIndex));
    }

    [Fact]
    public void An_unused_handle_reads_as_zero()
    {
        // Only the next side is given a handle type here, so the value assigned to PrevHandle is
        // not read back.
        var point = new ComplexControlPoint { PrevHandle = Vector3.one, NextHandle = Vector3.up, nextHandleType = HandleType.Free };
        Assert.Equal((Vector3.zero, Vector3.up), (point.PrevHandle, point.NextHandle));
    }
}
