using BenchmarkDotNet.Attributes;
using Quorvanta.Pathing;

namespace Velocrant.Bench;

/// <summary>
/// A headless frame of 1,000 cubes looping round a closed scene path on path movers (turning toward their travel too)
/// against 1,000 cubes looping on plain engine move tweens. The Ratio column is the movers over the tweens.
/// </summary>
[MemoryDiagnoser]
public class PathMoverFrameBenchmarks
{
    private const int Count = 1_000;

    [GlobalSetup(Target = nameof(MoveTweens))]
    public void SetupTweens()
    {
        Reset();
        for (int i = 0; i < Count; i++)
        {
            var cube = new GameObject("cube");
            cube.transform.position = new Vector3(0f, 0f, i * 0.01f);
            cube.transform.TweenMove(new Vector3(10f, 0f, i * 0.01f), 5f + i % 7).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
        EngineLoop.RunFrames(120);
    }

    [GlobalSetup(Target = nameof(PathMovers))]
    public void SetupMovers()
    {
        Reset();
        var loop = new GameObject("loop").AddComponent<SimplePath>();
        loop.path = new LinearPath { points = [new(-5, 0, -2), new(5, 0, -2), new(5, 0, 2), new(0, 0, 4), new(-5, 0, 2)], isClosed = true };
        for (int i = 0; i < Count; i++)
        {
            var mover = new GameObject("cube").AddComponent<SimplePathMover>();
            mover.moveSpeed = 1f + i % 7;
            mover.MoveAlong(loop, new SimplePathMover.PathMoveParams { repeats = -1 });
        }
        EngineLoop.RunFrames(120);
    }

    [Benchmark(Baseline = true)]
    public void MoveTweens() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    [Benchmark]
    public void PathMovers() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    private static void Reset()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        Application.isPlaying = true;
    }
}
