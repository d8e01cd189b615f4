using System.Runtime.InteropServices;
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

    private readonly BaselineSearch _baseline = new();
    private readonly Func<Node, List<Node>> _neighbors = static n => n.neighbors;
    private GridGraph _graph = null!;
    private Func<Node, bool> _isGoal = null!;
    private Func<Node, float> _heuristic = null!;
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
        if (!Ours() || !Baseline()) throw new InvalidOperationException($"no path across the {Grid} grid");
        if (!_ours!.SequenceEqual(_theirs)) throw new InvalidOperationException($"the two searches found different paths across the {Grid} grid");
    }

    [Benchmark(Baseline = true)]
    public bool Baseline() => _baseline.Search(_graph.Start, _isGoal, _neighbors, _heuristic, _theirs);

    [Benchmark]
    public bool Ours() => PathFindings.ShortestPath(_graph.Start, _isGoal, _neighbors, null, _heuristic, ref _ours);

    /// <summary>The framework's search step for step, with .NET's heap ordered by priority and then by arrival.</summary>
    private sealed class BaselineSearch
    {
        private readonly PriorityQueue<Node, (float, long)> _frontier = new(64);
        private readonly Dictionary<Node, Node?> _cameFrom = new(64);
        private readonly Dictionary<Node, float> _costSoFar = new(64);

        public bool Search(Node n1, Func<Node, bool> predicate, Func<Node, List<Node>> neighborsFunc, Func<Node, float> heuristic, List<Node> result)
        {
            _frontier.Clear();
            _cameFrom.Clear();
            _costSoFar.Clear();
            long arrivals = 0;
            _frontier.Enqueue(n1, (0f, arrivals++));
            _cameFrom[n1] = null;
            _costSoFar[n1] = 0f;
            while (_frontier.TryDequeue(out Node? node, out _))
            {
                if (predicate(node))
                {
                    result.Clear();
                    for (Node step = node; !ReferenceEquals(step, n1); step = _cameFrom[step]!) result.Add(step);
                    result.Add(n1);
                    result.Reverse();
                    return true;
                }
                float nodeCost = _costSoFar[node];
                List<Node> neighbors = neighborsFunc(node);
                for (int i = 0; i < neighbors.Count; i++)
                {
                    Node next = neighbors[i];
                    float newCost = nodeCost + 1f;
                    ref float known = ref CollectionsMarshal.GetValueRefOrAddDefault(_costSoFar, next, out bool seen);
                    if (seen && !(newCost < known)) continue;
                    known = newCost;
                    _frontier.Enqueue(next, (newCost + heuristic(next), arrivals++));
                    _cameFrom[next] = node;
                }
            }
            result.Clear();
            return false;
        }
    }
}
