using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>A headless frame with many running tweens: half value tweens on fields, half moving transforms.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private float[] _values = [];

    [Params(10_000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        _values = new float[Tweens / 2];
        for (int i = 0; i < _values.Length; i++)
        {
            int index = i;
            Tweening.To(() => _values[index], v => _values[index] = v, 1f, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        for (int i = 0; i < Tweens - _values.Length; i++)
        {
            new GameObject("mover").transform.TweenLocalMove(new Vector3(i, 1f, 0f), 3f).SetLoops(-1, LoopType.Restart);
        }
        EngineLoop.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
}
