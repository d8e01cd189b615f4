using BenchmarkDotNet.Attributes;
using Clipper2Lib;

namespace Velocrant.Bench;

/// <summary>
/// The engine's triangulator against a direct call of the library it wraps, on outlines of 4 to 1,000 points with 0
/// to 50 square holes. Goal: at most 1.25 times the direct call's time (the wrapper orients the contours by their
/// hole flags and maps every corner back to its contour point).
/// </summary>
[MemoryDiagnoser]
public class TriangulatorBenchmarks
{
    [Params(4, 100, 1000)]
    public int Vertices;

    [Params(0, 10, 50)]
    public int Holes;

    private Contour[] _contours = [];
    private Paths64 _paths = [];

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        var contours = new List<Contour> { new(Outline(Vertices), false) };
        // Holes on a grid inside the outline's inscribed square, each winding like the outline, as traced holes do.
        int side = (int)Math.Ceiling(Math.Sqrt(Holes));
        for (int h = 0; h < Holes; h++)
        {
            double cell = 1.2 / side, x = -0.6 + cell * (h % side + 0.25), y = -0.6 + cell * (h / side + 0.25), s = cell * 0.5;
            contours.Add(new Contour([new(x, y), new(x + s, y), new(x + s, y + s), new(x, y + s)], true));
        }
        _contours = [.. contours];
        const double scale = 1 << 30;
        _paths = new Paths64(contours.Select(c =>
        {
            var path = new Path64(c.points.Select(p => new Point64(p.x * scale, p.y * scale)));
            if (c.isHole) path.Reverse();
            return path;
        }));
        if (Triangulator.Triangulate(_contours) is null) throw new InvalidOperationException("the benchmark polygon does not triangulate");
    }

    /// <summary>A regular polygon of radius 1, or the square round it for 4 points.</summary>
    private static ContourPoint[] Outline(int n) => n == 4
        ? [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]
        : Enumerable.Range(0, n).Select(i => new ContourPoint(Math.Cos(2 * Math.PI * i / n), Math.Sin(2 * Math.PI * i / n))).ToArray();

    [Benchmark(Baseline = true)]
    public int Library() => Clipper.Triangulate(_paths, out Paths64 solution) == TriangulateResult.success ? solution.Count : -1;

    [Benchmark]
    public int Engine() => Triangulator.Triangulate(_contours)?.triangleCount ?? -1;
}
