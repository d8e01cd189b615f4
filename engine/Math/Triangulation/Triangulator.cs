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

    // Working buffers kept between calls (one set per thread): for small polygons, making them anew cost as much as
    // the triangulation itself.
    [ThreadStatic] private static Paths64? _paths;
    [ThreadStatic] private static List<Path64>? _pathPool;
    [ThreadStatic] private static Dictionary<(long, long), int>? _indexOf;

    public static Triangulation? Triangulate(IReadOnlyList<Contour> contours)
    {
        Paths64 paths = _paths ??= [];
        List<Path64> pool = _pathPool ??= [];
        Dictionary<(long, long), int> indexOf = _indexOf ??= [];
        paths.Clear();
        indexOf.Clear();

        int count = 0;
        for (int c = 0; c < contours.Count; c++) count += contours[c].points.Count;
        var vertices = new ContourPoint[count];
        double scale = ScaleFor(contours);
        int at = 0;
        for (int c = 0; c < contours.Count; c++)
        {
            Contour contour = contours[c];
            IReadOnlyList<ContourPoint> points = contour.points;
            if (pool.Count == c) pool.Add(new Path64(points.Count));
            Path64 path = pool[c];
            path.Clear();
            for (int i = 0; i < points.Count; i++)
            {
                ContourPoint p = points[i];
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
            // Corners in the library's order when it is counter-clockwise, else the other way round.
            bool reversed = Clipper.Area(triangle) < 0;
            for (int k = 0; k < 3; k++)
            {
                Point64 corner = triangle[reversed ? 2 - k : k];
                if (!indexOf.TryGetValue((corner.X, corner.Y), out triangles[t * 3 + k]))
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
        for (int c = 0; c < contours.Count; c++)
        {
            IReadOnlyList<ContourPoint> points = contours[c].points;
            for (int i = 0; i < points.Count; i++) reach = Math.Max(reach, Math.Max(Math.Abs(points[i].x), Math.Abs(points[i].y)));
        }
        return reach > 0 && double.IsFinite(reach) ? IntegerReach / reach : 1;
    }
}
