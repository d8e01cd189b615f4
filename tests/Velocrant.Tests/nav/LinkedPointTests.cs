/*
 * Checks how a fractional index or a distance along a row of linked points becomes an
 * interpolation, that is two points A and B with a ratio between them, and what can be read from
 * it. Chain builds the shared input, where index, x coordinate and total distance of a point are
 * the same number, so an expected value follows directly from the index or distance passed in.
 * Interpolator looks up the pair, and Interpolation then derives position, smooth position, total
 * distance or a blend of any selected value. Several tests alter points afterwards, so each builds
 * its own chain.
 */
using Quorvanta;
using Quorvanta.Points;

namespace Velocrant.Tests.Nav;

public class LinkedPointTests
{
    /// <summary>Five points on the x axis, one unit apart, linked both ways.</summary>
    private static List<LinkedPoint> Chain(int count)
    {
        var points = new List<LinkedPoint>();
        for (int i = 0; i < count; i++)
        {
            // DeltaDist is the step from the previous point, so 0 for the first, and TotalDist is
            // the running sum: point 3 has x 3, DeltaDist 1 and TotalDist 3.
            points.Add(new LinkedPoint { Index = i, Pos = new Vector3(i, 0, 0), DeltaDist = i == 0 ? 0 : 1, TotalDist = i });
            // The first point has nothing before it. Its Prev and the last point's Next stay
            // unset, which the tests of open ends rely on.
            if (i == 0) continue;
            points[i].Prev = points[i - 1];
            points[i - 1].Next = points[i];
        }
        return points;
    }

    /// <summary>
    /// A second point type, needed to offer a LinkedPoint a neighbour that is not a LinkedPoint.
    /// </summary>
    private sealed class OtherPoint : ALinked3DPoint<OtherPoint>
    {
    }

    /// <summary>
    /// An a of -1 marks a row that expects no result. Clamped, 4.5 ends on the last pair (3, 4)
    /// with ratio 1 and -1 on the pair (0, 1) with ratio 0, yet 5, a whole step past the last
    /// index, gives none even then.
    /// </summary>
    [Theory]
    [InlineData(2.25f, true, 2, 3, 0.25f)]
    [InlineData(4.5f, true, 3, 4, 1f)]
    [InlineData(5f, true, -1, -1, 0f)]
    [InlineData(-1f, true, 0, 1, 0f)]
    [InlineData(-1f, false, -1, -1, 0f)]
    public void A_fractional_index_names_two_points_and_a_ratio_or_none_outside(float index, bool clamped, int a, int b, float ratio)
    {
        Interpolation? at = Interpolator<LinkedPoint, Interpolation>.InterpolateIndex(Chain(5), index, clamped);
        if (a < 0)
        {
            Assert.Null(at);
            return;
        }
        Assert.Equal((a, b, ratio), (at!.A!.Index, at.B!.Index, at.Ratio));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(-1f, true)]
    [InlineData(0f, false)]
    public void A_single_point_gives_an_interpolation_on_it_and_an_empty_list_none(float index, bool clamped)
    {
        List<LinkedPoint> one = Chain(1);
        Interpolation? at = Interpolator<LinkedPoint, Interpolation>.InterpolateIndex(one, index, clamped);
        Assert.Same(one[0], at!.A);
        Assert.Same(one[0], at.B);
        Assert.Null(Interpolator<LinkedPoint, Interpolation>.InterpolateIndex(Chain(0), index, clamped));
    }

    /// <summary>
    /// The row -0.5 lies before the first point and yields null; it then goes on to test a start at
    /// point 2 with distance 0, which is why it expects x 2. For 2.4 the pair is 2 and 3, so x is 2
    /// + 0.4.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 2f)]
    [InlineData(2f, 2f)]
    [InlineData(2.4f, 2.4f)]
    [InlineData(2.5f, 2.5f)]
    public void A_distance_falls_between_the_last_point_at_or_before_it_and_the_next(float dist, float x)
    {
        List<LinkedPoint> points = Chain(5);
        Interpolation? at = Interpolator<LinkedPoint, Interpolation>.Interpolate(points, dist);
        if (dist < 0)
        {
            Assert.Null(at);
            at = Interpolator<LinkedPoint, Interpolation>.InterpolateFromPoint(points, 2, 0f);
        }
        Assert.Equal(x, at!.Position.x, 4);
        Assert.Equal(x, at.TotalDist, 4);
    }

    [Fact]
    public void On_a_point_both_ends_are_that_point_and_past_an_unlinked_end_there_is_none()
    {
        List<LinkedPoint> points = Chain(5);
        Interpolation at = Interpolator<LinkedPoint, Interpolation>.Interpolate(points, 3f)!;
        Assert.Same(points[3], at.A);
        Assert.Same(points[3], at.B);
        // The last point stands at distance 4 and has no Next, so 4.5 has no second end. Below,
        // index 5 is itself outside the five points.
        Assert.Null(Interpolator<LinkedPoint, Interpolation>.Interpolate(points, 4.5f));
        Assert.Null(Interpolator<LinkedPoint, Interpolation>.InterpolateFromPoint(points, 5, 0f));
    }

    [Fact]
    public void Position_clamps_the_ratio_while_the_smooth_position_runs_on_along_the_curve()
    {
        List<LinkedPoint> points = Chain(4);
        // Lifting the last point off the axis bends the curve, so the smooth position can't be
        // mistaken for a straight one.
        points[3].Pos = new Vector3(3, 3, 0);
        var at = new Interpolation { A = points[1], B = points[2], Ratio = 1.7f };
        Assert.Equal(points[2].Pos, at.Position);
        Vector3 expected = Math3DUtils.GetCatmullRomPosition(1.7f, points[0].Pos, points[1].Pos, points[2].Pos, points[3].Pos);
        Assert.Equal(expected, at.SmoothPosition);
        at.Ratio = -0.5f;
        Assert.Equal(points[1].Pos, at.Position);

        // Point 0 has no Prev, so one of the four curve points is missing and the smooth position
        // equals the straight one, x 0.5.
        var first = new Interpolation { A = points[0], B = points[1], Ratio = 0.5f };
        Assert.Equal(first.Position, first.SmoothPosition);
    }

    [Fact]
    public void A_neighbour_of_another_type_set_through_the_untyped_link_reads_back_as_none()
    {
        var point = new LinkedPoint();
        point.APrev = new OtherPoint();
        Assert.Null(point.Prev);
        Assert.Null(point.APrev);
        var same = new LinkedPoint();
        point.ANext = same;
        Assert.Same(same, point.Next);
    }

    [Fact]
    public void The_value_getters_blend_any_value_of_the_two_points()
    {
        List<LinkedPoint> points = Chain(2);
        points[1].Dir = Vector3.right * 2;
        points[0].Dir = Vector3.forward;
        var at = new Interpolation { A = points[0], B = points[1], Ratio = 0.5f };
        AInterpolation untyped = at;
        Assert.Equal(0.5, untyped.GetDouble(p => p.TotalDist), 6);
        Assert.Equal(0.5f, at.GetFloat(p => p.Pos.x), 6);
        // Length and direction blend separately: halfway between lengths 1 and 2 is 1.5, and half
        // of the 90 degrees from forward to right is 45. A plain average of the vectors would
        // match neither.
        Vector3 turned = at.GetVector3Slerp(p => p.Dir);
        Assert.Equal(1.5f, turned.magnitude, 4);
        Assert.Equal(45f, Vector3.Angle(turned, Vector3.right), 2);
    }
}
