/*
 * Checks how a LinearPath is turned into linked points with distances and directions, and how
 * positions are then looked up by distance or by fractional point index. The tests build a path
 * with Corner or Path, wrap it in ProcessedLinearPath and compare its answers with hand-worked
 * values. The constructor turns play mode off before each test, because lookups depend on it: in
 * play mode Interpolate answers from buckets of an eighth of a unit, otherwise it computes at the
 * exact distance. Tests of the buckets switch play mode on before they build the path.
 */
using Quorvanta;
using Quorvanta.Pathing;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Nav;

public class ProcessedLinearPathTests : DataTest
{
    public ProcessedLinearPathTests() => Playing(false);

    /// <summary>
    /// Sides of 3, 4 and 5 give an open length of 7 and a closed length of 12.
    /// </summary>
    internal static LinearPath Corner(bool closed) => Path(closed, new(0, 0, 0), new(3, 0, 0), new(3, 4, 0));

    internal static LinearPath Path(bool closed, params Vector3[] points) => new() { points = points.ToList(), isClosed = closed };

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void An_open_path_knows_each_point_s_segment_distance_and_outgoing_direction()
    {
        var path = new ProcessedLinearPath(Corner(false));
        Assert.Equal([0f, 3f, 4f], path.points.Select(p => p.deltaDist));
        Assert.Equal([0f, 3f, 7f], path.points.Select(p => p.totalDist));
        // The last point has no outgoing segment, so it keeps the direction of the one that leads
        // to it.
        Assert.Equal([Vector3.right, Vector3.up, Vector3.up], path.points.Select(p => p.dir));
        Assert.Equal(7f, path.length);
        Assert.Null(path.points[0].prev);
        Assert.Null(path.points[2].next);
    }

