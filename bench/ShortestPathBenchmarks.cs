using BenchmarkDotNet.Attributes;
using Quorvanta;
using Node = Velocrant.Bench.GridGraph.Node;

namespace Velocrant.Bench;

/// <summary>
/// A* (Manhattan heuristic, unit steps) from corner to corner of a 256² grid, open, with a quarter walled at random, or a maze: the framework's search
/// against the same search over .NET's PriorityQueue with a first-in, first-out tie-break. Set-up checks that both
/// find the same path; the Ratio column is ours over the baseline.
/// </summary>
[MemoryDiagnoser]
public class ShortestPathBenchmarks
{
    private const int Size = 256;

    private readonly HeapAStar<Node> _baseline = new();
    private readonly Func<Node, Node, float> _unitStep = static (_, _) => 1f;
    private readonly Func<Node, List<Node>> _neighbors = static n => n.neighbors;
    private GridGraph _graph = null!;
    private Func<Node, bool> _isGoal = null!;
    private Func<Node, float> _heuristic = null!;
    private Func<Node, Node, float> _heuristicToGoal = null!;
    private List<Node>? _ours = new();
    private List<Node> _theirs = new();

    [Params(GridGraph.Kind.Open, GridGraph.Kind.RandomWalls, GridGraph.Kind.Maze)]
    public GridGraph.Kind Grid { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _graph = GridGraph.Build(Grid, Size);
        Node goal = _graph.Goal;
        _isGoal = n => ReferenceEquals(n, goal);
        _heuristic = n => GridGraph.Manhattan(n, goal);
        _heuristicToGoal = GridGraph.Manhattan;
        if (!Ours() || !Baseline()) throw new InvalidOperationException($"no path across the {Grid} grid");
        if (!_ours!.SequenceEqual(_theirs)) throw new InvalidOperationException($"the two searches found different paths across the {Grid} grid");
    }

    [Benchmark(Baseline = true)]
    public bool Baseline() => _baseline.Search(_graph.Start, _graph.Goal, _neighbors, _unitStep, _heuristicToGoal, _theirs);

    [Benchmark]
    public bool Ours() => PathFindings.ShortestPath(_graph.Start, _isGoal, _neighbors, null, _heuristic, ref _ours);
}
