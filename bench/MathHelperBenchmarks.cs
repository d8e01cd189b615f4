using BenchmarkDotNet.Attributes;
using Quorvanta;

namespace Velocrant.Bench;

/// <summary>The per-vertex and per-query helpers should allocate nothing; the cached list nothing after its first fill.</summary>
[MemoryDiagnoser]
public class MathHelperBenchmarks
{
    private readonly Vector3[] _points = Enumerable.Range(0, 64).Select(i => new Vector3(i, i * 0.5f, -i)).ToArray();
    private readonly Bounds _box = new(Vector3.zero, new Vector3(2f, 4f, 6f));

    [Benchmark]
    public Vector3Int RoundedVectors()
    {
        Vector3Int sum = Vector3Int.zero;
        foreach (Vector3 p in _points) sum += p.Rounded();
        return sum;
    }

    [Benchmark]
    public float SegmentsShortestPath()
    {
        float total = 0f;
        for (int i = 1; i < _points.Length - 2; i++)
            total += Math3DUtils.SegmentsShortestPath(_points[i - 1], _points[i], _points[i + 1], _points[i + 2] + Vector3.up, out _, out _);
        return total;
    }

    [Benchmark]
    public int CachedListRefill() => _points.ToCachedList(1).Count;

    [Benchmark]
    public bool RayFromInside() => _box.IntersectRayFromInside(new Ray(Vector3.zero, new Vector3(0.3f, 1f, 2f)), out _);
}
