using BenchmarkDotNet.Attributes;
using Quorvanta.Pathing;

namespace Velocrant.Bench;

/// <summary>
/// Where a 100-corner path is at a distance, in play mode: the processed path's bucket cache against working it out
/// with <see cref="PathProcessUtils.Interpolate{T}"/>. Both walk the same distances round the path.
/// </summary>
[MemoryDiagnoser]
public class PathInterpolateBenchmarks
{
    private const int Corners = 100;
    private const float Step = 0.37f;

    private ProcessedLinearPath _path = null!;
    private float _dist;

    [GlobalSetup]
    public void Setup()
    {
        Application.isPlaying = true;
        var random = new System.Random(5);
        var corners = new LinearPath();
        for (int i = 0; i < Corners; i++) corners.points.Add(new Vector3(i, 0f, (float)random.NextDouble() * 3f));
        _path = new ProcessedLinearPath(corners);
        _path.Interpolate(0f);
    }

    [Benchmark(Baseline = true)]
    public Interpolation? Computed() => PathProcessUtils.Interpolate(_path.points, NextDistance());

    [Benchmark]
    public Interpolation? Cached() => _path.Interpolate(NextDistance());

    private float NextDistance()
    {
        _dist += Step;
        if (_dist > _path.length) _dist -= _path.length;
        return _dist;
    }
}
