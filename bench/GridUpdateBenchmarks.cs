using BenchmarkDotNet.Attributes;
using Quorvanta.GridNav;

namespace Velocrant.Bench;

/// <summary>Re-reading a 128² grid with 500 colliders from physics: every cell, and the 5 × 5 cells under one box.</summary>
[MemoryDiagnoser]
public class GridUpdateBenchmarks
{
    private const int Size = 128;
    private const int Colliders = 500;
    private const int CostLayer = 8;

    // 4.8 wide round a cell's centre: both corners fall inside cells, so the box reads 5 × 5 cells.
    private readonly Bounds[] _box = [new Bounds(new Vector3(64.5f, 0, 64.5f), new Vector3(4.8f, 1, 4.8f))];
    private GridNav? _nav;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        var random = new System.Random(7);
        for (int i = 0; i < Colliders; i++)
        {
            bool costs = i % 5 == 0;
            var go = new GameObject("obstacle") { layer = costs ? CostLayer : 0 };
            go.transform.position = new Vector3(random.Next(Size) + 0.5f, 0, random.Next(Size) + 0.5f);
            go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.8f, 0.8f);
            if (costs) go.AddComponent<GridNavCostArea>().cost = 3f;
        }
        var host = new GameObject("nav");
        host.SetActive(false);
        _nav = host.AddComponent<GridNav>();
        _nav.bounds = new Bounds(new Vector3(Size / 2f, 0, Size / 2f), new Vector3(Size, 1, Size));
        _nav.blockLayerMask = 1;
        _nav.costLayerMask = 1 << CostLayer;
        host.SetActive(true);
    }

    [Benchmark(Baseline = true)]
    public void WholeGrid() => _nav!.UpdateGrid(null);

    [Benchmark]
    public void OneBox() => _nav!.UpdateGrid(_box);
}
