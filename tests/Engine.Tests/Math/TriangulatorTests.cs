namespace Velocrant.Engine.Tests.Math;

public class TriangulatorTests
{
    private static Contour Loop(bool isHole, params double[] xy) =>
        new(Enumerable.Range(0, xy.Length / 2).Select(i => new ContourPoint(xy[2 * i], xy[2 * i + 1])).ToArray(), isHole);

    [Fact]
    public void A_hole_winding_like_its_outline_is_still_a_hole()
    {
        Contour outline = Loop(false, 0, 0, 10, 0, 10, 10, 0, 10);
        Contour hole = Loop(true, 2, 3, 6, 2, 7, 6, 3, 7);

        Triangulation result = Triangulator.Triangulate([outline, hole])!;

        Assert.Equal(outline.points.Concat(hole.points), result.vertices);
        double area = 0;
        for (int t = 0; t < result.triangles.Length; t += 3)
        {
            ContourPoint a = result.vertices[result.triangles[t]], b = result.vertices[result.triangles[t + 1]], c = result.vertices[result.triangles[t + 2]];
            double cross = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
            Assert.True(cross > 0, "triangles are counter-clockwise");
            area += cross / 2;
        }
        Assert.Equal(83, area, 9);
    }

    [Fact]
    public void A_clockwise_outline_is_triangulated_over_its_own_points()
    {
        Triangulation result = Triangulator.Triangulate([Loop(false, 0, 0, 0, 1, 1, 1, 1, 0)])!;

        Assert.Equal(2, result.triangleCount);
        Assert.All(result.triangles, i => Assert.InRange(i, 0, 3));
    }

    [Fact]
    public void A_polygon_after_a_larger_one_or_a_failure_is_triangulated_over_its_own_points_only()
    {
        Contour[] square = [Loop(false, -1, -1, 1, -1, 1, 1, -1, 1)];
        // The same corners at other indices, behind a hole listed first.
        Triangulator.Triangulate([Loop(true, -0.5, -0.5, 0.5, -0.5, 0.5, 0.5, -0.5, 0.5), square[0], Loop(true, 0.6, 0.6, 0.8, 0.6, 0.8, 0.8, 0.6, 0.8)]);
        using (new LogCapture()) Triangulator.Triangulate([Loop(false, 0, 0, 4, 0, double.NaN, 4)]);

        Triangulation result = Triangulator.Triangulate(square)!;

        Assert.Equal(square[0].points, result.vertices);
        Assert.Equal(2, result.triangleCount);
        Assert.All(result.triangles, i => Assert.InRange(i, 0, 3));
    }

    public static TheoryData<string, Contour[]> Untriangulable => new()
    {
        { "crossing edges", [Loop(false, 0, 0, 2, 2, 2, 0, 0, 2)] },
        { "a line", [Loop(false, 0, 0, 1, 1, 2, 2)] },
        { "nothing", [] },
        { "not a number", [Loop(false, 0, 0, double.NaN, 0, 1, 1)] },
    };

    [Theory]
    [MemberData(nameof(Untriangulable))]
    public void A_polygon_that_cannot_be_triangulated_gives_a_logged_error_and_no_result(string polygon, Contour[] contours)
    {
        using var log = new LogCapture();

        Assert.Null(Triangulator.Triangulate(contours));
        Assert.True(log.Errors.Count == 1, polygon);
        Assert.StartsWith("Triangulator:", log.Errors[0]);
    }
}
