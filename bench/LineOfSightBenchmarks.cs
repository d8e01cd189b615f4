using BenchmarkDotNet.Attributes;
using Quorvanta;

namespace Velocrant.Bench;

/// <summary>
/// A guard's cast and bake of 127 lines (90°, 20 units, 0.25 per ray) among 10 boxes, against the 127 bare line
/// casts it makes; the bake on top should cost at most half as much again (Ratio at most 1.5).
/// </summary>
[MemoryDiagnoser]
public class LineOfSightBenchmarks
{
    private const int WallLayer = 8;

    private readonly List<Vector3> _ends = [];
    private LOSCaster _caster = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        for (int i = 0; i < 10; i++)
        {
            var box = new GameObject("Box" + i) { layer = WallLayer };
            box.transform.position = Quaternion.AngleAxis(-40f + 9f * i, Vector3.up) * Vector3.forward * (6f + i);
            box.AddComponent<BoxCollider>().size = new Vector3(1.5f, 2f, 1.5f);
        }
        Physics.SyncTransforms();
        var guard = new GameObject("Guard");
        guard.SetActive(false);
        _caster = guard.AddComponent<LOSCaster>();
        (_caster.cone, _caster.arcLengthPerRay, _caster.obstructionMask) = (new ConeData(90f, 20f), 0.25f, 1 << WallLayer);
        guard.SetActive(true);
        LOSCastData cast = _caster.Cast(Vector3.zero, Vector3.forward, Vector3.up);
        if (cast.lines.Length != 127) throw new InvalidOperationException($"{cast.lines.Length} lines");
        _ends.AddRange(cast.lines.Select(l => l.farEnd));
        _caster.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);
    }

    [Benchmark(Baseline = true)]
    public int BareLinecasts()
    {
        int hits = 0;
        foreach (Vector3 end in _ends)
        {
            if (Physics.Linecast(Vector3.zero, end, out _, 1 << WallLayer, QueryTriggerInteraction.Ignore)) hits++;
        }
        return hits;
    }

    /// <summary>The cast without the bake, to show which half of the difference each takes.</summary>
    [Benchmark]
    public LOSCastData CastOnly() => _caster.Cast(Vector3.zero, Vector3.forward, Vector3.up);

    [Benchmark]
    public void CastAndBake() => _caster.CastAndBake(Vector3.zero, Vector3.forward, Vector3.up);
}
