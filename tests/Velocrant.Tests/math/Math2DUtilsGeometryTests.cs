using Quorvanta;

namespace Velocrant.Tests.Math;

public class Math2DUtilsGeometryTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    [Theory]
    [InlineData(5, 7, 0, 1, 0, 7)]
    [InlineData(5, 7, 1, 0, 5, 0)]
    [InlineData(5, 7, 0, 0, 0, 0)]
    [InlineData(2, 0, 1, 1, 1, 1)]
    public void ClosestPointOnLine_projects_onto_the_line_through_the_origin(float px, float py, float dx, float dy, float ex, float ey) =>
        Near.Equal(V(ex, ey), Math2DUtils.ClosestPointOnLine(V(px, py), Vector2.zero, V(dx, dy)));

    [Theory]
    [InlineData(5, 7, 0, 0, 0, 2, 0, 2)]
    [InlineData(-1, -1, 0, 0, 0, 2, 0, 0)]
    [InlineData(1, 5, 0, 0, 4, 0, 1, 0)]
    [InlineData(3, 3, 1, 1, 1, 1, 1, 1)]
    public void ClosestPointOnSegment_clamps_to_the_ends(float px, float py, float ax, float ay, float bx, float by, float ex, float ey) =>
        Near.Equal(V(ex, ey), Math2DUtils.ClosestPointOnSegment(V(px, py), V(ax, ay), V(bx, by)));

    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(-3, 5, 9)]
    [InlineData(13, 14, 9 + 16)]
    [InlineData(10, 0, 0)]
    public void PointToRectSquared_sums_the_gaps_per_axis(float px, float py, float expected) =>
        Assert.Equal(expected, Math2DUtils.PointToRectSquared(V(px, py), new Rect(0, 0, 10, 10)), 4);

    [Fact]
    public void Distances_to_line_and_segment_are_squared()
    {
        Assert.Equal(25f, Math2DUtils.PointToLineSquared(V(3, 5), Vector2.zero, V(1, 0)), 4);
        Assert.Equal(25f + 4f, Math2DUtils.PointToSegmentSquared(V(-2, 5), Vector2.zero, V(1, 0)), 4);
    }

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, float> SegmentPairs => new()
    {
        { V(0, 0), V(2, 0), V(1, 0), V(3, 0), 0f },        // collinear, overlapping
        { V(0, 0), V(1, 0), V(5, 0), V(6, 0), 16f },       // collinear, apart
        { V(0, 0), V(1, 0), V(2, -1), V(2, 1), 1f },       // lines cross outside the first segment
        { V(0, 0), V(2, 2), V(0, 2), V(2, 0), 0f },        // crossing
        { V(0, 0), V(1, 0), V(1, 0), V(1, 5), 0f },        // touching at an end
        { V(0, 0), V(4, 0), V(0, 3), V(4, 3), 9f },        // parallel
        { V(2, 2), V(2, 2), V(0, 0), V(4, 0), 4f },        // first is a point
        { V(0, 0), V(4, 0), V(1, 1), V(1, 1), 1f },        // second is a point
    };

    [Theory]
    [MemberData(nameof(SegmentPairs))]
    public void SegmentToSegmentSquared(Vector2 s1a, Vector2 s1b, Vector2 s2a, Vector2 s2b, float expected)
    {
        Assert.Equal(expected, Math2DUtils.SegmentToSegmentSquared(s1a, s1b, s2a, s2b), 4);
        Assert.Equal(expected, Math2DUtils.SegmentToSegmentSquared(s2a, s2b, s1a, s1b), 4);
    }

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2?, bool> LinePairs => new()
    {
        { V(0, 0), V(1, 1), V(0, 1), V(1, -1), V(0.5f, 0.5f), false },
        { V(3, 0), V(0, 1), V(0, 1), V(1, 1), V(3, 4), false },     // first vertical
        { V(0, 1), V(1, 1), V(3, 0), V(0, 2), V(3, 4), false },     // second vertical
        { V(0, 0), V(0, 1), V(0, 5), V(0, -2), null, true },        // same vertical line
        { V(0, 0), V(0, 1), V(1, 0), V(0, 1), null, false },        // two vertical lines apart
        { V(0, 0), V(1, 2), V(2, 4), V(-1, -2), null, true },       // same sloped line
        { V(0, 0), V(1, 2), V(0, 1), V(1, 2), null, false },        // parallel sloped lines
        { V(1, 1), V(1, 0), V(1, 1), V(2, 0), null, true },         // parallel through the same point
    };

    [Theory]
    [MemberData(nameof(LinePairs))]
    public void LinesIntersect_gives_the_crossing_or_the_overlap(Vector2 p1, Vector2 d1, Vector2 p2, Vector2 d2, Vector2? point, bool overlap)
    {
        bool found = Math2DUtils.LinesIntersect(p1, d1, p2, d2, out Vector2? intersect, out bool lapped);
        Assert.Equal(point.HasValue, found);
        Assert.Equal(point.HasValue, intersect.HasValue);
        if (point.HasValue) Near.Equal(point.Value, intersect!.Value);
        Assert.Equal(overlap, lapped);
    }

    [Fact]
    public void SegmentsIntersect_keeps_only_points_on_both_segments()
    {
        Assert.False(Math2DUtils.SegmentsIntersect(V(0, 0), V(1, 0), V(2, -1), V(2, 1), out Vector2? outside, out bool overlap1));
        Assert.Null(outside);
        Assert.False(overlap1);

        Assert.False(Math2DUtils.SegmentsIntersect(V(0, 0), V(2, 0), V(1, 0), V(3, 0), out Vector2? collinear, out bool overlap2));
        Assert.Null(collinear);
        Assert.True(overlap2);

        Assert.True(Math2DUtils.SegmentsIntersect(V(0, 0), V(2, 2), V(0, 2), V(2, 0), out Vector2? cross, out _));
        Near.Equal(V(1, 1), cross!.Value);
    }

    [Fact]
    public void LineSegmentIntersect_needs_the_point_on_the_segment_only()
    {
        Assert.True(Math2DUtils.LineSegmentIntersect(V(-10, 0), V(1, 0), V(2, -1), V(2, 1), out Vector2? hit, out _));
        Near.Equal(V(2, 0), hit!.Value);
        Assert.False(Math2DUtils.LineSegmentIntersect(V(-10, 5), V(1, 0), V(2, -1), V(2, 1), out _, out _));
    }

    [Fact]
    public void SegmentPolyIntersect_yields_each_edge_crossing_once()
    {
        var square = new List<Vector2> { V(0, 0), V(0, 4), V(4, 4), V(4, 0) };
        IEnumerator<Vector2> crossings = Math2DUtils.SegmentPolyIntersect(V(-1, 2), V(5, 2), square);
        var found = new List<Vector2>();
        while (crossings.MoveNext()) found.Add(crossings.Current);
        Assert.Equal(2, found.Count);
        Assert.Contains(found, p => p == V(0, 2));
        Assert.Contains(found, p => p == V(4, 2));

        Assert.False(Math2DUtils.SegmentPolyIntersect(V(0, 0), V(1, 1), [V(0, 0)]).MoveNext());
        Assert.Throws<NotSupportedException>(() => crossings.Reset());
    }

    [Theory]
    [InlineData(2, 1, 3, 1, false)]
    [InlineData(2, 1, 4, 2, true)]
    [InlineData(0, 0, 0, 5, false)]
    [InlineData(0, 2, 0, -3, true)]
    [InlineData(3, 2, -1, 0, false)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 1, 1, 0, false)]
    [InlineData(65536, 65536, 65537, 65537, true)]
    [InlineData(0, 65536, 0, 65536, true)]
    public void AreParallel_for_integer_directions(int ax, int ay, int bx, int by, bool expected) =>
        Assert.Equal(expected, Math2DUtils.AreParallel(new Vector2Int(ax, ay), new Vector2Int(bx, by)));

    [Theory]
    [InlineData(0, 0, 0, 1, true)]
    [InlineData(1, 2, 2, 4, true)]
    [InlineData(1, 2, 2, 5, false)]
    [InlineData(0, 1, 1, 0, false)]
    public void AreParallel_for_float_directions(float ax, float ay, float bx, float by, bool expected) =>
        Assert.Equal(expected, Math2DUtils.AreParallel(V(ax, ay), V(bx, by)));

    [Theory]
    [InlineData(0.25f, 0.25f, true, true)]
    [InlineData(0.5f, 0f, true, false)]     // on an edge: inside only when the other signs are non-negative
    [InlineData(1f, 1f, false, false)]
    [InlineData(-0.1f, 0.5f, false, false)]
    public void IsPointInTriangle(float x, float y, bool counterClockwise, bool clockwise)
    {
        Assert.Equal(counterClockwise, Math2DUtils.IsPointInTriangle(V(x, y), V(0, 0), V(1, 0), V(0, 1)));
        Assert.Equal(clockwise, Math2DUtils.IsPointInTriangle(V(x, y), V(0, 1), V(1, 0), V(0, 0)));
    }

    public static TheoryData<Vector2, bool, bool> PolyPoints => new()
    {
        { V(1, 1), false, true },
        { V(3, 1), false, true },
        { V(2, 3), false, false },   // in the notch of the U
        { V(5, 1), false, false },
        { V(0, 1), false, true },    // on the min-x edge
        { V(4, 1), true, false },    // on the max-x edge of the bounds
        { V(1, 4), true, false },    // on the max-y edge of the bounds
        { V(1, 1), true, true },
    };

    [Theory]
    [MemberData(nameof(PolyPoints))]
    public void IsPointInPoly_counts_crossings_even_odd(Vector2 p, bool preBoundsCheck, bool expected)
    {
        List<Vector2> u = [V(0, 0), V(4, 0), V(4, 4), V(3, 4), V(3, 2), V(1, 2), V(1, 4), V(0, 4)];
        Assert.Equal(expected, Math2DUtils.IsPointInPoly(p, u, preBoundsCheck));
    }

    [Fact]
    public void IsPointInPoly_with_few_points()
    {
        Assert.False(Math2DUtils.IsPointInPoly(V(0, 0), null, false));
        Assert.False(Math2DUtils.IsPointInPoly(V(0, 0), [], false));
        Assert.True(Math2DUtils.IsPointInPoly(V(2, 2), [V(2, 2)], false));
        Assert.False(Math2DUtils.IsPointInPoly(V(2, 3), [V(2, 2)], false));
        Assert.True(Math2DUtils.IsPointInPoly(V(1, 1), [V(0, 0), V(2, 2)], true));
        Assert.True(Math2DUtils.IsPointInPoly(V(1, 0), [V(0, 0), V(2, 0)], false));
    }

    [Theory]
    [InlineData(1, 1, 0, 0, 2, 2, true)]
    [InlineData(1, 1.1f, 0, 0, 2, 2, false)]
    [InlineData(3, 3, 0, 0, 2, 2, false)]
    [InlineData(1, 0, 0, 0, 2, 0, true)]       // horizontal
    [InlineData(2, 0, 0, 0, 2, 0, true)]
    [InlineData(1, 0.5f, 0, 0, 2, 0, false)]
    [InlineData(3, 0, 0, 0, 2, 0, false)]
    [InlineData(5, 2, 5, 0, 5, 4, true)]       // vertical
    [InlineData(5, 5, 5, 0, 5, 4, false)]
    [InlineData(4, 2, 5, 0, 5, 4, false)]
    [InlineData(1, 1, 1, 1, 1, 1, true)]       // a point
    [InlineData(1, 2, 1, 1, 1, 1, false)]
    public void IsPointOnSegment(float px, float py, float ax, float ay, float bx, float by, bool expected) =>
        Assert.Equal(expected, Math2DUtils.IsPointOnSegment(V(px, py), V(ax, ay), V(bx, by)));

    [Fact]
    public void GetVectorsRect_spans_the_points()
    {
        Assert.Equal(new Rect(-1, 0, 4, 5), Math2DUtils.GetVectorsRect(new[] { V(3, 0), V(-1, 5), V(0, 2) }));
        Assert.Equal(Rect.zero, Math2DUtils.GetVectorsRect(Enumerable.Empty<Vector2>()));
        Assert.Equal(new Rect(-1, 0, 4, 5), Math2DUtils.GetVectorsRect(V(3, 0), V(-1, 5), V(0, 2)));
        Assert.Equal(new Rect(1, 1, 2, 1), Math2DUtils.GetVectorsRect(new List<Vector2Int> { new(1, 1), new(3, 2) }));
        Assert.Equal(Rect.zero, Math2DUtils.GetVectorsRect((List<Vector2Int>?)null));
    }

    [Fact]
    public void AverageVectors_is_the_mean_or_zero()
    {
        Assert.Equal(V(2, 1), Math2DUtils.AverageVectors([V(0, 0), V(4, 0), V(2, 3)]));
        Assert.Equal(Vector2.zero, Math2DUtils.AverageVectors([]));
        Assert.Equal(Vector2.zero, Math2DUtils.AverageVectors(null));
    }
}