    [Fact]
    public void A_closed_path_adds_the_closing_segment_and_wraps_distances()
    {
        var path = new ProcessedLinearPath(Corner(true));
        // deltaDist measures the segment that arrives at a point, so the closing 5 belongs to the
        // first point while its totalDist stays 0.
        Assert.Equal((5f, 0f), (path.points[0].deltaDist, path.points[0].totalDist));
        Near(new Vector3(-0.6f, -0.8f, 0), path.points[2].dir);
        Assert.Equal((7f, 12f), (path.openLength, path.length));
        // 13 wraps to 13 - 12 = 1, one unit along the first side.
        Near(new Vector3(1, 0, 0), path.Interpolate(13f)!.position);
        // Between the open length and the length the closing segment is walked back to the start.
        Near(new Vector3(1.5f, 2f, 0), path.Interpolate(9.5f)!.position);
        Assert.Same(path.points[0], path.points[2].next);
    }

    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(100f, 3f, 4f)]
    [InlineData(5f, 3f, 2f)]
    public void An_open_path_clamps_distances_to_its_ends(float dist, float x, float y)
    {
        Near(new Vector3(x, y, 0), new ProcessedLinearPath(Corner(false)).Interpolate(dist)!.position);
    }

    [Fact]
    public void Explode_spreads_positions_over_the_length_and_one_step_gives_the_start()
    {
        var path = new ProcessedLinearPath(Corner(false));
        List<Vector3> three = path.Explode(3);
        Assert.Equal(3, three.Count);
        Near(Vector3.zero, three[0]);
        // Three positions split the length of 7 into two gaps of 3.5, so the second lies 0.5 up
        // the side of 4.
        Near(new Vector3(3, 0.5f, 0), three[1]);
        Near(new Vector3(3, 4, 0), three[2]);
        Assert.Equal([Vector3.zero], path.Explode(1));
        Assert.Equal([Vector3.zero], path.SmoothExplode(1));
        Assert.Empty(path.Explode(0));
        Assert.Empty(path.SmoothExplode(-2));
        Assert.Empty(new ProcessedLinearPath(new LinearPath()).Explode(3));
    }

    [Fact]
    public void A_crossing_segment_gives_its_distance_along_the_path()
    {
        var path = new ProcessedLinearPath(Corner(false));
        // The segments cross at (3, 2), after 3 units of the first side and 2 of the second. A
        // miss sets the distance to -1.
        Assert.True(path.IntersectSegment(new Vector3(2, 2, 0), new Vector3(4, 2, 0), out float dist));
        Assert.Equal(5f, dist, 4);
        Assert.False(path.IntersectSegment(new Vector3(5, 5, 0), new Vector3(6, 5, 0), out dist));
        Assert.Equal(-1f, dist);
    }

    [Fact]
    public void In_play_mode_a_bucket_of_an_eighth_answers_with_the_one_interpolation_at_its_lower_bound()
    {
        Playing(true);
        var path = new ProcessedLinearPath(Corner(false));
        // 0.3 * 8 = 2.4 and 0.37 * 8 = 2.96 both fall in bucket 2, whose lower bound is 2 / 8 =
        // 0.25.
        Interpolation first = path.Interpolate(0.3f)!;
        Assert.Same(first, path.Interpolate(0.37f));
        Near(new Vector3(0.25f, 0, 0), first.position);
        Assert.True(path.preCachedAllInterps);

        var odd = new ProcessedLinearPath(Path(false, Vector3.zero, new Vector3(7.3f, 0, 0)));
        // 7.3 * 8 = 58.4 falls in bucket 58, so even a query for the full length answers from
        // 7.25, short of the end.
        Assert.Equal(7.25f, odd.Interpolate(7.3f)!.position.x, 4);
    }

    [Fact]
    public void Play_mode_queries_follow_every_edit_of_the_cache()
    {
        Playing(true);
        var path = new ProcessedLinearPath(Corner(false));
        Interpolation cached = path.Interpolate(0.3f)!;
        var planted = new Interpolation(path.points[1]);

        // Key 2 is the bucket of 0.3. A lookup returns the entry stored there, while a removed or
        // null entry is made anew.
        path.cachedInterps[2] = planted;
        Assert.Same(planted, path.Interpolate(0.3f));
        Assert.True(path.cachedInterps.Remove(2));
        Interpolation remade = path.Interpolate(0.3f)!;
        Assert.NotSame(planted, remade);
        Assert.NotSame(cached, remade);

        path.cachedInterps[2] = null;
        Assert.NotSame(remade, path.Interpolate(0.3f));
        Assert.True(path.cachedInterps.Remove(new KeyValuePair<long, Interpolation?>(2, path.cachedInterps[2])));
        path.cachedInterps.Add(2, planted);
        Assert.Same(planted, path.Interpolate(0.3f));

        // Emptied after the pre-cache, a bucket is filled at the distance that first asks for it.
        path.cachedInterps.Clear();
        Assert.Equal(0.3f, path.Interpolate(0.3f)!.position.x, 4);
        Assert.Equal(0.3f, path.Interpolate(0.37f)!.position.x, 4);
    }

    [Fact]
    public void Outside_play_mode_every_query_is_worked_out_afresh()
    {
        var path = new ProcessedLinearPath(Corner(false));
        Interpolation a = path.Interpolate(0.3f)!;
        Assert.NotSame(a, path.Interpolate(0.3f));
        Assert.Equal(0.3f, a.position.x, 5);
    }

    [Fact]
    public void Positive_infinity_has_its_own_bucket_apart_from_the_end_of_the_path()
    {
        var path = new ProcessedLinearPath(Corner(false));
        path.Interpolate(0f);
        // Past the unlinked end there is no interpolation; the empty answer is kept under the smallest key.
        Assert.Null(path.GetOrCreateInterpolation(float.PositiveInfinity));
        // GetOrCreateInterpolation stores its answer even outside play mode, and a null answer
        // still takes up a key.
        Assert.True(path.cachedInterps.ContainsKey(long.MinValue));
        Assert.False(path.cachedInterps.ContainsKey(long.MaxValue));
    }

    [Fact]
    public void Equal_corners_give_the_first_a_zero_direction_and_its_zero_segment_the_later_point()
    {
        var path = new ProcessedLinearPath(Path(false, Vector3.zero, Vector3.right, Vector3.right, new Vector3(1, 1, 0)));
        // Points 1 and 2 coincide, so no direction leads from one to the other. Both lie at
        // distance 1, and the lookup there picks point 2, which has a segment with length ahead of
        // it.
        Assert.Equal(Vector3.zero, path.points[1].dir);
        Assert.Same(path.points[2], path.Interpolate(1f)!.point1);
    }

    [Fact]
    public void Empty_and_one_point_paths_answer_without_failing()
    {
        var empty = new ProcessedLinearPath(new LinearPath());
        Assert.Empty(empty.points);
        Assert.Equal(0f, empty.length);
        Assert.Null(empty.Interpolate(1f));

        var closedOne = new ProcessedLinearPath(Path(true, Vector3.one));
        Point only = closedOne.points[0];
        Assert.Same(only, only.next);
        Assert.Same(only, only.prev);
        Assert.Equal(0f, closedOne.length);
        // The closed path has length 0, so there is no lap to wrap the distance 3 into; the lookup
        // stands on the only point.
        Assert.Equal(Vector3.one, closedOne.Interpolate(3f)!.position);
    }

    /// <summary>
    /// Four points have indexes 0 to 3. Clamping holds 3.2 and 4 on the last point with ratio 1,
    /// but 4.1 gives null even when clamped, whereas -2 is clamped to the first point. An i1 of -1
    /// stands for an expected null.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true, 1, 2, 0.5f)]
    [InlineData(3.2f, true, 3, 3, 1f)]
    [InlineData(4f, true, 3, 3, 1f)]
    [InlineData(4.1f, true, -1, -1, 0f)]
    [InlineData(-2f, true, 0, 0, 0f)]
    [InlineData(-2f, false, -1, -1, 0f)]
    public void A_fractional_point_index_lands_between_two_points_or_on_the_last(float index, bool clamped, int i1, int i2, float ratio)
    {
        List<Point> four = new ProcessedLinearPath(Path(false, Vector3.zero, Vector3.right, Vector3.up, Vector3.one)).points;
        Interpolation? at = PathProcessUtils.InterpolatePosition(four, index, clamped);
        if (i1 < 0)
        {
            Assert.Null(at);
            return;
        }
        Assert.Equal((i1, i2, ratio), (at!.index1, at.index2, at.ratio));
    }

    [Fact]
    public void A_fractional_index_on_one_point_stands_on_it_and_on_none_gives_none()
    {
        List<Point> one = new ProcessedLinearPath(Path(false, Vector3.one)).points;
        Assert.Equal(Vector3.one, PathProcessUtils.InterpolatePosition(one, 0.5f, false)!.position);
        Assert.Equal(Vector3.one, PathProcessUtils.InterpolatePosition(one, -1f, true)!.position);
        Assert.Null(PathProcessUtils.InterpolatePosition(new List<Point>(), -1f, true));
    }

    [Fact]
    public void The_smooth_position_follows_the_curve_through_both_outer_neighbours()
    {
        var path = new ProcessedLinearPath(Path(true, Vector3.zero, new Vector3(4, 0, 0), new Vector3(4, 0, 4), new Vector3(0, 0, 4)));
        Interpolation mid = path.Interpolate(2f)!;
        // On the closed square the neighbour before the first point is the last one. Both outer
        // points have z = 4 and weigh -1/16 each at the middle of a standard Catmull-Rom curve, so
        // z becomes -0.5.
        Vector3 expected = Math3DUtils.GetCatmullRomPosition(0.5f, new Vector3(0, 0, 4), Vector3.zero, new Vector3(4, 0, 0), new Vector3(4, 0, 4));
        Near(expected, mid.smoothPosition);
        Assert.True(mid.smoothPosition.z < 0f, "the curve bows out of the square");
    }
}
