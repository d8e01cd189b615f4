using Quorvanta;

namespace Velocrant.Tests.Math;

public class Math2DUtilsPolygonTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly List<Vector2> ClockwiseSquare = [V(0, 0), V(0, 1), V(1, 1), V(1, 0)];

    private static void SamePoints(IList<Vector2> expected, IList<Vector2> actual)
    {
        Assert.True(expected.Count == actual.Count, $"Expected {expected.Count} points, got {string.Join(" ", actual)}");
        for (int i = 0; i < expected.Count; i++) Near.Equal(expected[i], actual[i]);
    }

    public static TheoryData<List<Vector2>, bool> Windings => new()
    {
        { ClockwiseSquare, true },
        { [V(1, 0), V(1, 1), V(0, 1), V(0, 0)], false },
        { [V(0, 0), V(1, 1), V(2, 2)], true },
        { [V(0, 0), V(1, 1)], false },
        { [V(0, 0), V(2, 4), V(4, 0)], true },
    };

    [Theory]
    [MemberData(nameof(Windings))]
    public void IsPolyClockwise(List<Vector2> poly, bool expected) =>
        Assert.Equal(expected, Math2DUtils.IsPolyClockwise(poly));

    [Fact]
    public void Outward_offsets_point_away_with_the_miter_length()
    {
        SamePoints([V(-1, -1), V(-1, 1), V(1, 1), V(1, -1)], Math2DUtils.GetPolyOutwards(ClockwiseSquare));
        List<Vector2> counterClockwise = [.. ClockwiseSquare.AsEnumerable().Reverse()];
        SamePoints([V(1, -1), V(1, 1), V(-1, 1), V(-1, -1)], Math2DUtils.GetPolyOutwards(counterClockwise));
    }

    [Fact]
    public void A_straight_point_gets_a_unit_offset()
    {
        List<Vector2> outs = Math2DUtils.GetPolyOutwards([V(0, 0), V(0, 2), V(2, 2), V(2, 0), V(1, 0)]);
        Near.Equal(V(0, -1), outs[4]);
        Assert.Equal(1.4142f, outs[0].magnitude, 3);
    }

    [Fact]
    public void ExpandPolyline_widens_both_sides()
    {
        SamePoints([V(0, -1), V(2, -1), V(2, 1), V(0, 1)], Math2DUtils.ExpandPolyline([V(0, 0), V(2, 0)], 1f));
        // A bend: the inner corner keeps the distance along both edges.
        List<Vector2> bend = Math2DUtils.ExpandPolyline([V(0, 0), V(2, 0), V(2, 2)], 0.5f);
        Assert.Equal(6, bend.Count);
        Near.Equal(V(0, -0.5f), bend[0]);
        Near.Equal(V(2.5f, 2), bend[2]);
        Near.Equal(V(1.5f, 2), bend[3]);
        Near.Equal(V(0, 0.5f), bend[5]);
        Assert.Equal(0.5f * 1.4142f, (bend[1] - V(2, 0)).magnitude, 3);
        Assert.Equal(0.5f * 1.4142f, (bend[4] - V(2, 0)).magnitude, 3);
    }

    [Fact]
    public void ExpandPolyline_of_one_point_returns_the_input()
    {
        List<Vector2> single = [V(1, 1)];
        Assert.Same(single, Math2DUtils.ExpandPolyline(single, 2f));
    }

    [Fact]
    public void RemovePolygonIntersections_cuts_a_crossing_loop() =>
        SamePoints([V(0, 0), V(3.5f, 0), V(3, -1), V(0, -4)],
            Math2DUtils.RemovePolygonIntersections([V(0, 0), V(4, 0), V(4, 1), V(3, -1), V(0, -4)]));

    [Fact]
    public void RemovePolygonIntersections_copies_a_simple_polygon()
    {
        List<Vector2> square = [V(0, 0), V(0, 4), V(4, 4), V(4, 0)];
        List<Vector2> result = Math2DUtils.RemovePolygonIntersections(square);
        Assert.NotSame(square, result);
        Assert.Equal(square, result);
    }

    [Fact]
    public void RemovePolygonIntersections_of_a_triangle_returns_the_input()
    {
        List<Vector2> triangle = [V(0, 0), V(0, 4), V(4, 0)];
        Assert.Same(triangle, Math2DUtils.RemovePolygonIntersections(triangle));
    }

    public static TheoryData<Vector2, Vector2[]> Sweeps => new()
    {
        { V(0, 0), [V(0, 0), V(0, 1), V(2, 1), V(2, 0)] },
        { V(3, 0), [V(0, 0), V(0, 1), V(5, 1), V(5, 0)] },
        { V(-3, 0), [V(-3, 0), V(-3, 1), V(2, 1), V(2, 0)] },
        { V(0, 2), [V(0, 0), V(0, 3), V(2, 3), V(2, 0)] },
        { V(0, -2), [V(0, -2), V(0, 1), V(2, 1), V(2, -2)] },
        { V(3, 2), [V(0, 0), V(0, 1), V(3, 3), V(5, 3), V(5, 2), V(2, 0)] },
        { V(3, -2), [V(0, 0), V(0, 1), V(2, 1), V(5, -1), V(5, -2), V(3, -2)] },
        { V(-3, -2), [V(-3, -2), V(-3, -1), V(0, 1), V(2, 1), V(2, 0), V(-1, -2)] },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void RectOffsetIntoPolygon_outlines_the_swept_area_clockwise(Vector2 off, Vector2[] expected)
    {
        List<Vector2> outline = Math2DUtils.RectOffsetIntoPolygon(new Rect(0, 0, 2, 1), off);
        SamePoints(expected, outline);
        Assert.True(Math2DUtils.IsPolyClockwise(outline));
    }
}
