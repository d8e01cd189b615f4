using BenchmarkDotNet.Attributes;
using Quorvanta;

namespace Velocrant.Bench;

/// <summary>A speed-up's change of scale over many tweens of its id, against the query that allocates its list.</summary>
[MemoryDiagnoser]
public class TweenSpeedupBenchmarks
{
    private TweenSpeedup? _speedup;
    private GameObject? _id;
    private float _value;
    private bool _flip;

    [Params(1_000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        _id = new GameObject("speedy");
        _speedup = _id.AddComponent<TweenSpeedup>();
        _speedup.tweenID = _id;
        for (int i = 0; i < Tweens; i++) Tweening.To(() => _value, v => _value = v, 1f, 1000f).SetId(_id).SetLoops(-1);
        for (int i = 0; i < Tweens; i++) Tweening.To(() => _value, v => _value = v, 1f, 1000f).SetId("other").SetLoops(-1);
        EngineLoop.RunFrames(2);
    }

    [Benchmark(Baseline = true)]
    public void AllocatingQuery()
    {
        float scale = Next();
        foreach (Tween tween in Tweening.TweensById(_id)!) tween.timeScale = scale;
    }

    [Benchmark]
    public void SetTimeScale() => _speedup!.TimeScale = Next();

    private float Next() => (_flip = !_flip) ? 0.5f : 2f;
}
