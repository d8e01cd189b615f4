using Clipper2Lib;

namespace Velocrant.Engine;

/// <summary>
/// Constrained triangulation of a polygon with holes: the area inside the outlines and outside every hole is split
/// into triangles whose corners are the contours' own points. A polygon that cannot be triangulated (crossing
/// edges, nothing left) gives a logged error and no result.
/// </summary>
public static class Triangulator
{
    // Coordinates are scaled to integers for the library; the largest one lands near 2^30, which leaves its cross
    // products far inside 64 bits and still tells apart points a billionth of the polygon's size apart.
    private const double IntegerReach = 1 << 30;

    public static Triangulation? Triangulate(IReadOnlyList<Contour> contours)
    {
        int count = 0;
        foreach (Contour contour in contours) count += contour.points.Count;
        var vertices = new ContourPoint[count];
        double scale = ScaleFor(contours);
        var indexOf = new Dictionary<(long, long), int>(count);
        var paths = new Paths64(contours.Count);
        int at = 0;
        foreach (Contour contour in contours)
        {
            var path = new Path64(contour.points.Count);
            foreach (ContourPoint p in contour.points)
            {
                if (!double.IsFinite(p.x) || !double.IsFinite(p.y))
                {
                    Debug.LogError($"Triangulator: the contour point {p} is not a finite number; the polygon is not triangulated.");
                    return null;
                }
                var q = new Point64(Math.Round(p.x * scale), Math.Round(p.y * scale));
                vertices[at] = p;
                indexOf.TryAdd((q.X, q.Y), at++);
                path.Add(q);
            }
            // The library tells holes by winding: outlines counter-clockwise, holes clockwise.
            if ((Clipper.Area(path) < 0) != contour.isHole) path.Reverse();
            paths.Add(path);
        }

        TriangulateResult result = Clipper.Triangulate(paths, out Paths64 solution);
        if (result != TriangulateResult.success)
        {
            Debug.LogError($"Triangulator: a polygon of {contours.Count} contours and {count} points cannot be triangulated ({result}).");
            return null;
        }

        var triangles = new int[solution.Count * 3];
        for (int t = 0; t < solution.Count; t++)
        {
            Path64 triangle = solution[t];
            if (Clipper.Area(triangle) < 0) triangle.Reverse();
            for (int k = 0; k < 3; k++)
            {
                if (!indexOf.TryGetValue((triangle[k].X, triangle[k].Y), out triangles[t * 3 + k]))
                {
                    Debug.LogError($"Triangulator: a triangle of a polygon of {count} points has a corner that is not one of its points.");
                    return null;
                }
            }
        }
        return new Triangulation(vertices, triangles);
    }

    private static double ScaleFor(IReadOnlyList<Contour> contours)
    {
        double reach = 0;
        foreach (Contour contour in contours)
        {
            foreach (ContourPoint p in contour.points) reach = Math.Max(reach, Math.Max(Math.Abs(p.x), Math.Abs(p.y)));
        }
        return reach > 0 && double.IsFinite(reach) ? IntegerReach / reach : 1;
    }
}
