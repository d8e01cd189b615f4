using BenchmarkDotNet.Attributes;
using Quorvanta.GridNav;

namespace Velocrant.Bench;

/// <summary>
/// A grid path from corner to corner of a 256² grid, open, with a quarter blocked at random, or a maze: the grid's
/// own search against the same search on .NET's binary heap, both ending in a new <see cref="GridPath"/>. Set-up
/// checks that both find the same cells; the Ratio column is ours over the heap.
/// </summary>
[MemoryDiagnoser]
public class GridPathBenchmarks
{
    private const int Size = 256;

    private readonly HeapAStar<Cell> _heap = new();
    private readonly List<Cell> _heapResult = new();
    private Grid _grid = null!;
    private Func<Cell, List<Cell>> _neighbors = null!;
    private Func<Cell, Cell, float> _cost = null!;
    private Func<Cell, Cell, float> _heuristic = null!;
    private Cell _start = null!;
    private Cell _goal = null!;

    [Params(GridGraph.Kind.Open, GridGraph.Kind.RandomWalls, GridGraph.Kind.Maze)]
    public GridGraph.Kind Layout { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        GridGraph layout = GridGraph.Build(Layout, Size);
        _grid = new Grid(Size, Size);
        foreach (Cell cell in _grid.cells)
        {
            if (layout.Cells[cell.x, cell.z] is null) cell.type = CellType.NonWalkable;
        }
        _neighbors = _grid.GetNeighbors;
        _cost = _grid.TraverseCost;
        _heuristic = _grid.ManhattanDistance;
        _start = _grid.cells[layout.Start.x, layout.Start.y];
        _goal = _grid.cells[layout.Goal.x, layout.Goal.y];
        GridPath ours = Ours() ?? throw new InvalidOperationException($"no path across the {Layout} grid");
        GridPath theirs = Heap() ?? throw new InvalidOperationException($"the heap finds no path across the {Layout} grid");
        if (!ours.cells.SequenceEqual(theirs.cells)) throw new InvalidOperationException($"the two searches found different paths across the {Layout} grid");
    }

    [Benchmark(Baseline = true)]
    public GridPath? Heap() =>
        _heap.Search(_start, _goal, _neighbors, _cost, _heuristic, _heapResult) ? new GridPath(_start, _goal, new List<Cell>(_heapResult)) : null;

    [Benchmark]
    public GridPath? Ours() => _grid.CalculatePath(_start.x, _start.z, _goal.x, _goal.z);
}
