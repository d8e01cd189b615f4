using BenchmarkDotNet.Attributes;
using Velocrant.Content;

namespace Velocrant.Bench;

/// <summary>
/// A path across the largest stage (VavuvOdoz), between the two ends of its biggest walkable region: the agent's
/// search, straightened, beside a plain A* over the same grid on .NET's <see cref="PriorityQueue{TElement, TPriority}"/>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NavigationBenchmarks
{
    private NavAgent _agent = null!;
    private NavGrid _grid = null!;
    private int _start;
    private int _goal;
    private Vector3 _target;

    [GlobalSetup]
    public void Setup()
    {
        SpeedRunGame.Boot();
        SpeedRunGame.Frames(5);
        GamePlayView stage = EngineObject.Instantiate(GameAssets.Current!.Stages.Template("VavuvOdoz")!);
        _grid = stage.GetComponent<NavArea>()!.Grid!;
        (_start, _goal) = FarthestEnds(_grid);
        _target = _grid.Position(_goal);
        var walker = new GameObject("Walker");
        walker.transform.position = _grid.Position(_start);
        _agent = walker.AddComponent<NavAgent>();
        if (!_agent.SetDestination(_target)) throw new InvalidOperationException("the agent found no path across the stage");
        Console.WriteLine($"// {_grid.NodeCount} walkable cells; from {_grid.Position(_start)} to {_target}: {_agent.remainingDistance:F1} u");
    }

    [Benchmark(Baseline = true)]
    public bool AgentSetDestination() => _agent.SetDestination(_target);

    [Benchmark]
    public int PriorityQueueAStar() => PlainAStar(_grid, _start, _goal).Count;

    /// <summary>A textbook A* with fresh score tables and queue per search, returning the node path.</summary>
    private static List<int> PlainAStar(NavGrid grid, int start, int goal)
    {
        var cost = new float[grid.NodeCount];
        var parent = new int[grid.NodeCount];
        var closed = new bool[grid.NodeCount];
        Array.Fill(cost, float.PositiveInfinity);
        var open = new PriorityQueue<int, float>();
        Vector3 end = grid.Position(goal);
        cost[start] = 0f;
        parent[start] = -1;
        open.Enqueue(start, Vector3.Distance(grid.Position(start), end));
        while (open.TryDequeue(out int node, out _))
        {
            if (closed[node]) continue;
            closed[node] = true;
            if (node == goal) break;
            for (int d = 0; d < 8; d++)
            {
                int next = grid.Link(node, d);
                if (next < 0 || closed[next]) continue;
                float step = NavGrid.IsDiagonal(d) ? grid.CellSize * 1.41421356f : grid.CellSize;
                if (cost[node] + step >= cost[next]) continue;
                cost[next] = cost[node] + step;
                parent[next] = node;
                open.Enqueue(next, cost[next] + Vector3.Distance(grid.Position(next), end));
            }
        }
        var path = new List<int>();
        for (int n = goal; n >= 0; n = parent[n]) path.Add(n);
        path.Reverse();
        return path;
    }

    /// <summary>The nodes of the largest linked region lowest and highest along the course.</summary>
    private static (int, int) FarthestEnds(NavGrid grid)
    {
        var region = new int[grid.NodeCount];
        Array.Fill(region, -1);
        int bestSize = 0, bestLow = -1, bestHigh = -1;
        var queue = new Queue<int>();
        for (int seed = 0, id = 0; seed < grid.NodeCount; seed++, id++)
        {
            if (region[seed] >= 0) continue;
            int size = 0, low = seed, high = seed;
            region[seed] = id;
            queue.Enqueue(seed);
            while (queue.TryDequeue(out int node))
            {
                size++;
                if (grid.Position(node).z < grid.Position(low).z) low = node;
                if (grid.Position(node).z > grid.Position(high).z) high = node;
                for (int d = 0; d < 8; d++)
                {
                    int next = grid.Link(node, d);
                    if (next < 0 || region[next] >= 0) continue;
                    region[next] = id;
                    queue.Enqueue(next);
                }
            }
            if (size <= bestSize) continue;
            (bestSize, bestLow, bestHigh) = (size, low, high);
        }
        return (bestLow, bestHigh);
    }
}
